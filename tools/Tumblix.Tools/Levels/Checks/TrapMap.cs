using Tumblix.Game.Levels.Career;
using Tumblix.Tools.Levels.Search;

namespace Tumblix.Tools.Levels.Checks;

/// <summary>
/// Shows that the finish can be reached from every unit of floor, with all vanishing blocks gone. Plain moves, played from
/// each spot, settle most of them; the rest need a stored escape.
/// </summary>
public sealed class TrapMap
{
    private const int LongestMove = 400;

    private static readonly (int, int) Finish = (int.MaxValue, 0);

    private readonly Dictionary<(int, int), Vector2> spots = [];
    private readonly Dictionary<(int, int), List<(int, int)>> sources = [];
    private readonly HashSet<(int, int)> safe = [];

    public TrapMap(LevelLayout layout)
    {
        Course = Course.Crumbled(layout);
        var level = new LevelSimulation(Course.Layout);
        foreach (var spot in Course.Layout.Solids.Where(solid => solid.Special is null).SelectMany(SpotsOn))
        {
            if (Course.ToFinish.At(spot) < DistanceField.Unreachable / 2 && Fits(spot))
            {
                spots.TryAdd(KeyOf(spot), spot);
            }
        }

        var beginning = level.Blocks.Save();
        foreach (var (key, spot) in spots)
        {
            foreach (var (move, jumpSteps) in new[] { (1, 0), (-1, 0), (1, 1), (-1, 1), (1, LongestMove), (-1, LongestMove) })
            {
                level.Blocks.Restore(beginning);
                if (Play(level, spot, move, jumpSteps) is { } target)
                {
                    sources.TryAdd(target, []);
                    sources[target].Add(key);
                }
            }
        }

        MarkSafe(Finish);
    }

    public Course Course { get; }

    /// <summary>Of the spots that may be traps, the one furthest from the finish.</summary>
    public Vector2? FurthestDoubt =>
        spots.Where(spot => !safe.Contains(spot.Key)).Select(spot => (Vector2?)spot.Value)
            .MaxBy(spot => Course.ToFinish.At(spot!.Value));

    public bool IsSafe(OrbBody orb) => orb.State.Touches.OnFloor && safe.Contains(KeyOf(orb.Position));

    /// <returns>Whether the escape leads to safety. If so, all floor along it is safe from now on.</returns>
    public bool Learn(Proof escape)
    {
        var run = new Replay(Course.Layout, escape.Route, escape.From);
        if (!run.Finished && !(run.Footing is [.., var last] && safe.Contains(KeyOf(last))))
        {
            return false;
        }

        foreach (var place in run.Footing.Append(escape.From!.Value).Where(place => spots.ContainsKey(KeyOf(place))))
        {
            MarkSafe(KeyOf(place));
        }

        return true;
    }

    // Floors mostly lie at whole and half heights, so the rows are parted elsewhere.
    private static (int, int) KeyOf(Vector2 position) => ((int)MathF.Floor(position.X), (int)MathF.Floor(position.Y + 0.23f));

    private static IEnumerable<Vector2> SpotsOn(Solid solid)
    {
        var points = solid.Shape.Points;
        foreach (var (from, to) in points.Zip([.. points.Skip(1), points[0]]))
        {
            var normal = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
            int count = Touches.IsFloor(normal) ? (int)MathF.Ceiling(Vector2.Distance(from, to)) : 0;
            for (int i = 0; i < count; i++)
            {
                // Rounded as a level file writes it, so that an escape starts exactly here.
                var spot = solid.Position + from + ((to - from) * (i + 0.5f) / count) + (normal * OrbBody.Radius);
                yield return Vector2.Round(spot * 100) / 100;
            }
        }
    }

    private bool Fits(Vector2 spot)
    {
        foreach (int index in Course.Layout.SolidsIn(Box.Around(spot, OrbBody.Radius)))
        {
            var solid = Course.Layout.Solids[index];
            if (solid.Special is null && solid.Shape.DistanceTo(spot - solid.Position, out _) < OrbBody.Radius - 0.02f)
            {
                return false;
            }
        }

        return true;
    }

    /// <returns>The first other spot that holding a direction leads to.</returns>
    private (int, int)? Play(LevelSimulation level, Vector2 spot, int move, int jumpSteps)
    {
        var orb = level.Orbs[0];
        level.Place(orb, spot);
        for (int step = 0; step < LongestMove; step++)
        {
            orb.Input = new OrbInput(move, step < jumpSteps);
            level.Step();
            var key = KeyOf(orb.Position);
            if (orb.State.InFinish || (orb.State.Touches.OnFloor && key != KeyOf(spot) && spots.ContainsKey(key)))
            {
                return orb.State.InFinish ? Finish : key;
            }
        }

        return null;
    }

    private void MarkSafe((int, int) first)
    {
        for (Stack<(int, int)> open = new([first]); open.TryPop(out var key);)
        {
            if (safe.Add(key))
            {
                sources.GetValueOrDefault(key)?.ForEach(open.Push);
            }
        }
    }
}
