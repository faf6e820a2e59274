
namespace Tumblix.Game.Levels.Screens.View;

/// <summary>Finds the part of a level that is worth showing.</summary>
internal static class CameraLimits
{
    /// <summary>Keeps the bright outer edge of the walls out of view.</summary>
    private const float EdgeMargin = 0.25f;

    /// <summary>How much is shown of the wall at either end, however thick it is.</summary>
    private const float WallShown = 3;

    /// <summary>
    /// The whole level, and at an end that is walled only a little of the wall. A wall stands higher than the start pads, and the
    /// ground beside it may lie deeper or rise higher. Generated ground has one at its start, and often none at its end.
    /// </summary>
    /// <returns>Null for a lone floor or slab, which the orb can leave.</returns>
    public static Box? Of(LevelLayout layout)
    {
        var whole = layout.Bounds.Grown(-EdgeMargin);
        var ground = layout.Solids.Where(solid => solid.Kind == SolidKind.Ground).ToList();
        var land = Box.Enclosing(ground.Select(solid => solid.Reach)).Grown(-EdgeMargin);
        var innerCorners = ground
            .SelectMany(solid => solid.Shape.Points.Select(point => solid.Position + point))
            .Where(corner => corner.X > land.Min.X && corner.X < land.Max.X)
            .ToList();

        // Walls have two inner faces. With fewer, this is a lone floor or a slab.
        var room = Box.Enclosing(innerCorners);
        if (room.Size.X == 0 || !layout.Starts.All(room.Contains))
        {
            return null;
        }

        room = room.Grown(WallShown);
        float padsTop = layout.Starts.Select(start => LevelLayout.PadAround(start).Max.Y).DefaultIfEmpty(land.Max.Y).Max();
        bool IsWalled(float x) => ground.Any(solid => solid.Shape.Contains(new Vector2(x, padsTop) - solid.Position));
        return whole with
        {
            Min = whole.Min with { X = IsWalled(land.Min.X) ? Math.Max(whole.Min.X, room.Min.X) : whole.Min.X },
            Max = whole.Max with { X = IsWalled(land.Max.X) ? Math.Min(whole.Max.X, room.Max.X) : whole.Max.X },
        };
    }
}
