using System.Collections.Immutable;

namespace Tumblix.Simulation.Runs;

/// <summary>
/// Everything that one player did in a run, from the moment the orb was put at the start: played again on the same course,
/// it comes to the same time.
/// </summary>
/// <param name="Inputs">The input of each physics step.</param>
/// <param name="Actions">What the player did between steps, in order.</param>
public sealed record RecordedRun(
    int orbNr, OrbLevels Upgrades, int Seed, ImmutableArray<OrbInput> Inputs, ImmutableArray<RunAction> Actions)
{
    /// <summary>Whether each action lies between the steps of the run, in order.</summary>
    public bool IsInOrder =>
        Actions.Select((action, index) => action.Step >= (index == 0 ? 0 : Actions[index - 1].Step)).All(holds => holds)
        && Actions.All(action => action.Step <= Inputs.Length && Enum.IsDefined(action.Kind) && Enum.IsDefined(action.PowerUp));
}

/// <summary>Something a player did before a physics step.</summary>
/// <param name="Step">The number of steps taken before it.</param>
public readonly record struct RunAction(int Step, RunActionKind Kind, PowerUp PowerUp = PowerUp.Restart);

public enum RunActionKind
{
    UseAbility,
    PickPowerUp,

    /// <summary>The picked power-ups start, as the run goes on after the pause menu.</summary>
    RunPicked,

    /// <summary>The pace of time returns to normal, as the run goes on after a pause.</summary>
    ResetPace,
    BackToStart,
}

/// <summary>What one player has done in a run so far.</summary>
public sealed class RunLog
{
    private readonly List<OrbInput> inputs = [];
    private readonly List<RunAction> actions = [];

    public int Steps => inputs.Count;

    public void Note(RunActionKind kind, PowerUp powerUp = PowerUp.Restart) => actions.Add(new(inputs.Count, kind, powerUp));

    public void Take(OrbInput input) => inputs.Add(input);

    public void Clear()
    {
        inputs.Clear();
        actions.Clear();
    }

    public RecordedRun ToRecord(OrbLoadout loadout, int seed) =>
        new(loadout.orbNr, loadout.Upgrades, seed, [.. inputs], [.. actions]);
}
