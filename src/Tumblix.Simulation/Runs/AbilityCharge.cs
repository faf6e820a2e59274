namespace Tumblix.Simulation.Runs;

/// <summary>The cycle of an orb's ability, counted in ticks of the run: ready, active, reloading and ready again.</summary>
public sealed class AbilityCharge(int abilityDuration, int abilityReload)
{
    private int abilityDurationCounter;
    private int abilityReloadCounter;

    /// <summary>Raised when the ability's effect is to end.</summary>
    public event Action? Over;

    public bool IsReady { get; private set; } = true;

    public bool abilityActive { get; private set; }

    /// <summary>From 0 to 1. It drains while the ability is active and fills while it reloads.</summary>
    public float Charge { get; private set; } = 1;

    public void Activate() => (IsReady, abilityActive) = (false, true);

    public void Tick()
    {
        if (abilityActive)
        {
            Charge = (abilityDuration - abilityDurationCounter) / (float)abilityDuration;
            if (abilityDurationCounter == abilityDuration)
            {
                AbilityOver();
            }

            abilityDurationCounter++;
        }
        else if (!IsReady)
        {
            Charge = abilityReloadCounter / (float)abilityReload;
            if (abilityReloadCounter == abilityReload)
            {
                AbilityReactivate();
            }

            abilityReloadCounter++;
        }
    }

    /// <summary>Ends the ability if it is active.</summary>
    public void AbilityOver()
    {
        if (abilityActive)
        {
            (abilityActive, abilityDurationCounter) = (false, 0);
            Over?.Invoke();
        }
    }

    public void AbilityReactivate() => (IsReady, Charge, abilityReloadCounter) = (true, 1, 0);
}
