namespace Tumblix.Simulation.Runs;

/// <summary>A recorded run played again on a course, by the same code that played it first.</summary>
public sealed class RunReplay
{
    private RunReplay(PlayerController player, int? finishTime) => (Player, FinishTime) = (player, finishTime);

    /// <summary>The run time in ticks at which the orb reached the finish with every rule met; null if it never did.</summary>
    public int? FinishTime { get; }

    public PlayerController Player { get; }

    /// <summary>The skill level at the finish, or 0 for a run that did not finish.</summary>
    public int SkillLevel => FinishTime is null ? 0 : Player.currentSkillLevel;

    /// <summary>Plays the run up to the finish or the end of its inputs.</summary>
    /// <exception cref="ArgumentException">The run names an orb or upgrade levels that the tables do not have, or its
    /// actions are out of order.</exception>
    public static RunReplay Play(Course course, RecordedRun recorded)
    {
        if (!recorded.IsInOrder)
        {
            throw new ArgumentException("the actions of the run are out of order", nameof(recorded));
        }

        var run = new Run(course, [OrbLoadout.Of(recorded.orbNr, recorded.Upgrades)], new(new Unwatched(), recorded.Seed));
        var player = run.players[0];
        run.Level.Blocks.Restore(run.Level.Blocks.Save() with { Age = recorded.BlockAge });
        player.Log.Clear(recorded.BlockAge);
        int? finishTime = null;
        run.Finished += finisher => finishTime ??= finisher.stopWatch;
        int next = 0;
        for (int step = 0; step < recorded.Inputs.Length && finishTime is null; step++)
        {
            for (; next < recorded.Actions.Length && recorded.Actions[next].Step == step; next++)
            {
                Act(run, player, recorded.Actions[next]);
            }

            player.Move(recorded.Inputs[step].Move, recorded.Inputs[step].Jump);
            run.Step();
        }

        return new RunReplay(player, finishTime);
    }

    private static void Act(Run run, PlayerController player, RunAction action)
    {
        switch (action.Kind)
        {
            case RunActionKind.UseAbility:
                player.AbilityActivate();
                break;
            case RunActionKind.PickPowerUp:
                player.Effects.SelectPowerUp(action.PowerUp);
                break;
            case RunActionKind.RunPicked:
                player.Effects.RunSelected();
                break;
            case RunActionKind.ResetPace:
                player.Effects.ResetPace();
                break;
            case RunActionKind.BackToStart:
                run.TeleportToStart();
                break;
            case RunActionKind.Pause:
                run.Pause(action.Milliseconds);
                break;
        }
    }
}
