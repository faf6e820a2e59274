namespace Tumblix.Tools.Levels.Checks;

/// <summary>
/// A small picture of a level's solid layout around its course, drawn to a fixed grid of cells whatever the level's size,
/// so that a layout laid out wider or taller still looks like itself. It holds two things: where solids meet open space,
/// with ground and blocks of every kind alike, so that a layout laid again in rock or in other blocks looks the same; and
/// where the blocks that move pass. It sees the whole layout around the course, not only what the fast line meets, so
/// that a tower of storeys looks like another one however the orb happens to climb it.
/// </summary>
public sealed class SolidPicture
{
    /// <summary>Cells a side. A level of 150 by 20 gets cells of about 5 by 1, a tower of 60 by 50 about 2 by 2.</summary>
    public const int Cells = 32;

    /// <summary>Points tried across and up each cell.</summary>
    private const int Samples = 3;

    /// <summary>Poses in which a moving block is drawn, over one cycle.</summary>
    private const int Poses = 8;

    /// <summary>Room drawn around the course: the floor under the orb and a roof over its jumps.</summary>
    private const float Margin = 3;

    /// <summary>
    /// What a difference in shape adds to the distance, per unit of the log of width over height: the grid stretches every
    /// level to a square, and a long run should not look like a tower squeezed.
    /// </summary>
    private const float ShapeWeight = 0.15f;

    private SolidPicture(float[] outline, float[] moving, Vector2 size) => (Outline, Moving, Size) = (outline, moving, size);

    /// <summary>Where solids meet open space, by cell (row by row from the bottom), from 0 to 1.</summary>
    public float[] Outline { get; }

    /// <summary>Where blocks that move stand or pass, by cell.</summary>
    public float[] Moving { get; }

    /// <summary>The size of the area drawn, in units.</summary>
    public Vector2 Size { get; }

    public static SolidPicture Of(LevelLayout layout, Replay best)
    {
        var area = Box.Enclosing(best.Path.Skip(Math.Max(0, best.StartStep - 1))).Grown(Margin);
        var cell = area.Size / Cells;
        var fill = new float[Cells * Cells];
        var moving = new float[Cells * Cells];
        for (int row = 0; row < Cells; row++)
        {
            for (int column = 0; column < Cells; column++)
            {
                for (int i = 0; i < Samples; i++)
                {
                    for (int j = 0; j < Samples; j++)
                    {
                        var at = area.Min + (cell * new Vector2(column + ((i + 0.5f) / Samples), row + ((j + 0.5f) / Samples)));
                        (bool solid, bool passed) = What(layout, at);
                        fill[(row * Cells) + column] += solid ? 1f / (Samples * Samples) : 0;
                        moving[(row * Cells) + column] += passed ? 1f / (Samples * Samples) : 0;
                    }
                }
            }
        }

        return new SolidPicture(Blurred(Edges(fill)), Blurred(moving), area.Size);
    }

    /// <summary>
    /// How far apart two pictures are: what differs over what the two hold, as they stand or one mirrored (a course run
    /// from the finish to the start draws the same picture), and how differently shaped the areas are.
    /// </summary>
    public float Apart(SolidPicture other) =>
        Math.Min(Apart(other, mirrored: false), Apart(other, mirrored: true))
        + (ShapeWeight * MathF.Abs(MathF.Log(Size.X / Size.Y) - MathF.Log(other.Size.X / other.Size.Y)));

    private float Apart(SolidPicture other, bool mirrored)
    {
        float apart = 0, held = 0;
        foreach (var (mine, theirs) in (ReadOnlySpan<(float[], float[])>)[(Outline, other.Outline), (Moving, other.Moving)])
        {
            for (int row = 0; row < Cells; row++)
            {
                for (int column = 0; column < Cells; column++)
                {
                    float a = mine[(row * Cells) + column], b = theirs[(row * Cells) + (mirrored ? Cells - 1 - column : column)];
                    apart += MathF.Abs(a - b);
                    held += a + b;
                }
            }
        }

        return held > 0 ? apart / held : 0;
    }

    /// <summary>Whether anything solid covers the point as the level starts, and whether a moving block passes over it.</summary>
    private static (bool Solid, bool Passed) What(LevelLayout layout, Vector2 at)
    {
        (bool solid, bool passed) = (false, false);
        foreach (int index in layout.SolidsIn(Box.Around(at, 0.01f)))
        {
            var block = layout.Solids[index];
            solid |= block.Shape.Contains(block.RestPose.ToLocal(at));
            for (int pose = 0; block.Motion is { Period: > 0 } motion && pose < Poses && !passed; pose++)
            {
                passed = block.Shape.Contains(block.PoseAfter(motion.Period * pose / Poses).ToLocal(at));
            }
        }

        return (solid, passed);
    }

    /// <summary>How much each cell's fill differs from its neighbours': 1 along a sharp outline, 0 inside or out.</summary>
    private static float[] Edges(float[] fill)
    {
        var edges = new float[fill.Length];
        for (int row = 0; row < Cells; row++)
        {
            for (int column = 0; column < Cells; column++)
            {
                float here = fill[(row * Cells) + column], most = 0;
                foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
                {
                    int x = column + dx, y = row + dy;
                    if (x >= 0 && x < Cells && y >= 0 && y < Cells)
                    {
                        most = Math.Max(most, MathF.Abs(here - fill[(y * Cells) + x]));
                    }
                }

                // A cell that is part solid holds an outline, even where its neighbours are as full as it is.
                edges[(row * Cells) + column] = Math.Min(1, most + (here > 0 && here < 1 ? 0.5f : 0));
            }
        }

        return edges;
    }

    /// <summary>Spread over the neighbouring cells, so that a thing one cell over still half meets its like.</summary>
    private static float[] Blurred(float[] picture)
    {
        var blurred = new float[picture.Length];
        for (int row = 0; row < Cells; row++)
        {
            for (int column = 0; column < Cells; column++)
            {
                float sum = 0, weights = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int x = column + dx, y = row + dy;
                        float weight = dx == 0 && dy == 0 ? 1 : dx == 0 || dy == 0 ? 0.5f : 0.25f;
                        if (x >= 0 && x < Cells && y >= 0 && y < Cells)
                        {
                            sum += weight * picture[(y * Cells) + x];
                            weights += weight;
                        }
                    }
                }

                blurred[(row * Cells) + column] = sum / weights;
            }
        }

        return blurred;
    }
}
