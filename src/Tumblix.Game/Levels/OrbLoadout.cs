using Tumblix.Game.Core;

namespace Tumblix.Game.Levels;

/// <summary>The orb that a player brings to a run, with the values that its upgrades give it.</summary>
public sealed record OrbLoadout(int orbNr)
{
    /// <summary>The roster entry; null outside multiplayer.</summary>
    public Player? playerInfo { get; init; }

    public float m_JumpForce { get; private init; }

    public float speed { get; private init; }

    public float CoinBonus { get; private init; }

    /// <summary>In ticks.</summary>
    public int abilityDuration { get; private init; }

    /// <summary>0 for an ability that lasts.</summary>
    public int abilityStrength { get; private init; }

    /// <summary>In ticks.</summary>
    public int abilityReload { get; private init; }

    public PowerUp Ability => (PowerUp)Halvex.GetAbilityIndexForOrb(orbNr);

    /// <summary>Any orb gets the upgrade levels of the selected one, so that the players of a match are equals.</summary>
    public static OrbLoadout Of(int orbNr, Halvex halvex)
    {
        bool lasts = Halvex.OrbAbilityHasDuration(orbNr);
        int abilityValue = Halvex.VAL_ABILITY_DURATION[halvex.GetUpgradeLevel(halvex.GetAbilityDuartionCode()), orbNr];
        var loadout = new OrbLoadout(orbNr)
        {
            CoinBonus = Halvex.GetValOrbCoinbonus(halvex.GetUpgradeLevel(halvex.GetOrbCoinMultCode()), orbNr),
            abilityDuration = lasts ? abilityValue : PowerUpEffects.InstantTicks,
            abilityStrength = lasts ? 0 : abilityValue,
            abilityReload = Halvex.GetValOrbReload(halvex.GetUpgradeLevel(halvex.GetAbilityReloadCode()), orbNr),
        };
        return loadout.WithMotion(
            halvex.GetUpgradeLevel(halvex.GetOrbJumpForceCode()), halvex.GetUpgradeLevel(halvex.GetOrbSpeedCode()));
    }

    /// <summary>
    /// Every power-up is as strong as the orb's own ability, but at least as strong as it is on an orb that was born with it:
    /// an ability that lasts has no strength to lend.
    /// </summary>
    public int StrengthOf(PowerUp powerUp) => Enumerable.Range(0, Halvex.numberOfTotalOrbs)
        .Where(orb => Halvex.GetAbilityIndexForOrb(orb) == (int)powerUp)
        .Select(orb => Halvex.VAL_ABILITY_DURATION[0, orb])
        .Append(abilityStrength).Max();

    /// <summary>The same orb at other upgrade levels of its jump and speed.</summary>
    public OrbLoadout WithMotion(int jumpLevel, int speedLevel) =>
        this with { m_JumpForce = Halvex.GetValOrbJumpforce(jumpLevel, orbNr), speed = Halvex.VAL_ORB_SPEED[speedLevel, orbNr] };
}
