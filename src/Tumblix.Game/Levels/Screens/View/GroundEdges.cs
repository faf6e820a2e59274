
namespace Tumblix.Game.Levels.Screens.View;

/// <summary>Works out which stretches of each ground piece's outline face the air, so that touching pieces read as one.</summary>
public sealed class GroundEdges(LevelLayout layout)
{
    /// <summary>Pieces closer than this count as touching.</summary>
    private const float Gap = 0.02f;

    private readonly (Vector2 From, Vector2 To)[]?[] known = new (Vector2, Vector2)[layout.Solids.Length][];
    private readonly List<Solid> neighbours = [];
    private readonly List<float> cuts = [];
    private readonly List<(Vector2 From, Vector2 To)> open = [];

    /// <param name="index">Of a ground piece among the layout's solids.</param>
    public ReadOnlySpan<(Vector2 From, Vector2 To)> Of(int index) => known[index] ??= Find(index);

    private (Vector2, Vector2)[] Find(int index)
    {
        var solid = layout.Solids[index];
        neighbours.Clear();
        foreach (int other in layout.SolidsIn(solid.Reach.Grown(Gap)))
        {
            if (other != index && layout.Solids[other].Kind == SolidKind.Ground)
            {
                neighbours.Add(layout.Solids[other]);
            }
        }

        open.Clear();
        var points = solid.Shape.Points;
        for (int i = 0; i < points.Length; i++)
        {
            AddOpenStretches(solid.Position + points[i], solid.Position + points[(i + 1) % points.Length]);
        }

        return [.. open];
    }

    // A line just outside the edge is cut wherever it crosses a neighbour; each part is then wholly buried or wholly open.
    private void AddOpenStretches(Vector2 from, Vector2 to)
    {
        var run = to - from;
        var outside = from + Vector2.Normalize(new(run.Y, -run.X)) * Gap;
        cuts.Clear();
        cuts.Add(1);
        foreach (var neighbour in neighbours)
        {
            var points = neighbour.Shape.Points;
            for (int i = 0; i < points.Length; i++)
            {
                float cut = Rays.Crossing(outside - neighbour.Position, run, points[i], points[(i + 1) % points.Length]);
                if (cut < 1)
                {
                    cuts.Add(cut);
                }
            }
        }

        cuts.Sort();
        float start = 0;
        foreach (float end in cuts)
        {
            if ((end - start) * run.Length() > 3 * Gap && !IsBuried(outside + run * (start + end) / 2))
            {
                open.Add((from + run * start, from + run * end));
            }

            start = end;
        }
    }

    private bool IsBuried(Vector2 point)
    {
        foreach (var neighbour in neighbours)
        {
            if (neighbour.Shape.Contains(point - neighbour.Position))
            {
                return true;
            }
        }

        return false;
    }
}
