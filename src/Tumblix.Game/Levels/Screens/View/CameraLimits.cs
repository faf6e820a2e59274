
namespace Tumblix.Game.Levels.Screens.View;

/// <summary>Finds the part of a level that is worth showing.</summary>
internal static class CameraLimits
{
    /// <summary>Keeps the bright outer edge of the walls out of view.</summary>
    private const float EdgeMargin = 0.25f;

    /// <summary>How much is shown of the wall at either end, however thick it is.</summary>
    private const float WallShown = 3;

    /// <returns>Null unless the level is walled in, with ground in all four of its corners.</returns>
    public static Box? Of(LevelLayout layout)
    {
        var whole = layout.Bounds.Grown(-EdgeMargin);
        var ground = layout.Solids.Where(solid => solid.Kind == SolidKind.Ground);
        if (!Polygon.Of(whole).Points.All(corner => ground.Any(solid => solid.Shape.Contains(corner - solid.Position))))
        {
            return null;
        }

        var innerCorners = ground
            .SelectMany(solid => solid.Shape.Points.Select(point => solid.Position + point))
            .Where(corner => corner.X > whole.Min.X && corner.X < whole.Max.X)
            .ToList();

        // Walls have two inner faces. With fewer, this is a lone floor or a slab, which the orb can leave.
        var room = Box.Enclosing(innerCorners);
        if (room.Size.X == 0 || !layout.Starts.All(room.Contains))
        {
            return null;
        }

        room = room.Grown(WallShown);
        return new Box(Math.Max(whole.Min.X, room.Min.X), whole.Min.Y, Math.Min(whole.Max.X, room.Max.X), whole.Max.Y);
    }
}
