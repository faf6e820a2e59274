
namespace Tumblix.Game.Levels.Career;

/// <summary>
/// A level's ground while it is composed: outlines filled and cut in order, and at last closed in on every side.
/// </summary>
internal sealed class Terrain
{
    /// <summary>Further than any level reaches, for outlines that are meant to have no end.</summary>
    public const float Far = 5000;

    /// <summary>Open sky over the highest thing, so that the roof stays out of sight.</summary>
    private const float Headroom = 18;

    /// <summary>More than the widest camera shows beside, above or below the orb.</summary>
    private static readonly Vector2 Shell = new(32, 16);

    private readonly List<Vector2[]> bedrock = [];
    private readonly List<Stroke> strokes = [];
    private readonly List<Vector2> marks = [];

    /// <summary>Holds what was designed. The outer walls and the floor begin at its sides and its bottom.</summary>
    public Box Extent => Box.Enclosing(marks);

    public bool IsEmpty => marks.Count == 0;

    /// <summary>Adds ground that lies under every fill and cut, whenever those were made.</summary>
    public void Underlay(params Vector2[] outline) => bedrock.Add(outline);

    public void Fill(params Vector2[] outline) => Add(new Stroke(outline, true));

    public void Cut(params Vector2[] outline) => Add(new Stroke(outline, false));

    /// <summary>Keeps points inside the outer walls.</summary>
    public void Mark(params Vector2[] points) => marks.AddRange(points);

    public static Vector2[] Rectangle(Vector2 corner, Vector2 opposite) =>
        [corner, new(opposite.X, corner.Y), opposite, new(corner.X, opposite.Y)];

    /// <param name="highest">The top of the highest thing in the level, ground or not.</param>
    /// <param name="roof">The height of the roof, if the level wants one in sight.</param>
    public List<Polygon> Close(float highest, float? roof)
    {
        var inside = Extent with { Max = new Vector2(Extent.Max.X, roof ?? (highest + Headroom)) };
        Stroke[] all =
        [
            .. bedrock.Select(outline => new Stroke(outline, true)),
            .. strokes,
            new(Rectangle(new(-Far), new(inside.Min.X, Far)), true),
            new(Rectangle(new(inside.Max.X, -Far), new(Far)), true),
            new(Rectangle(new(-Far), new(Far, inside.Min.Y)), true),
            new(Rectangle(new(-Far, inside.Max.Y), new(Far)), true),
            new(Rectangle(new(-Far, -2 * Far), new(Far, inside.Min.Y - Shell.Y)), false),
            new(Rectangle(new(-Far, inside.Max.Y + Shell.Y), new(Far, 2 * Far)), false),
        ];
        return Slicer.Slice(all, inside.Min.X - Shell.X, inside.Max.X + Shell.X);
    }

    private void Add(Stroke stroke)
    {
        strokes.Add(stroke);
        Mark(stroke.Outline);
    }
}

/// <summary>An outline that is filled with ground or cleared of it.</summary>
internal sealed record Stroke(Vector2[] Outline, bool Fills);
