/*
 * Checks a running game from outside by comparing snapshots of what the player holds. Audit reads
 * the holdings, takes the difference from the last snapshot and looks for one deal that explains
 * it: a fixed one from Deals, a magic box or a loot box. It then stores the new snapshot together
 * with whether a video was running and a purchase dialog was open, because the next change is
 * judged by the state before it. Call it after each single action, since two deals in one interval
 * are generally not recognised.
 */
using Tumblix.Game.Core;
using Tumblix.Game.Economy;
using Tumblix.Game.Platform.Screens;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Economy;

/// <summary>
/// An auditor who knows the price list, and accepts only changes to the player's holdings that some deal explains.
/// </summary>
internal sealed class Ledger(TestGame game)
{
    private const string Coins = "coins";
    private const string Notes = "notes";
    private const string LootCards = "loot cards";

    private static readonly int[] Orbs = [.. Enumerable.Range(0, Halvex.numberOfTotalOrbs)];
    private static readonly string[] Tracks = ["coinMult", "jumpForce", "speed", "ability duration", "ability reload"];

    private Dictionary<string, int> held = Read(game);
    /// <summary>
    /// Starts at the earliest date, so the first free box passes the seven-hour rule.
    /// </summary>
    private DateTime lastFreeBox;
    private bool videoWasRunning;
    private bool tillWasOpen;

    public void Audit()
    {
        var now = Read(game);
        // Holds only the entries that differ, as signed amounts; Read fills in the same keys each
        // time, so the lookup in held cannot miss.
        var change = now.Where(entry => entry.Value != held[entry.Key])
            .ToDictionary(entry => entry.Key, entry => entry.Value - held[entry.Key]);
        Assert.DoesNotContain(now, entry => entry.Value < 0);
        // The order matters: IsMagicBox may move lastFreeBox, so it is asked only after the plain
        // deals have failed.
        Assert.True(
            change.Count == 0 || Deals().Any(deal => IsExactly(change, deal)) || IsMagicBox(change) || IsLootBox(change),
            $"No deal explains {string.Join(", ", change)} in {game.Scene}.");
        (held, videoWasRunning, tillWasOpen) = (now, game.App.AdManager.locked, game.All<PurchaseDialog>().Any());
    }

    private static string Fragments(int orb) => $"fragments of {orb}";

    private static string Orb(int orb) => $"orb {orb}";

    private static Dictionary<string, int> Read(TestGame game)
    {
        var (bank, box) = (game.Bank, game.App.MagicBoxes.Paid);
        Dictionary<string, int> holdings = new()
        {
            [Coins] = bank.coins,
            [Notes] = bank.notes,
            [LootCards] = game.App.LootBoxes.Paid.Unrevealed.Count(),
        };
        foreach (int orb in Orbs)
        {
            // What lies in a paid box is the player's already, so turning its card changes nothing.
            holdings[Fragments(orb)] = bank.GetFragmentCount(orb) + box.Unrevealed.Count(card => box.PrizeOf(card) == orb);
            holdings[Orb(orb)] = bank.orbBought(orb) ? 1 : 0;
            Array.ForEach(Tracks, track => holdings[$"{orb} {track}"] = game.Prefs.Get($"{orb} {track}", 0));
        }

        return holdings;
    }

    /// <summary>
    /// Amounts of zero are left out of the count but must still be unchanged. The trade of 250
    /// coins for 5 notes needs exactly two changes, so a fragment gained alongside it makes three
    /// and is refused.
    /// </summary>
    private static bool IsExactly(Dictionary<string, int> change, (string Key, int Amount)[] deal) =>
        deal.Count(item => item.Amount != 0) == change.Count
            && deal.All(item => change.GetValueOrDefault(item.Key) == item.Amount);

