
/*
 * Builds the polygons of templates from a width and a height. Most outlines give their corners as
 * measured from the lower left of their box, and Centred moves them by half the size, so that the
 * origin lies in the middle. StairsDown instead mirrors the finished StairsUp, and Slab relies on
 * Polygon.Rectangle. Several shapes have bars one unit thick, so they need sizes above 1.
 */
namespace Tumblix.Simulation.Templates;

/// <summary>The shapes that templates are cut from, each filling a size around the origin.</summary>
internal static class Outlines
{
    public static Polygon Slab(int w, int h) => Polygon.Rectangle(w, h);

    public static Polygon RampUp(int w, int h) => Centred(w, h, (0, 0), (w, 0), (w, h));

    public static Polygon RampDown(int w, int h) => Centred(w, h, (0, 0), (w, 0), (0, h));

    /// <summary>
    /// Divides by 2f, because integer division would move the tip of an odd width off the middle.
    /// </summary>
    public static Polygon Peak(int w, int h) => Centred(w, h, (0, 0), (w, 0), (w / 2f, h));

    public static Polygon Fang(int w, int h) => Centred(w, h, (0, h), (w / 2f, 0), (w, h));

    public static Polygon Diamond(int w, int h) => Centred(w, h, (w / 2f, 0), (w, h / 2f), (w / 2f, h), (0, h / 2f));

    public static Polygon Mesa(int w, int h) => Centred(w, h, (0, 0), (w, 0), (w * 0.75f, h), (w * 0.25f, h));

    public static Polygon Island(int w, int h) =>
        Centred(w, h, (w * 0.3f, 0), (w * 0.7f, 0), (w, h - 1), (w, h), (0, h), (0, h - 1));

    public static Polygon Boulder(int w, int h) => Centred(
        w, h, (w * 0.3f, 0), (w * 0.7f, 0), (w, h * 0.3f), (w, h * 0.7f), (w * 0.7f, h), (w * 0.3f, h), (0, h * 0.7f),
            (0, h * 0.3f));

    public static Polygon CornerLeft(int w, int h) => Centred(w, h, (0, 0), (w, 0), (w, 1), (1, 1), (1, h), (0, h));

    public static Polygon CornerRight(int w, int h) => Centred(w, h, (0, 0), (w, 0), (w, h), (w - 1, h), (w - 1, 1), (0, 1));

    public static Polygon Hook(int w, int h) => Centred(w, h, (w - 1, 0), (w, 0), (w, h), (0, h), (0, h - 1), (w - 1, h - 1));

    public static Polygon Cup(int w, int h) =>
        Centred(w, h, (0, 0), (w, 0), (w, h), (w - 1, h), (w - 1, 1), (1, 1), (1, h), (0, h));

    public static Polygon Arch(int w, int h) =>
        Centred(w, h, (0, 0), (1, 0), (1, h - 1), (w - 1, h - 1), (w - 1, 0), (w, 0), (w, h), (0, h));

    /// <summary>
    /// The post is one unit wide and centred: a width of 6 puts it from 2.5 to 3.5.
    /// </summary>
    public static Polygon Table(int w, int h)
    {
        (float left, float right) = ((w - 1) / 2f, (w + 1) / 2f);
        return Centred(w, h, (left, 0), (right, 0), (right, h - 1), (w, h - 1), (w, h), (0, h), (0, h - 1), (left, h - 1));
    }

    public static Polygon StairsUp(int w, int h) => Centred(w, h, [(0, 0), .. Steps(w, h), (w, 0)]);

    /// <summary>
    /// Mirroring also reverses the direction of the corners, from clockwise to anticlockwise.
    /// </summary>
    public static Polygon StairsDown(int w, int h) =>
        new([.. StairsUp(w, h).Points.Select(point => point with { X = -point.X })]);

    /// <summary>
    /// Yields the left and right end of each tread: 9 by 6 gives (0, 2), (3, 2), (3, 4), (6, 4),
    /// (6, 6), (9, 6).
    /// </summary>
    private static IEnumerable<(float, float)> Steps(float w, float h) =>
        Enumerable.Range(0, 3)
            .SelectMany(step => new[] { (w * step / 3, h * (step + 1) / 3), (w * (step + 1) / 3, h * (step + 1) / 3) });

    private static Polygon Centred(float w, float h, params (float X, float Y)[] corners) =>
        new([.. corners.Select(corner => new Vector2(corner.X - (w / 2), corner.Y - (h / 2)))]);
}
