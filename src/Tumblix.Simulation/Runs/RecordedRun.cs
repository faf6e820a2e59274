using System.Collections.Immutable;

namespace Tumblix.Simulation.Runs;

/// <summary>
/// Everything that one player did in a run, from the moment the orb was put at the start: played again on the same course,
/// it comes to the same time.
/// </summary>
/// <param name="BlockAge">The physics steps that the level had run before, which blocks that run on after a restart remember.</param>
/// <param name="Inputs">The input of each physics step.</param>
/// <param name="Actions">What the player did between steps, in order.</param>
public sealed record RecordedRun(
    int orbNr, OrbLevels Upgrades, int Seed, int BlockAge, ImmutableArray<OrbInput> Inputs, ImmutableArray<RunAction> Actions)
{
    /// <summary>Whether each action lies between the steps of the run, in order.</summary>
    public bool IsInOrder =>
        Actions.Select((action, index) => action.Step >= (index == 0 ? 0 : Actions[index - 1].Step)).All(holds => holds)
        && Actions.All(action => action.Step <= Inputs.Length && Enum.IsDefined(action.Kind) && Enum.IsDefined(action.PowerUp)
            && action.Milliseconds >= 0)
        && BlockAge >= 0;
}

/// <summary>Something a player did before a physics step.</summary>
/// <param name="Step">The number of steps taken before it.</param>
/// <param name="Milliseconds">Of real time that passed in a pause.</param>
public readonly record struct RunAction(int Step, RunActionKind Kind, PowerUp PowerUp = PowerUp.Restart, int Milliseconds = 0);

public enum RunActionKind
{
    UseAbility,
    PickPowerUp,

    /// <summary>The picked power-ups start, as the run goes on after the pause menu.</summary>
    RunPicked,

    /// <summary>The pace of time returns to normal, as the run goes on after a pause.</summary>
    ResetPace,
    BackToStart,

    /// <summary>Real time passed with the run held still, in which fading blocks went on fading.</summary>
    Pause,
}

/// <summary>What one player has done in a run so far.</summary>
public sealed class RunLog
{
    private readonly List<OrbInput> inputs = [];
    private readonly List<RunAction> actions = [];

    public int Steps => inputs.Count;

    /// <summary>The level's age in physics steps when the log began.</summary>
    public int BlockAge { get; private set; }

    public void Note(RunActionKind kind, PowerUp powerUp = PowerUp.Restart, int milliseconds = 0) =>
        actions.Add(new(inputs.Count, kind, powerUp, milliseconds));

    public void Take(OrbInput input) => inputs.Add(input);

    public void Clear(int blockAge)
    {
        inputs.Clear();
        actions.Clear();
        BlockAge = blockAge;
    }

    public RecordedRun ToRecord(OrbLoadout loadout, int seed) =>
        new(loadout.orbNr, loadout.Upgrades, seed, BlockAge, [.. inputs], [.. actions]);
}