    /// <summary>
    /// Turning cards grants their coins or orbs; buying a box costs notes and brings its cards, and grants whatever cards
    /// of the last box were left unturned, so a purchase may come with their prizes.
    /// </summary>
    private static bool IsLootBox(Dictionary<string, int> change)
    {
        int cards = change.GetValueOrDefault(LootCards), coins = change.GetValueOrDefault(Coins);
        int orbs = Orbs.Count(orb => change.GetValueOrDefault(Orb(orb)) == 1);
        // The price of a loot box is accepted as a range of notes, not as one exact sum.
        bool bought = change.GetValueOrDefault(Notes) is <= -782 and >= -1087;
        // With three cards to a box, buying while two lie unturned moves the count from 2 to 3, so
        // 3 - 1 = 2 cards were granted. Without a purchase, the drop in the count is the number
        // turned.
        int granted = bought ? PaidBox.Cards - cards : -cards;
        // Cards that gave no orb may bring up to MostCoins each, or nothing. The entries must add
        // up too: a purchase that also grants an orb and coins changes notes, cards, orb and
        // coins, 2 + 1 + 1 = 4. If the old box was still full, the card count stays the same and
        // one entry drops out.
        return granted >= 0 && (bought || granted > 0) && coins >= 0 && coins <= (granted - orbs) * LootBoxes.MostCoins
            && change.Count == (bought ? 2 : 1) + orbs + Math.Sign(coins) - (bought && cards == 0 ? 1 : 0);
    }

    private bool IsMagicBox(Dictionary<string, int> change)
    {
        int[] prizes = [.. Orbs.SelectMany(orb => Enumerable.Repeat(orb, Math.Max(0, change.GetValueOrDefault(Fragments(orb)))))];
        bool isFree = !change.ContainsKey(Coins);
        // Exactly one box of fragments and nothing else may have changed. Prizes 0, 0 and 4 make
        // two fragment entries, plus one for coins if the box was paid for.
        if (prizes.Length != PaidBox.Cards || change.Count != prizes.Distinct().Count() + (isFree ? 0 : 1))
        {
            return false;
        }

        // The gap is taken before lastFreeBox moves. Storing the time a second early lets a next
        // free box pass that comes up to one second short of seven hours.
        var sinceLastFreeBox = game.App.Device.Now - lastFreeBox;
        lastFreeBox = isFree ? game.App.Device.Now.AddSeconds(-1) : lastFreeBox;
        return isFree ? sinceLastFreeBox >= TimeSpan.FromHours(7) : change[Coins] == -Halvex.PriceOfBox(prizes);
    }

    private IEnumerable<(string, int)[]> Deals()
    {
        yield return [(Coins, -250), (Notes, 5)];
        // With no video running this is a deal of zero, which matches no change at all.
        yield return [(Coins, videoWasRunning ? Halvex.coinsForVideoAdd : 0)];
        foreach (int orb in Orbs)
        {
            yield return [(Coins, -Halvex.GetValOrbFragmentPrice(orb)), (Fragments(orb), 1)];
            // The black hole is accepted only if the purchase dialog was open at the last audit.
            if (orb != OrbUnlocks.BlackHole || tillWasOpen)
            {
                int coins = Halvex.VAL_ORB_UNLOCK_PRICE_COINS[orb];
                yield return [(Coins, -coins), (Fragments(orb), -Halvex.GetValOrbUnlockPrice(orb)), (Orb(orb), 1)];
            }

            if (OrbUnlocks.NotesPriceOf(orb) is { } price)
            {
                yield return [(Notes, -price.Notes), (Orb(orb), 1)];
            }

            var tracks = Tracks.Select(track => $"{orb} {track}");
            // Only an owned orb below level 19 can be upgraded, and the price is that of the level
            // being reached, worked out from the old snapshot.
            foreach (string track in tracks.Where(track => held[Orb(orb)] == 1 && held[track] < 19))
            {
                yield return [(Fragments(orb), -Halvex.GetValOrbUpgradePrice(held[track] + 1, orb)), (track, 1)];
            }
        }

        // Coin packs and bundles need the dialog too; packs are wrapped as bundles without
        // fragments so that one loop covers both.
        if (tillWasOpen)
        {
            var packs = IAPManager.CoinPacks.Select(pack => new Halvex.ShopEventInfo(0, 0, coins: pack.Coins));
            foreach (var bundle in Halvex.ShopBundles.Concat(packs))
            {
                yield return [(Coins, bundle.coins), .. bundle.Fragments.Select(item => (Fragments(item.Orb), item.Count))];
            }
        }
    }
}
