
/*
 * Tracks an orb's power-ups in two arrays indexed by power-up number: one flags the picks that
 * wait, the other holds the physics steps each effect has left. StartPicks hands waiting picks to
 * RunPowerUp, which acts on the orb, the level or the pace of time and then sets the count. Tick
 * counts timed effects down, while switched ones last until DeactivatePowerUp. SelectPowerUp,
 * RunSelected and ResetPace note themselves in the log for a replay to repeat; StartPicks and
 * NormalPace note nothing, as they also run from code that a replay goes through by itself.
 */
namespace Tumblix.Simulation.Runs;

/// <summary>Starts and ends the power-ups of one orb, and holds the picks that wait for the run to go on.</summary>
public sealed class PowerUpEffects(LevelSimulation level, OrbBody orb, OrbLoadout loadout, RunServices services, RunRandom random, RunLog log)
{
    /// <summary>
    /// Sizes both arrays, so HorizontalFloat must stay the highest number in PowerUp.
    /// </summary>
    public const int Count = (int)PowerUp.HorizontalFloat + 1;

    /// <summary>How long an effect that acts at once counts as running.</summary>
    public const int InstantTicks = 25;

    private const int rotationDuration = 3 * PhysicsStep.PerSecond;
    private const int UntilDeactivated = int.MaxValue;
    private const float PitchGlideSeconds = 1;

    private readonly bool[] powerUpSelected = new bool[Count];
    /// <summary>
    /// 0 means not running, UntilDeactivated means no countdown, and anything between is the number
    /// of steps left.
    /// </summary>
    private readonly int[] ticksLeft = new int[Count];

    public event Action<PowerUp>? Ran;

    public bool IsRunning(PowerUp powerUp) => ticksLeft[(int)powerUp] > 0;

    public void SelectPowerUp(PowerUp powerUp)
    {
        log.Note(RunActionKind.PickPowerUp, powerUp);
        powerUpSelected[(int)powerUp] = true;
    }

    /// <summary>Starts the picks that wait, as the run goes on after the pause menu.</summary>
    public void RunSelected()
    {
        log.Note(RunActionKind.RunPicked);
        StartPicks();
    }

    internal void StartPicks()
    {
        // Picks start in order of number, not of picking: with SlowMotion and TimeLapse both
        // waiting, TimeLapse comes second and ends the other.
        for (int number = 0; number < Count; number++)
        {
            if (powerUpSelected[number])
            {
                powerUpSelected[number] = false;
                RunPowerUp((PowerUp)number);
            }
        }
    }

    public void RunPowerUp(PowerUp powerUp)
    {
        int ticks = InstantTicks;
        switch (powerUp)
        {
            case PowerUp.LowGravity or PowerUp.SlowMotion or PowerUp.TimeLapse or PowerUp.HorizontalFloat:
                Switch(powerUp, on: true);
                ticks = UntilDeactivated;
                break;
            case PowerUp.RotateMap:
                ticks = rotationDuration;
                break;
            case PowerUp.SpeedPunch:
                orb.SpeedPunch(loadout.StrengthOf(powerUp));
                break;
            case PowerUp.ThrustJump:
                orb.ThrustJump(loadout.StrengthOf(powerUp));
                break;
            case PowerUp.RandomTeleport:
                level.Teleport(orb, loadout.StrengthOf(powerUp), random);
                break;
            case PowerUp.CoinDash:
                level.CoinDash(orb, loadout.StrengthOf(powerUp));
                break;
            case PowerUp.CoinMultiplier:
                services.Surroundings.LogError("Es wurde eine veraltete Funktion aufgerufen.");
                return;
            default:
                return;
        }

        // Set only after Switch: starting SlowMotion or TimeLapse first ends both, which would
        // wipe a count set earlier.
        ticksLeft[(int)powerUp] = ticks;
        Ran?.Invoke(powerUp);
    }

    public void DeactivatePowerUp(PowerUp powerUp)
    {
        if (IsRunning(powerUp))
        {
            ticksLeft[(int)powerUp] = 0;
            Switch(powerUp, on: false);
        }
    }

    /// <summary>Brings time back to its normal pace, and ends the effects that bend it so that music and HUD agree.</summary>
    public void ResetPace()
    {
        log.Note(RunActionKind.ResetPace);
        NormalPace();
    }

    internal void NormalPace()
    {
        DeactivatePowerUp(PowerUp.SlowMotion);
        DeactivatePowerUp(PowerUp.TimeLapse);
        // Set even if neither effect was running here, since the players of a run share one pace.
        services.Surroundings.TimeScale = 1;
    }

    public void DeactivateAll()
    {
        for (int number = 0; number < Count; number++)
        {
            DeactivatePowerUp((PowerUp)number);
        }
    }

    public void Tick()
    {
        foreach (ref int ticks in ticksLeft.AsSpan())
        {
            // Timed effects run out without a call to Switch, because those with something to
            // switch off hold UntilDeactivated.
            ticks -= ticks is > 0 and < UntilDeactivated ? 1 : 0;
        }
    }

    private void Switch(PowerUp powerUp, bool on)
    {
        switch (powerUp)
        {
            case PowerUp.LowGravity:
                orb.SetLowGravity(on);
                break;
            case PowerUp.HorizontalFloat:
                orb.SetFloating(on);
                break;
            case PowerUp.SlowMotion when on:
                BendTime(scale: 0.5f, pitch: 0.75f);
                break;
            case PowerUp.TimeLapse when on:
                BendTime(scale: 1.5f, pitch: 1.25f);
                break;
            case PowerUp.SlowMotion or PowerUp.TimeLapse:
                services.Surroundings.TimeScale = 1;
                services.Surroundings.StraightenMusic(PitchGlideSeconds);
                break;
        }
    }

    private void BendTime(float scale, float pitch)
    {
        // Ends the other pace effect first, so that its later end cannot undo this one. At scale
        // 0.5, Run.Step gives each physics step twice the real time.
        NormalPace();
        services.Surroundings.TimeScale = scale;
        services.Surroundings.BendMusic(pitch, PitchGlideSeconds);
    }
}
