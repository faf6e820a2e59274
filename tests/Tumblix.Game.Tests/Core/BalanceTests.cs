/*
 * Pins the economy of the game: prices, upgrade texts, the calendar of offers and payment. The
 * price functions are static and need no game, while the other tests start one with a set date or
 * a set number of coins. The payment test relaunches before its last check, so that it sees what
 * was stored and not what was in memory.
 */
using Tumblix.Game.Core;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Core;

public sealed class BalanceTests
{
    [Fact]
    public void PricesSurviveFloatingPointRounding()
    {
        var orbs = Enumerable.Range(0, Halvex.numberOfTotalOrbs).ToList();

        // Each list holds one price per orb in the order of the index, so a further orb needs an
        // entry in both.
        Assert.Equal([948, 1666, 1944, 2333, 1944, 870, 1715, 1666, 2121, 1666, 707, 1555], orbs.Select(Halvex.GetValOrbFragmentPrice));
        Assert.Equal([15, 3, 7, 6, 7, 16, 8, 8, 7, 8, 12, 9], orbs.Select(Halvex.GetValOrbUnlockPrice));
        Assert.Equal([1, 2, 3, 3, 4], Enumerable.Range(1, 5).Select(level => Halvex.GetValOrbUpgradePrice(level, 3)));
        Assert.Equal((782, 1087), (Halvex.PriceOfBox([10, 10, 10]), Halvex.PriceOfBox([3, 3, 3])));
    }

    [Fact]
    public void AnUpgradesTextShowsTheNextStepUntilTheLastLevel()
    {
        using var game = TestGame.Start();
        var halvex = game.App.Halvex;

        // A text gives the current value, two spaces and the step to the next level. At level 19
        // there is no further step, and only the two spaces remain.
        Assert.Equal(
            ["8.333  +0.014", "45s  -1.6s", "1.4s  +0.2s", "10.5  "],
            [halvex.GetSpeedText(9), halvex.GetAbilityReloadText(0), halvex.GetAbilityDurationText(0), halvex.GetCoinMultText(19)]);

        // This orb's ability lays a number of coins, which is no time.
        game.PreGame.SelectOrb(3);
        Assert.Equal("1  +1", halvex.GetAbilityDurationText(0));
    }

    /// <summary>
    /// The days 9, 10 and 20 lie at the edges of the three parts of a month: up to the 9th, from
    /// the 10th and from the 20th, the last running to the end. An empty array means no offer, and
    /// two offers can run at once.
    /// </summary>
    [Theory]
    [InlineData(1, 9, new[] { 4 })]
    [InlineData(5, 10, new[] { 3 })]
    [InlineData(9, 20, new int[0])]
    [InlineData(3, 25, new[] { 10, 9 })]
    [InlineData(12, 15, new int[0])]
    [InlineData(12, 31, new[] { 9 })]
    public void TheOfferCalendarTurnsOnTheTenthAndTwentieth(int month, int day, int[] firstOrbs)
    {
        using var game = TestGame.Start(new TestSetup { Now = new(2026, month, day) });

        Assert.Equal(firstOrbs, game.App.Halvex.GetActiveShopEvents().Select(offer => offer.orb1Index));
    }

    [Fact]
    public void APriceIsTakenWholeWithItsGoodsOrNotAtAll()
    {
        using var game = TestGame.Start(coins: 1000);
        game.Bank.AddFragments(3, 2);

        // The coins would suffice, but three fragments are asked for and two are there, so nothing
        // may be taken.
        Assert.False(game.Bank.TryPay(new(Coins: 700, Fragments: 3, Orb: 3), () => game.Bank.GrantOrb(3)));
        // Here the goods fail after the price was found payable. The exception has to reach the
        // caller, and the coins must still be 1000 afterwards.
        Assert.Throws<IOException>(() => game.Bank.TryPay(new(Coins: 700), () => throw new IOException()));
        Assert.Equal((1000, 2, false), (game.Bank.coins, game.Bank.GetFragmentCount(3), game.Bank.orbBought(3)));

        Assert.True(game.Bank.TryPay(new(Coins: 700, Fragments: 2, Orb: 3), () => game.Bank.GrantOrb(3)));
        game.Relaunch();
        Assert.Equal((300, 0, true), (game.Bank.coins, game.Bank.GetFragmentCount(3), game.Bank.orbBought(3)));
    }
}
