namespace Tumblix.Simulation.Runs;

/// <summary>The orb that a player brings to a run, with the values that its upgrades give it.</summary>
public sealed record OrbLoadout(int orbNr)
{
    /// <summary>Whoever plays it, for the game's own use; the simulation never reads it.</summary>
    public object? Owner { get; init; }

    public OrbLevels Upgrades { get; private init; }

    public float m_JumpForce { get; private init; }

    public float speed { get; private init; }

    public float CoinBonus { get; private init; }

    /// <summary>In ticks.</summary>
    public int abilityDuration { get; private init; }

    /// <summary>0 for an ability that lasts.</summary>
    public int abilityStrength { get; private init; }

    /// <summary>In ticks.</summary>
    public int abilityReload { get; private init; }

    public PowerUp Ability => (PowerUp)OrbTables.GetAbilityIndexForOrb(orbNr);

    /// <exception cref="ArgumentOutOfRangeException">The tables have no such orb or level.</exception>
    public static OrbLoadout Of(int orbNr, OrbLevels upgrades)
    {
        if (orbNr is < 0 or >= OrbTables.numberOfTotalOrbs || !upgrades.AreInTables)
        {
            throw new ArgumentOutOfRangeException(nameof(upgrades), $"orb {orbNr} at {upgrades} is not in the tables");
        }

        bool lasts = OrbTables.OrbAbilityHasDuration(orbNr);
        int abilityValue = OrbTables.VAL_ABILITY_DURATION[upgrades.AbilityDuration, orbNr];
        var loadout = new OrbLoadout(orbNr)
        {
            CoinBonus = OrbTables.GetValOrbCoinbonus(upgrades.CoinMultiplier, orbNr),
            abilityDuration = lasts ? abilityValue : PowerUpEffects.InstantTicks,
            abilityStrength = lasts ? 0 : abilityValue,
            abilityReload = OrbTables.GetValOrbReload(upgrades.AbilityReload, orbNr),
        };
        return loadout.WithMotion(upgrades.JumpForce, upgrades.Speed);
    }

    /// <summary>
    /// Every power-up is as strong as the orb's own ability, but at least as strong as it is on an orb that was born with it:
    /// an ability that lasts has no strength to lend.
    /// </summary>
    public int StrengthOf(PowerUp powerUp) => Enumerable.Range(0, OrbTables.numberOfTotalOrbs)
        .Where(orb => OrbTables.GetAbilityIndexForOrb(orb) == (int)powerUp)
        .Select(orb => OrbTables.VAL_ABILITY_DURATION[0, orb])
        .Append(abilityStrength).Max();

    /// <summary>The same orb at other upgrade levels of its jump and speed.</summary>
    public OrbLoadout WithMotion(int jumpLevel, int speedLevel) => this with
    {
        Upgrades = Upgrades with { JumpForce = jumpLevel, Speed = speedLevel },
        m_JumpForce = OrbTables.GetValOrbJumpforce(jumpLevel, orbNr),
        speed = OrbTables.VAL_ORB_SPEED[speedLevel, orbNr],
    };
}

/// <summary>The levels of an orb's five upgrade tracks, from 0 to <see cref="OrbTables.HighestUpgradeLevel"/>.</summary>
public readonly record struct OrbLevels(int JumpForce, int Speed, int CoinMultiplier, int AbilityDuration, int AbilityReload)
{
    public bool AreInTables =>
        new[] { JumpForce, Speed, CoinMultiplier, AbilityDuration, AbilityReload }.All(level =>
            level is >= 0 and <= OrbTables.HighestUpgradeLevel);
}
