
namespace Tumblix.Tools.Levels.Search;

/// <summary>What a search is to find, and how hard it is to look.</summary>
public sealed record SearchPlan(DistanceField ToFinish)
{
    public IReadOnlyList<Waypoint> Waypoints { get; init; } = [];

    /// <summary>Ends the search short of the finish, once the waypoints are passed.</summary>
    public Func<OrbBody, bool>? IsDone { get; init; }

    /// <summary>Where the orb is put down, if not at the start.</summary>
    public Vector2? From { get; init; }

    /// <summary>How many runs are kept after each decision.</summary>
    public int Width { get; init; } = 160;

    /// <summary>From 0, keep only the leaders, to 1, spread over every new place in case the distances mislead.</summary>
    public float Curiosity { get; init; } = 1;

    public int StepsPerDecision { get; init; } = 5;

    public int MaxSteps { get; init; } = 4000;

    /// <summary>Steps of waiting before the first decision; at least enough to come down on the pad.</summary>
    public int Delay { get; init; } = 20;

    public bool MayJump { get; init; } = true;

    public int MinJumps { get; init; }

    /// <summary>
    /// Asked before each decision, by its number. At a slip, the search is tied to its leading run, which fumbles.
    /// </summary>
    public Func<int, bool>? Slips { get; init; }
}
