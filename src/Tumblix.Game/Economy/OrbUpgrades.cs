using System.Collections.Immutable;
using Tumblix.Game.Core;
using Tumblix.Game.Progression;

namespace Tumblix.Game.Economy;

/// <summary>One of the five things that can be improved about an orb.</summary>
/// <param name="Attribute">Its name for analytics.</param>
/// <param name="LevelKey">The preference key of the selected orb's level.</param>
/// <param name="ValueText">The selected orb's value at a level, and what the next would add.</param>
public sealed record UpgradeTrack(string Attribute, Func<Halvex, string> LevelKey, Func<Halvex, int, string> ValueText)
{
    public static readonly UpgradeTrack CoinMult =
        new("Coin bonus", it => it.GetOrbCoinMultCode(), (it, level) => it.GetCoinMultText(level));

    public static readonly UpgradeTrack JumpForce =
        new("Jump Force", it => it.GetOrbJumpForceCode(), (it, level) => it.GetJumpForceText(level));

    public static readonly UpgradeTrack Speed = new("Speed", it => it.GetOrbSpeedCode(), (it, level) => it.GetSpeedText(level));

    public static readonly UpgradeTrack AbilityDuration =
        new("Ability Duration", it => it.GetAbilityDuartionCode(), (it, level) => it.GetAbilityDurationText(level));

    public static readonly UpgradeTrack AbilityReload =
        new("Ability Reload Time", it => it.GetAbilityReloadCode(), (it, level) => it.GetAbilityReloadText(level));

    public static readonly ImmutableArray<UpgradeTrack> All = [CoinMult, JumpForce, Speed, AbilityDuration, AbilityReload];
}

/// <summary>Sells the selected orb's upgrades for that orb's fragments.</summary>
public sealed class OrbUpgrades(
    Halvex halvex, Bank bank, PreGame preGame, Prefs prefs, SocialManager social, AnalyticsManager analytics)
{
    public int LevelOf(UpgradeTrack track) => halvex.GetUpgradeLevel(track.LevelKey(halvex));

    public bool IsAtCap(UpgradeTrack track) => LevelOf(track) >= Halvex.HighestUpgradeLevel;

    /// <summary>Of the next level.</summary>
    public Price PriceOf(UpgradeTrack track) =>
        new(Fragments: Halvex.GetValOrbUpgradePrice(LevelOf(track) + 1, preGame.selectedOrb), Orb: preGame.selectedOrb);

    public bool CanUpgrade(UpgradeTrack track) =>
        bank.orbBought(preGame.selectedOrb) && !IsAtCap(track) && bank.CanPay(PriceOf(track));

    public bool TryUpgrade(UpgradeTrack track)
    {
        int level = LevelOf(track) + 1;
        if (!CanUpgrade(track) || !bank.TryPay(PriceOf(track), () => prefs.Set(track.LevelKey(halvex), level)))
        {
            return false;
        }

        if (track == UpgradeTrack.CoinMult)
        {
            social.UpdateAchievementProgress(Achievement.CoinBonusLevel, level, setShown: true);
        }

        analytics.Event_userUpgradedOrbAttribute(track.Attribute);
        return true;
    }
}
