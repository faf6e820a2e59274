using System.Runtime.InteropServices;

namespace Tumblix.Tools.Levels.Search;

/// <summary>
/// Chooses the runs that a search goes on with. Beside the leaders it keeps those that break new ground, so that a dead end
/// which merely looks near the finish cannot swallow the whole beam.
/// </summary>
internal sealed class Selection(SpaceGrid grid, SearchPlan plan)
{
    private const float PatchSize = 2;

    /// <summary>Seconds of penalty for each doubling of the runs in one patch.</summary>
    private const float Crowding = 0.8f;

    /// <summary>Steps for which a patch counts as new after the first run has reached it.</summary>
    private const int FreshSteps = 20;

    /// <summary>Seconds of penalty for each step after that. Near special blocks, waiting may be the fastest way on.</summary>
    private const float Staleness = 0.06f;

    private const float TimedStaleness = 0.012f;

    private readonly Dictionary<long, Patch> patches = [];
    private readonly HashSet<long> seen = [];
    private readonly List<float> keys = [];
    private readonly List<int> order = [];
    private readonly List<int> distinct = [];

    public void Choose(List<Runner> tried, int decision, List<Runner> kept)
    {
        var runners = CollectionsMarshal.AsSpan(tried);
        Begin(order);
        for (int i = 0; i < runners.Length; i++)
        {
            if (!runners[i].Disqualified)
            {
                order.Add(i);
                keys.Add(runners[i].Estimate);
            }
        }

        Sort(order);
        Begin(distinct);
        seen.Clear();
        foreach (int i in order)
        {
            if (seen.Add(Likeness(runners[i])))
            {
                distinct.Add(i);
                keys.Add(runners[i].Estimate + (plan.Curiosity * Penalty(runners[i], decision)));
            }
        }

        Sort(distinct);
        kept.Clear();
        foreach (int i in distinct.Take(plan.Width))
        {
            kept.Add(runners[i]);
            ref var patch = ref PatchOf(runners[i]);
            patch.FirstReached ??= decision;
        }
    }

    /// <summary>The same for two runs that are too alike to be both worth following.</summary>
    private static long Likeness(in Runner runner)
    {
        var orb = runner.Orb;
        return Pack(
            orb.Position.X * 4, orb.Position.Y * 4, orb.Velocity.X / 4, orb.Velocity.Y / 1.5f, orb.jumpForcePool * 2,
            orb.m_Grounded ? 1 : 0, runner.Stage);
    }

    private static long Pack(params ReadOnlySpan<float> values)
    {
        long key = 0;
        foreach (float value in values)
        {
            key = (key * 1_000_003) + (long)MathF.Round(value);
        }

        return key;
    }

    private void Begin(List<int> indices)
    {
        indices.Clear();
        keys.Clear();
    }

    private void Sort(List<int> indices) => CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(indices));

    private ref Patch PatchOf(in Runner runner)
    {
        long key = Pack(runner.Orb.Position.X / PatchSize, runner.Orb.Position.Y / PatchSize, runner.Stage);
        return ref CollectionsMarshal.GetValueRefOrAddDefault(patches, key, out _);
    }

    private float Penalty(in Runner runner, int decision)
    {
        ref var patch = ref PatchOf(runner);
        patch.Crowd = patch.Decision == decision ? patch.Crowd + 1 : 1;
        patch.Decision = decision;
        int staleSteps = Math.Max(0, ((decision - (patch.FirstReached ?? decision)) * plan.StepsPerDecision) - FreshSteps);
        return (Crowding * MathF.Log2(patch.Crowd))
            + (staleSteps * (grid.IsTimed(runner.Orb.Position) ? TimedStaleness : Staleness));
    }

    private struct Patch
    {
        public int? FirstReached;
        public int Decision;

        /// <summary>The runs in it at that decision, so far.</summary>
        public int Crowd;
    }
}
