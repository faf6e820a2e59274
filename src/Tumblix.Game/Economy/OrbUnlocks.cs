using System.Collections.Immutable;
using Tumblix.Game.Core;
using Tumblix.Game.Progression;

namespace Tumblix.Game.Economy;

/// <summary>
/// The two ways to buy an orb: for coins, fragments and achievements on the orb screen, or for notes on the market.
/// </summary>
public sealed class OrbUnlocks(Bank bank, Achievements achievements, AnalyticsManager analytics)
{
    /// <summary>The orb that the platform's store sells.</summary>
    public const int BlackHole = 10;

    public const int FirstSoldForNotes = 2;
    public const int LastSoldForNotes = 7;

    /// <summary>In notes, from <see cref="FirstSoldForNotes"/> on.</summary>
    private static readonly ImmutableArray<int> orbUpPrices = [99, 109, 119, 134, 299, 499];

    public static Price PriceOf(int orb) =>
        new(Coins: Halvex.VAL_ORB_UNLOCK_PRICE_COINS[orb], Fragments: Halvex.GetValOrbUnlockPrice(orb), Orb: orb);

    /// <returns>Null for an orb that is not sold for notes.</returns>
    public static Price? NotesPriceOf(int orb) =>
        orb is >= FirstSoldForNotes and <= LastSoldForNotes ? new(Notes: orbUpPrices[orb - FirstSoldForNotes]) : null;

    public bool CanUnlock(int orb) =>
        !bank.orbBought(orb) && bank.CanPay(PriceOf(orb)) && Halvex.GetOrbAchievementsToUnlock(orb).All(achievements.IsReached);

    /// <summary>Unlocks any orb but the store's.</summary>
    public bool TryUnlock(int orb) => orb != BlackHole && CanUnlock(orb) && bank.TryPay(PriceOf(orb), () => GiveOrbToPlayer(orb));

    /// <summary>
    /// The store has been paid, so the orb is granted in any case; its fragments are taken only if they are all there.
    /// </summary>
    public void DeliverBlackHole()
    {
        if (!bank.orbBought(BlackHole))
        {
            bank.TryPay(PriceOf(BlackHole));
            GiveOrbToPlayer(BlackHole);
        }
    }

    public bool TryBuyForNotes(int orb) =>
        !bank.orbBought(orb) && NotesPriceOf(orb) is { } price && bank.TryPay(price, () => bank.GrantOrb(orb));

    private void GiveOrbToPlayer(int orb)
    {
        bank.GrantOrb(orb);
        analytics.Event_userUnlockedOrb(orb);
    }
}
