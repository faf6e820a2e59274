
namespace Tumblix.Simulation.Runs;

/// <summary>One player in a run: the orb, its clock, its ability and what it has done so far.</summary>
public sealed class PlayerController
{
    private readonly Course course;
    private readonly RunServices services;
    private readonly LevelSimulation level;

    internal PlayerController(
        int playerNR, OrbLoadout loadout, Course course, LevelSimulation level, RunServices services, RunRandom random)
    {
        (this.playerNR, Loadout, this.course, this.services, this.level) = (playerNR, loadout, course, services, level);
        Orb = level.Orbs[playerNR];
        (Orb.speed, Orb.m_JumpForce) = (loadout.speed, loadout.m_JumpForce);
        Clock = new(course.timeScoreRating);
        Clock.Reset(course.WorldRecord());
        Effects = new(level, Orb, loadout, services, random, Log);
        Ability = new(loadout.abilityDuration, loadout.abilityReload);
        Ability.Over += () => Effects.DeactivatePowerUp(loadout.Ability);
    }

    /// <summary>Raised for every jump that counts.</summary>
    public event Action<PlayerController>? OnPlayerDidJump;

    public event Action<PlayerController>? OnPlayerCollectedCoin;

    /// <summary>Raised when the player uses the ability, before its effect begins.</summary>
    public event Action? AbilityUsed;

    public int playerNR { get; }

    public OrbLoadout Loadout { get; }

    public OrbBody Orb { get; }

    public RunClock Clock { get; }

    public AbilityCharge Ability { get; }

    public PowerUpEffects Effects { get; }

    /// <summary>What the player has done since the orb was last put at the start.</summary>
    public RunLog Log { get; } = new();

    /// <summary>The run so far, to be played again.</summary>
    public RecordedRun Recording => Log.ToRecord(Loadout, services.Seed);

    public int orbNr => Loadout.orbNr;

    public int stopWatch => Clock.stopWatch;

    public int currentSkillLevel => Clock.currentSkillLevel;

    /// <summary>Whether the clock is running.</summary>
    public bool runHasStarted { get; private set; }

    public bool hasFinishedTheRun { get; private set; }

    public int jumpsInCurrentRun { get; private set; }

    public int coinsCollectedInCurrentRun { get; private set; }

    public int abilityUsedInCurrentRun { get; private set; }

    /// <summary>Sets what the next steps act on. After the finish the orb rolls on as it was last steered.</summary>
    public void Move(float move, bool jump) => Orb.Input = hasFinishedTheRun ? new(Orb.Input.Move, false) : new(move, jump);

    /// <summary>Uses the orb's ability if it is ready.</summary>
    public void AbilityActivate()
    {
        if (!Ability.IsReady || hasFinishedTheRun)
        {
            return;
        }

        Log.Note(RunActionKind.UseAbility);
        abilityUsedInCurrentRun++;
        Effects.NormalPace();
        AbilityUsed?.Invoke();
        services.Surroundings.Log($"Die Ability Nr. {(int)Loadout.Ability} wurde aktiviert, da die aktuelle Kugel {orbNr} ist.");
        Effects.RunPowerUp(Loadout.Ability);
        Ability.Activate();
    }

    internal void StartStopWatch()
    {
        Clock.Reset(course.WorldRecord());
        runHasStarted = true;
        Effects.NormalPace();
        Effects.StartPicks();
    }

    internal void StopStopWatch() => runHasStarted = false;

    internal void OnGameEnds()
    {
        hasFinishedTheRun = true;
        Ability.AbilityOver();
    }

    /// <summary>Counts the physics step that has just been taken.</summary>
    internal void Tick()
    {
        Effects.Tick();
        if (!runHasStarted)
        {
            return;
        }

        Clock.Tick();
        Ability.Tick();
        if ((Orb.Events & OrbEvents.Jumped) != 0)
        {
            jumpsInCurrentRun++;
            OnPlayerDidJump?.Invoke(this);
        }
    }

    internal void CollectCoin()
    {
        coinsCollectedInCurrentRun++;
        OnPlayerCollectedCoin?.Invoke(this);
    }

    internal void ResetPlayerStats()
    {
        (runHasStarted, hasFinishedTheRun) = (false, false);
        (jumpsInCurrentRun, coinsCollectedInCurrentRun, abilityUsedInCurrentRun) = (0, 0, 0);
        Clock.Reset(course.WorldRecord());
        Ability.AbilityOver();
        Ability.AbilityReactivate();
        Effects.DeactivateAll();
        Log.Clear(level.Blocks.Age);
    }
}
