using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Backdrops;

/// <summary>Adds one hill, tower or tree around x = 0 that stands on y = 0 and reaches no higher than y = 1.</summary>
/// <returns>How far on the next one should stand.</returns>
internal delegate float Landform(RidgeSketch sketch);

/// <summary>Collects the shapes of a ridge: its silhouette, the faces turned to the light, and bright details.</summary>
internal sealed class RidgeSketch(Random random, float foot, float height) : IDisposable
{
    private const float PlainHeight = 0.14f;
    private const int ArcSteps = 20;

    private readonly SKPathBuilder body = new();
    private readonly SKPathBuilder lit = new();
    private readonly SKPathBuilder bright = new();
    private readonly List<(SKPathBuilder Layer, Vector2[] Corners)> shapes = [];
    private float cursor;

    public float Between(float from, float to) => random.Between(from, to);

    public bool Chance(float chance) => random.NextSingle() < chance;

    public void Body(params Vector2[] corners) => Add(body, corners);

    public void Lit(params Vector2[] corners) => Add(lit, corners);

    public void Bright(params Vector2[] corners) => Add(bright, corners);

    /// <summary>Points of an ellipse between two angles in degrees.</summary>
    public static Vector2[] Arc(Vector2 center, Vector2 radii, float from, float to) =>
        Curve(t => center + radii * Brushes.Polar(float.Lerp(from, to, t), 1));

    /// <summary>Points of a curve that is given for 0 to 1.</summary>
    public static Vector2[] Curve(Func<float, Vector2> pointAt) =>
        [.. Enumerable.Range(0, ArcSteps + 1).Select(step => pointAt((float)step / ArcSteps))];

    /// <summary>Lines landforms up over one period and repeats them until the width is covered, so that the ends meet.</summary>
    public Ridge Compose(Landform landform, float period, float width)
    {
        while (cursor * height < period)
        {
            cursor += landform(this);
        }

        var scale = new Vector2(period / cursor, -height);
        Body(new(0, 0), new(0, PlainHeight), new(0.01f - cursor, PlainHeight), new(0.01f - cursor, 0));
        Body(new(-0.1f, 0), new(-0.1f, PlainHeight), new(0.1f, PlainHeight), new(0.1f, 0));
        for (float start = -period; start < width + period; start += period)
        {
            foreach (var (layer, corners) in shapes)
            {
                Vector2[] placed = [.. corners.Select(corner => new Vector2(start, foot) + corner * scale)];
                if (placed.Any(corner => corner.X > 0) && placed.Any(corner => corner.X < width))
                {
                    layer.AddPolygon(placed);
                }
            }
        }

        return new(body.Detach(), lit.Detach(), bright.Detach());
    }

    public void Dispose()
    {
        body.Dispose();
        lit.Dispose();
        bright.Dispose();
    }

    private void Add(SKPathBuilder layer, Vector2[] corners)
    {
        // Overlapping shapes only add up if they all run the same way round.
        float area = corners.Select((corner, i) => Vector2.Cross(corner, corners[(i + 1) % corners.Length])).Sum();
        shapes.Add((layer, [.. (area < 0 ? corners.Reverse() : corners).Select(corner => corner + new Vector2(cursor, 0))]));
    }

    public sealed record Ridge(SKPath Body, SKPath Lit, SKPath Bright) : IDisposable
    {
        public void Dispose()
        {
            Body.Dispose();
            Lit.Dispose();
            Bright.Dispose();
        }
    }
}
