/*
 * Does the area arithmetic for level bounds, block reaches and touch tests. Every operation leaves
 * its box as it is and returns a new value. No corner order is enforced, so callers must keep Min
 * at or below Max on both axes.
 */
namespace Tumblix.Simulation.Physics;

/// <summary>An upright rectangle of the world, where y points up.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Box(float left, float bottom, float right, float top)
        : this(new Vector2(left, bottom), new Vector2(right, top))
    {
    }

    public Vector2 Center => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    public static Box Around(Vector2 center, Vector2 size) => new(center - (size / 2), center + (size / 2));

    /// <summary>
    /// The radius is half a side, unlike the full size above: 0.5 gives a 1 by 1 box, and 0 a
    /// single point.
    /// </summary>
    public static Box Around(Vector2 center, float radius) => new(center - new Vector2(radius), center + new Vector2(radius));

    /// <summary>The smallest box that holds all the boxes, or the origin if there are none.</summary>
    public static Box Enclosing(IEnumerable<Box> boxes) => boxes.DefaultIfEmpty().Aggregate((all, box) => all.Joined(box));

    public static Box Enclosing(IEnumerable<Vector2> points) => Enclosing(points.Select(point => new Box(point, point)));

    public Box Grown(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public Box Moved(Vector2 by) => new(Min + by, Max + by);

    public Box Joined(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Shared edges count, so boxes of no size, such as those around coins, can still be found.
    /// </summary>
    public bool Overlaps(in Box other) =>
        other.Min.X <= Max.X && other.Max.X >= Min.X && other.Min.Y <= Max.Y && other.Max.Y >= Min.Y;

    /// <summary>
    /// Clamping gives the box's point nearest the centre, or the centre itself if inside. Merely
    /// touching does not count, so radius 0 never overlaps.
    /// </summary>
    public bool OverlapsCircle(Vector2 center, float radius) =>
        Vector2.DistanceSquared(center, Vector2.Clamp(center, Min, Max)) < radius * radius;
}
