using System.Collections.Immutable;

namespace Tumblix.Simulation.Runs;

/// <summary>A course being played: the simulation, its players, and what the start and finish lines make of them.</summary>
public sealed class Run
{
    private readonly RunServices services;
    private (BlockStates.Snapshot Blocks, double Seconds)? pausedFrom;

    public Run(Course course, IReadOnlyList<OrbLoadout> loadouts, RunServices services)
    {
        (Course, this.services) = (course, services);
        Level = new(course.Layout, loadouts.Count);
        var random = new RunRandom(services.Seed);
        players =
        [
            .. loadouts.Select((loadout, playerNR) => new PlayerController(playerNR, loadout, course, Level, services, random)),
        ];
        foreach (var player in players)
        {
            Level.Place(player.Orb, course.StartOf(player.playerNR));
        }
    }

    public event Action<PlayerController>? Started;

    public event Action<PlayerController>? Finished;

    /// <summary>Raised when a player reaches the finish with a rule unmet. The run goes on.</summary>
    public event Action<PlayerController>? FinishRefused;

    public event Action<PlayerController, Pickup>? Collected;

    /// <summary>Raised when a player's orb has been put down at the start.</summary>
    public event Action<PlayerController>? PutBack;

    public event Action? Restarted;

    public Course Course { get; }

    public LevelSimulation Level { get; }

    public ImmutableArray<PlayerController> players { get; }

    /// <summary>Whether any player has left the pad.</summary>
    public bool HasBegun { get; private set; }

    public bool IsOver => players.All(static player => player.hasFinishedTheRun);

    public void Step()
    {
        EndPause();
        foreach (var player in players)
        {
            if (!player.hasFinishedTheRun)
            {
                player.Log.Take(player.Orb.Input);
            }
        }

        Level.Step(PhysicsStep.Seconds / services.Surroundings.TimeScale);
        foreach (var player in players)
        {
            player.Tick();
            HandOutPickups(player);
            CrossLines(player);
        }
    }

    /// <summary>Lets real time pass while the run is held still: fading blocks go on fading, and may vanish.</summary>
    public void PassRealTime(double seconds)
    {
        pausedFrom ??= (Level.Blocks.Save(), 0);
        pausedFrom = pausedFrom.Value with { Seconds = pausedFrom.Value.Seconds + seconds };
        Level.Blocks.PassRealTime(seconds);
    }

    /// <summary>Sets everything back to before the run, except the pickups that are to be had only once.</summary>
    public void Restart()
    {
        // The blocks are set back, so a pause that the restart ends has nothing left to fade.
        (HasBegun, pausedFrom) = (false, null);
        Level.Restart();
        foreach (var player in players)
        {
            player.ResetPlayerStats();
            Level.Place(player.Orb, Course.StartOf(0));
            PutBack?.Invoke(player);
        }

        Restarted?.Invoke();
    }

    /// <summary>Puts the orbs that have not finished back at the start. Their clocks run on.</summary>
    public void TeleportToStart()
    {
        foreach (var player in players.Where(player => !player.hasFinishedTheRun))
        {
            player.Log.Note(RunActionKind.BackToStart);
            SendToStart(player);
        }
    }

    /// <summary>
    /// Ends every effect, since some of them reach beyond the run: to the pace of time and the pitch of the music.
    /// </summary>
    public void End()
    {
        foreach (var player in players)
        {
            player.Effects.DeactivateAll();
        }
    }

    /// <summary>
    /// The blocks take the pause as one span of whole milliseconds, which the recording keeps, so that a replay fades them
    /// to the same bit.
    /// </summary>
    private void EndPause()
    {
        if (pausedFrom is not var (before, seconds))
        {
            return;
        }

        pausedFrom = null;
        int milliseconds = (int)Math.Min(int.MaxValue, Math.Round(seconds * 1000));
        Level.Blocks.Restore(before);
        foreach (var player in players)
        {
            player.Log.Note(RunActionKind.Pause, milliseconds: milliseconds);
        }

        Pause(milliseconds);
    }

    internal void Pause(int milliseconds) => Level.Blocks.PassRealTime(milliseconds / 1000.0);

    private void HandOutPickups(PlayerController player)
    {
        var collected = Level.Pickups.JustCollected;
        for (int i = 0; i < collected.Count; i++)
        {
            if (collected[i].CollectedBy != player.Orb)
            {
                continue;
            }

            if (collected[i] is Coin)
            {
                player.CollectCoin();
            }

            Collected?.Invoke(player, collected[i]);
        }
    }

    private void CrossLines(PlayerController player)
    {
        var events = player.Orb.Events;
        if (player.hasFinishedTheRun)
        {
            if ((events & OrbEvents.OutOfBounds) != 0)
            {
                player.Orb.Reset(player.Orb.Position);
                player.Orb.SetFloating(true);
            }

            return;
        }

        if ((events & OrbEvents.LeftStart) != 0 && (!player.runHasStarted || Course.IsTest))
        {
            HasBegun = true;
            player.StartStopWatch();
            Started?.Invoke(player);
        }

        if ((events & OrbEvents.EnteredFinish) != 0)
        {
            ReachFinish(player);
        }
        else if ((events & OrbEvents.OutOfBounds) != 0)
        {
            SendToStart(player);
        }
    }

    private void ReachFinish(PlayerController player)
    {
        if (!Course.Rules.AllRulesAreMet(player))
        {
            FinishRefused?.Invoke(player);
            return;
        }

        player.StopStopWatch();
        if (!Course.IsTest)
        {
            player.OnGameEnds();
        }

        Finished?.Invoke(player);
    }

    private void SendToStart(PlayerController player)
    {
        player.Orb.MoveTo(Course.StartOf(0));
        player.Orb.State.Velocity = default;
        PutBack?.Invoke(player);
    }
}
