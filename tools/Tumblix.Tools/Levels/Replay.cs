using Tumblix.Engine.Timing;
using Tumblix.Game.Levels.Career;

namespace Tumblix.Tools.Levels;

/// <summary>What happens when the first orb plays a route, up to the finish or the route's end.</summary>
public sealed class Replay
{
    /// <summary>How near a special block the orb must come for the block to matter to the run.</summary>
    private const float Brush = 1.5f;

    public Replay(LevelLayout layout, Route route, Vector2? from = null)
    {
        var level = new LevelSimulation(layout);
        var orb = level.Orbs[0];
        level.Place(orb, from ?? orb.Position);
        bool running = false;
        foreach (var input in route.Inputs.TakeWhile(_ => !Finished))
        {
            orb.Input = input;
            level.Step();
            Path.Add(orb.Position);
            Coins.UnionWith(level.Pickups.JustCollected.Select(coin => coin.originalPosition));
            NoteBlocks(level, orb.Position);
            RunTicks += running ? 1 : 0;
            if (running && orb.Events.HasFlag(OrbEvents.Jumped))
            {
                TakeOffs.Add(orb.PreviousPosition);
            }

            if (orb.State.Touches.OnFloor)
            {
                Footing.Add(orb.Position);
            }

            if (!running && orb.Events.HasFlag(OrbEvents.LeftStart))
            {
                (running, StartStep) = (true, Path.Count);
            }

            Finished = orb.Events.HasFlag(OrbEvents.EnteredFinish);
        }
    }

    public bool Finished { get; }

    /// <summary>
    /// The clock of a run from the start when it finishes, or null if it does not, as a replay would count it. It keeps
    /// nothing of the way, which makes it several times cheaper: for searches that try many runs and keep one.
    /// </summary>
    public static int? FinishingTicks(LevelLayout layout, IEnumerable<OrbInput> inputs)
    {
        var level = new LevelSimulation(layout);
        var orb = level.Orbs[0];
        level.Place(orb, orb.Position);
        int? ticks = null;
        foreach (var input in inputs)
        {
            orb.Input = input;
            level.Step();
            if (ticks is int running)
            {
                ticks = running + 1;
            }
            else if (orb.Events.HasFlag(OrbEvents.LeftStart))
            {
                ticks = 0;
            }

            if (orb.Events.HasFlag(OrbEvents.EnteredFinish))
            {
                return ticks ?? 0;
            }
        }

        return null;
    }

    /// <summary>The step after which the orb left the start, so that its clock ran; -1 if it never did.</summary>
    public int StartStep { get; } = -1;

    /// <summary>The run's time as the game's clock counts it.</summary>
    public int RunTicks { get; }

    public float Seconds => RunTicks * GameTime.StepSeconds;

    /// <summary>The orb's position after each step.</summary>
    public List<Vector2> Path { get; } = [];

    /// <summary>The positions at which it stood on a floor.</summary>
    public List<Vector2> Footing { get; } = [];

    /// <summary>Where it made the jumps that the game counts.</summary>
    public List<Vector2> TakeOffs { get; } = [];

    public HashSet<Vector2> Coins { get; } = [];

    /// <summary>The indices of the special blocks that it touched or barely missed.</summary>
    public HashSet<int> BlocksMet { get; } = [];

    public float DistanceTo(Vector2 place) => Path.Min(position => Vector2.Distance(position, place));

    /// <summary>The length of the longest stretch of this path that keeps at least this far from the other run's path.</summary>
    public float LongestStretchApartFrom(Replay other, float distance)
    {
        float longest = 0, stretch = 0;
        for (int step = 1; step < Path.Count; step++)
        {
            bool apart = other.DistanceTo(Path[step]) >= distance;
            stretch = apart ? stretch + Vector2.Distance(Path[step - 1], Path[step]) : 0;
            longest = Math.Max(longest, stretch);
        }

        return longest;
    }

    private void NoteBlocks(LevelSimulation level, Vector2 position)
    {
        foreach (int index in level.Layout.SolidsIn(Box.Around(position, Brush)))
        {
            var solid = level.Layout.Solids[index];
            if (solid.Special is not null && solid.Shape.DistanceTo(level.Blocks.PoseOf(index).ToLocal(position), out _) < Brush)
            {
                BlocksMet.Add(index);
            }
        }
    }
}
