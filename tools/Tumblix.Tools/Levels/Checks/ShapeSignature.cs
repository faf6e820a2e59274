namespace Tumblix.Tools.Levels.Checks;

/// <summary>
/// A level's solids as they shape its fast line, in three views that near-copies share even when one is stretched, mirrored
/// or reskinned: a coarse picture of the solids around the path, the path's own course, and a profile along it of the
/// ground below, the ceiling above, the climb and the blocks. Blocks count where they start, whatever kind they are.
/// </summary>
public sealed class ShapeSignature
{
    /// <summary>The picture is this many cells wide and high, over the path's bounds and a margin.</summary>
    public const int PictureWidth = 32;

    public const int PictureHeight = 16;

    /// <summary>The course and the profile are taken at this many even shares of the path's length.</summary>
    public const int Samples = 48;

    private const float Margin = 3;
    private const float Reach = 8;
    private const float Probe = 0.5f;
    private const float BlockNear = 2.5f;

    /// <summary>Steps before and after a point of the path between which its climb is measured.</summary>
    private const int ClimbSteps = 10;

    private ShapeSignature(float[] picture, Vector2[] course, float[][] profile) =>
        (Picture, Course, Profile) = (picture, course, profile);

    /// <summary>Each cell's share of solid, softened over its neighbours, row by row.</summary>
    public float[] Picture { get; }

    /// <summary>The path from its start, in units of a quarter of its length.</summary>
    public Vector2[] Course { get; }

    /// <summary>Each sample's ground below and ceiling above, as shares of the reach, its climb and whether a block is near.</summary>
    public float[][] Profile { get; }

    public static ShapeSignature Of(LevelLayout layout, Replay best)
    {
        var path = best.Path.Skip(Math.Max(0, best.StartStep - 1)).ToList();
        float[] along = [.. Along(path)];
        var samples = Enumerable.Range(0, Samples)
            .Select(i => Array.FindIndex(along, length => length >= along[^1] * i / (Samples - 1)))
            .Select(step => Math.Max(0, step)).ToList();
        float length = Math.Max(along[^1], 1);
        Vector2[] course = [.. samples.Select(step => (path[step] - path[0]) / length * 4)];
        return new ShapeSignature(PictureOf(layout, Box.Enclosing(path).Grown(Margin)), course, ProfileOf(layout, path, along));
    }

    /// <summary>The features of each share of the path, averaged over its steps.</summary>
    private static float[][] ProfileOf(LevelLayout layout, List<Vector2> path, float[] along)
    {
        var sums = new float[Samples][];
        var counts = new int[Samples];
        float length = Math.Max(along[^1], 1);
        for (int step = 0; step < path.Count; step += 2)
        {
            int share = Math.Min(Samples - 1, (int)(along[step] / length * Samples));
            var features = Features(layout, path, step);
            sums[share] ??= new float[features.Length];
            for (int i = 0; i < features.Length; i++)
            {
                sums[share][i] += features[i];
            }

            counts[share]++;
        }

        for (int share = 0; share < Samples; share++)
        {
            // A share that the orb crossed in less than two steps takes the one before.
            sums[share] = counts[share] == 0
                ? (float[])(share > 0 ? sums[share - 1] : new float[4]).Clone()
                : [.. sums[share].Select(sum => sum / counts[share])];
        }

        return sums;
    }

    private static IEnumerable<float> Along(List<Vector2> path)
    {
        float travelled = 0;
        for (int step = 0; step < path.Count; step++)
        {
            travelled += step > 0 ? Vector2.Distance(path[step - 1], path[step]) : 0;
            yield return travelled;
        }
    }

    private static float[] Features(LevelLayout layout, List<Vector2> path, int step)
    {
        var (ahead, behind) = (path[Math.Min(path.Count - 1, step + ClimbSteps)], path[Math.Max(0, step - ClimbSteps)]);
        float climb = Math.Clamp((ahead.Y - behind.Y) / Math.Max(1, Vector2.Distance(ahead, behind)), -1, 1);
        return [Clearance(layout, path[step], -1) / Reach, Clearance(layout, path[step], 1) / Reach, climb,
            NearBlock(layout, path[step]) ? 1 : 0];
    }

    private static float[] PictureOf(LevelLayout layout, Box area)
    {
        var cells = new float[PictureWidth * PictureHeight];
        var cell = area.Size / new Vector2(PictureWidth, PictureHeight);
        for (int y = 0; y < PictureHeight; y++)
        {
            for (int x = 0; x < PictureWidth; x++)
            {
                cells[(y * PictureWidth) + x] = IsSolid(layout, area.Min + (cell * new Vector2(x + 0.5f, y + 0.5f))) ? 1 : 0;
            }
        }

        // Softened, so that a wall one cell further on still looks much the same.
        var soft = new float[cells.Length];
        for (int y = 0; y < PictureHeight; y++)
        {
            for (int x = 0; x < PictureWidth; x++)
            {
                var near = from ny in Enumerable.Range(y - 1, 3)
                           from nx in Enumerable.Range(x - 1, 3)
                           where nx is >= 0 and < PictureWidth && ny is >= 0 and < PictureHeight
                           select cells[(ny * PictureWidth) + nx];
                soft[(y * PictureWidth) + x] = near.Average();
            }
        }

        return soft;
    }

    private static float Clearance(LevelLayout layout, Vector2 from, int direction)
    {
        for (float distance = OrbBody.Radius; distance < Reach; distance += Probe)
        {
            if (IsSolid(layout, from + new Vector2(0, direction * distance)))
            {
                return distance - OrbBody.Radius;
            }
        }

        return Reach;
    }

    private static bool NearBlock(LevelLayout layout, Vector2 point)
    {
        foreach (int index in layout.SolidsIn(Box.Around(point, BlockNear)))
        {
            var solid = layout.Solids[index];
            if (solid.Special is not null && solid.Shape.DistanceTo(solid.RestPose.ToLocal(point), out _) < BlockNear)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsSolid(LevelLayout layout, Vector2 point)
    {
        foreach (int index in layout.SolidsIn(Box.Around(point, 0.01f)))
        {
            var solid = layout.Solids[index];
            if (solid.Shape.Contains(solid.RestPose.ToLocal(point)))
            {
                return true;
            }
        }

        return false;
    }
}
