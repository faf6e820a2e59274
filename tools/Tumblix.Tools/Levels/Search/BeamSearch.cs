using System.Runtime.InteropServices;
using Tumblix.Game.Levels.Career;

namespace Tumblix.Tools.Levels.Search;

/// <summary>
/// Tries every input from each of a few hundred runs, keeps the most promising results, and goes on from those.
/// </summary>
public sealed class BeamSearch
{
    /// <summary>Seconds. Of equally fast runs, the calmest reads best as a line of coins.</summary>
    private const float FussPenalty = 0.004f;

    private const float MissingJumpPenalty = 0.5f;
    private const float LookAheadSeconds = 0.1f;

    private static readonly OrbInput[] Choices =
        [new(1, false), new(-1, false), new(0, false), new(1, true), new(-1, true), new(0, true)];

    private readonly SearchPlan plan;
    private readonly LevelSimulation level;
    private readonly OrbBody orb;
    private readonly Selection selection;

    /// <summary>For each stage, the seconds from its waypoint to the finish.</summary>
    private readonly float[] beyond;

    /// <summary>Every decision of every run that was ever kept, each with the index of the one before.</summary>
    private readonly List<(int Earlier, OrbInput Input)> history = [];

    private BeamSearch(Course course, SearchPlan plan)
    {
        this.plan = plan;
        level = new LevelSimulation(course.Layout);
        orb = level.Orbs[0];
        selection = new Selection(course.Grid, plan);
        beyond = new float[plan.Waypoints.Count + 1];
        for (int stage = plan.Waypoints.Count - 1; stage >= 0; stage--)
        {
            beyond[stage] = beyond[stage + 1] + FieldOf(stage + 1).At(plan.Waypoints[stage].Place) % DistanceField.Unreachable;
        }
    }

    /// <returns>Null if no run arrived in time.</returns>
    public static Route? Find(Course course, SearchPlan plan) => new BeamSearch(course, plan).Search();

    private Route? Search()
    {
        List<Runner> beam = [Begin()];
        List<Runner> tried = [];
        for (int decision = 0; decision * plan.StepsPerDecision < plan.MaxSteps && beam.Count > 0; decision++)
        {
            var choices = Choices.AsSpan(0, plan.MayJump ? Choices.Length : Choices.Length / 2);
            if (decision > 0 && plan.Slips?.Invoke(decision) == true)
            {
                beam = [beam.MinBy(runner => runner.Estimate)];

                // It misses a jump, and every other time it lets go of the direction too.
                choices = new[] { new OrbInput(decision % 2 * beam[0].Input.Move, false) };
            }

            tried.Clear();
            (Runner Runner, int Steps)? winner = null;
            foreach (ref readonly var runner in CollectionsMarshal.AsSpan(beam))
            {
                foreach (var input in choices)
                {
                    var next = runner;
                    if (Advance(ref next, input) is not int steps)
                    {
                        tried.Add(next);
                    }
                    else if (winner is not { } best || steps + next.Fuss < best.Steps + best.Runner.Fuss)
                    {
                        winner = (next, steps);
                    }
                }
            }

            if (winner is var (arrived, lastSteps))
            {
                return RouteOf(arrived, lastSteps);
            }

            selection.Choose(tried, decision, beam);
            foreach (ref var runner in CollectionsMarshal.AsSpan(beam))
            {
                history.Add((runner.History, runner.Input));
                runner.History = history.Count - 1;
            }
        }

        return null;
    }

    private Runner Begin()
    {
        level.Place(orb, plan.From ?? orb.Position);
        for (int step = 0; step < plan.Delay; step++)
        {
            level.Step();
        }

        return new Runner { Orb = orb.State, Blocks = level.Blocks.Save(), History = -1 };
    }

    /// <returns>The steps after which the run arrived, or null if it is still under way.</returns>
    private int? Advance(ref Runner runner, OrbInput input)
    {
        level.Blocks.Restore(runner.Blocks);
        (orb.State, orb.Input) = (runner.Orb, input);
        runner.Fuss += (input.Jump ? FussPenalty : 0) + (input.Move != runner.Input.Move ? FussPenalty : 0);
        runner.Input = input;
        for (int step = 1; step <= plan.StepsPerDecision; step++)
        {
            level.Step();
            if (!runner.Technique.Allows(orb))
            {
                runner.Disqualified = true;
                return null;
            }

            runner.Started |= (orb.Events & OrbEvents.LeftStart) != 0;
            runner.Jumps += runner.Started && (orb.Events & OrbEvents.Jumped) != 0 ? 1 : 0;
            while (runner.Stage < plan.Waypoints.Count
                && Vector2.Distance(orb.Position, plan.Waypoints[runner.Stage].Place) < plan.Waypoints[runner.Stage].Radius)
            {
                runner.Stage++;
            }

            bool mayArrive = runner.Stage == plan.Waypoints.Count && runner.Jumps >= plan.MinJumps;
            if (mayArrive && !runner.Disqualified && (orb.State.InFinish || plan.IsDone?.Invoke(orb) == true))
            {
                return step;
            }

            runner.Disqualified |= orb.State.InFinish;
        }

        (runner.Orb, runner.Blocks) = (orb.State, level.Blocks.Save());
        var field = FieldOf(runner.Stage);
        float here = field.At(orb.Position);
        float ahead = Math.Clamp(
            field.At(orb.Position + (orb.Velocity * LookAheadSeconds)), here - (2 * LookAheadSeconds), here + LookAheadSeconds);
        runner.Estimate = ((here + ahead) / 2) + beyond[runner.Stage] + runner.Fuss
            + (MissingJumpPenalty * Math.Max(0, plan.MinJumps - runner.Jumps));
        return null;
    }

    private DistanceField FieldOf(int stage) => stage < plan.Waypoints.Count ? plan.Waypoints[stage].Field : plan.ToFinish;

    private Route RouteOf(Runner winner, int lastSteps)
    {
        List<OrbInput> backwards = [.. Enumerable.Repeat(winner.Input, lastSteps)];
        for (int at = winner.History; at >= 0; at = history[at].Earlier)
        {
            backwards.AddRange(Enumerable.Repeat(history[at].Input, plan.StepsPerDecision));
        }

        backwards.AddRange(Enumerable.Repeat(default(OrbInput), plan.Delay));
        backwards.Reverse();
        return new Route(backwards);
    }
}

/// <summary>One run of a search, as far as it has come.</summary>
public struct Runner
{
    public OrbState Orb;
    public BlockStates.Snapshot Blocks;
    public OrbInput Input;
    public int History;

    /// <summary>How many waypoints it has passed.</summary>
    public int Stage;

    public int Jumps;
    public bool Started;

    public Technique Technique;

    /// <summary>It used a trick, or crossed the finish with something left to do.</summary>
    public bool Disqualified;

    public float Fuss;

    /// <summary>Roughly the seconds that it still needs.</summary>
    public float Estimate;
}
