/*
 * Turns a list of corners into anticlockwise edges once, then answers distance queries by scanning
 * them. The constructor settles the winding before it builds the edges, because DistanceTo takes
 * the right-hand side of each edge as outward. Nothing changes after construction, and Contains is
 * the sign of DistanceTo behind a bounding box test.
 */
using System.Collections.Immutable;

namespace Tumblix.Simulation.Physics;

/// <summary>A filled outline that does not cross itself. It may be concave.</summary>
public sealed class Polygon
{
    private readonly Edge[] edges;

    /// <param name="corners">In either order. A corner that repeats the one before is dropped.</param>
    public Polygon(params ReadOnlySpan<Vector2> corners)
    {
        List<Vector2> points = [];
        float area = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            var next = corners[(i + 1) % corners.Length];
            // Sums twice the signed area, positive for anticlockwise corners: (0,0), (2,0), (2,1)
            // gives 0 + 2 + 0 = 2.
            area += Vector2.Cross(corners[i] - corners[0], next - corners[0]);
            // The comparison wraps round, so a last corner equal to the first goes too. A
            // zero-length edge would have no direction.
            if (corners[i] != next)
            {
                points.Add(corners[i]);
            }
        }

        if (area == 0)
        {
            throw new ArgumentException("A polygon must enclose an area.", nameof(corners));
        }

        if (area < 0)
        {
            points.Reverse();
        }

        Points = [.. points];
        Bounds = Box.Enclosing(points);
        Radius = points.Max(point => point.Length());
        edges = [.. points.Select((point, i) => new Edge(point, points[(i + 1) % points.Count]))];
    }

    /// <summary>The corners, anticlockwise.</summary>
    public ImmutableArray<Vector2> Points { get; }

    public Box Bounds { get; }

    /// <summary>How far the furthest corner lies from the origin.</summary>
    public float Radius { get; }

    public static Polygon Of(Box box) => new(box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y));

    /// <summary>A rectangle centred on the origin.</summary>
    public static Polygon Rectangle(float width, float height) => Of(Box.Around(Vector2.Zero, new Vector2(width, height)));

    public bool Contains(Vector2 point) => Bounds.Contains(point) && DistanceTo(point, out _) <= 0;

    /// <summary>The distance from the outline to a point, negative inside, and the outward direction there.</summary>
    public float DistanceTo(Vector2 point, out Vector2 normal)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        bool atCorner = false;
        normal = default;
        foreach (ref readonly var edge in edges.AsSpan())
        {
            var offset = point - edge.From;
            float along = Vector2.Dot(offset, edge.Direction);
            // The signed distance from the edge's line, positive on the outer side.
            float above = Vector2.Cross(offset, edge.Direction);
            // Counts edges crossed by a ray towards positive X; an odd count means inside.
            // Comparing both ends with the same strict test counts a corner shared by two edges
            // once.
            if (edge.From.Y > point.Y != edge.To.Y > point.Y && above < 0 == edge.Direction.Y > 0)
            {
                inside = !inside;
            }

            bool beyond = along < 0 || along > edge.Length;
            var fromCorner = along < 0 ? offset : point - edge.To;
            float squared = beyond ? fromCorner.LengthSquared() : above * above;
            if (squared < nearest)
            {
                nearest = squared;
                // A point exactly on a corner has no direction from it, so it takes the edge's
                // normal.
                atCorner = beyond && squared > 0;
                normal = atCorner ? fromCorner : new Vector2(edge.Direction.Y, -edge.Direction.X);
            }
        }

        float distance = inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
        if (atCorner)
        {
            // Inside, the negative distance also flips the vector, which then points outward from
            // a concave corner.
            normal /= distance;
        }

        return distance;
    }

    private readonly struct Edge(Vector2 from, Vector2 to)
    {
        public readonly Vector2 From = from;
        public readonly Vector2 To = to;
        public readonly Vector2 Direction = Vector2.Normalize(to - from);
        public readonly float Length = Vector2.Distance(from, to);
    }
}
