
namespace Tumblix.Game.Levels.Screens.View;

/// <summary>Lines of sight through the world.</summary>
internal static class Rays
{
    /// <summary>Where a ray first meets a shape's outline, in lengths of its direction; infinity if it does not.</summary>
    public static float Crossing(Vector2 origin, Vector2 direction, Polygon shape)
    {
        float nearest = float.PositiveInfinity;
        var points = shape.Points;
        for (int i = 0; i < points.Length; i++)
        {
            nearest = Math.Min(nearest, Crossing(origin, direction, points[i], points[(i + 1) % points.Length]));
        }

        return nearest;
    }

    /// <summary>Where a ray crosses the segment from a to b, in lengths of its direction; infinity if it does not.</summary>
    public static float Crossing(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b)
    {
        float across = Vector2.Cross(direction, b - a);
        float along = Vector2.Cross(a - origin, b - a) / across;
        float onSegment = Vector2.Cross(a - origin, direction) / across;
        return along >= 0 && onSegment is >= 0 and <= 1 ? along : float.PositiveInfinity;
    }
}
