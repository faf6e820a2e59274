namespace Tumblix.Tools.Levels.Checks;

/// <summary>
/// What the fast line meets, share by share of its length: what it stands on or flies over (ground, a still block, a
/// moving one, a pit), a low ceiling, a climb, a drop, and which way it heads. Blocks are judged where they are at the
/// moment the orb passes, and every kind counts alike, so that a re-skin reads as the level that it copies.
/// </summary>
public sealed class ShapeSignature
{
    /// <summary>The line is read at this many even shares of its length, so a level's size does not count.</summary>
    public const int Shares = 64;

    public const int Ground = 0, StillBlock = 1, MovingBlock = 2, Pit = 3, LowCeiling = 4, Climb = 5, Drop = 6, Ahead = 7,
        Back = 8, Count = 9;

    /// <summary>A floor this far under the orb is what it runs or jumps over; further, and it flies over a pit.</summary>
    private const float SupportReach = 4.5f;

    private const float CeilingReach = 2.5f;
    private const float Probe = 0.25f;

    /// <summary>Steps before and after a point between which its heading is measured.</summary>
    private const int HeadingSteps = 12;

    private const float Steep = 0.6f;

    private ShapeSignature(float[][] reading) => Reading = reading;

    /// <summary>Each share's features, as the part of its steps that had each.</summary>
    public float[][] Reading { get; }

    public static ShapeSignature Of(LevelLayout layout, Replay best)
    {
        int first = Math.Max(0, best.StartStep - 1);
        var path = best.Path;
        float[] along = new float[path.Count];
        for (int step = first + 1; step < path.Count; step++)
        {
            along[step] = along[step - 1] + Vector2.Distance(path[step - 1], path[step]);
        }

        float length = Math.Max(along[^1], 1);
        var sums = new float[Shares][];
        var counts = new int[Shares];
        for (int step = first; step < path.Count; step++)
        {
            int share = Math.Min(Shares - 1, (int)(along[step] / length * Shares));
            sums[share] ??= new float[Count];
            Add(sums[share], layout, path, first, step);
            counts[share]++;
        }

        for (int share = 0; share < Shares; share++)
        {
            // A share that the orb crossed within one step, as in a fast fall, takes the one before.
            sums[share] = counts[share] == 0
                ? (float[])(share > 0 ? sums[share - 1] : new float[Count]).Clone()
                : [.. sums[share].Select(sum => sum / counts[share])];
        }

        return new ShapeSignature(sums);
    }

    private static void Add(float[] features, LevelLayout layout, List<Vector2> path, int first, int step)
    {
        var at = path[step];
        features[Below(layout, at, step + 1)]++;
        features[LowCeiling] += Hits(layout, at, step + 1, 1, CeilingReach) is null ? 0 : 1;
        var heading = path[Math.Min(path.Count - 1, step + HeadingSteps)] - path[Math.Max(first, step - HeadingSteps)];
        if (heading.Length() > 0.1f)
        {
            heading = Vector2.Normalize(heading);
            features[Climb] += heading.Y > Steep ? 1 : 0;
            features[Drop] += heading.Y < -Steep ? 1 : 0;
            features[Ahead] += heading.X > 1 - Steep ? 1 : 0;
            features[Back] += heading.X < Steep - 1 ? 1 : 0;
        }
    }

    private static int Below(LevelLayout layout, Vector2 at, int step) => Hits(layout, at, step, -1, SupportReach) switch
    {
        null => Pit,
        { Special: null, Kind: SolidKind.Ground } => Ground,
        { Motion: null } => StillBlock,
        _ => MovingBlock,
    };

    /// <summary>The first solid straight above or below the orb within the reach, as it stands after the step.</summary>
    private static Solid? Hits(LevelLayout layout, Vector2 from, int step, int direction, float reach)
    {
        var end = from + new Vector2(0, direction * (reach + OrbBody.Radius));
        var area = Box.Enclosing([from, end]);
        Solid? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (int index in layout.SolidsIn(area))
        {
            var solid = layout.Solids[index];
            var pose = solid.Motion is null ? solid.RestPose : solid.PoseAfter(step);
            for (float distance = OrbBody.Radius; distance < Math.Min(nearestDistance, reach + OrbBody.Radius); distance += Probe)
            {
                if (solid.Shape.Contains(pose.ToLocal(from + new Vector2(0, direction * distance))))
                {
                    (nearest, nearestDistance) = (solid, distance);
                    break;
                }
            }
        }

        return nearest;
    }
}
