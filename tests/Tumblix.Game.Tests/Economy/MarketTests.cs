/*
 * Checks the markets for what a purchase costs, selects and unlocks, and whether the stalls can be
 * reached by keys alone. The tests set balances right at a limit, make one purchase or visit, and
 * read the result, in places after a relaunch to prove that it was saved.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Core;
using Tumblix.Game.Economy.Screens.Markets;
using Tumblix.Game.Economy.Screens.OrbSelect;
using Tumblix.Game.Progression;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Economy;

public sealed class MarketTests
{
    [Theory]
    [InlineData(777, true)]
    [InlineData(778, false)]
    public void APurchaseThatLeavesExactly777CoinsIsAnAchievement(int left, bool reached)
    {
        // The fragment of orb 10 costs 707 coins, so the purchase leaves exactly the number under
        // test.
        using var game = TestGame.Start(coins: left + 707).Open(SceneNames.FragmentMarket);

        game.Click(game.Find<OrbFragmentKachel>(tile => tile.orbNr == 10).btn_buy);

        // The relaunch runs first within the tuple, so the achievement is read from the restarted
        // game as well.
        Assert.Equal((left, reached), (game.Relaunch().Bank.coins, game.App.Achievements.IsReached(Achievement.CashKeeper)));
    }

    [Fact]
    public void TheLastCoinsAreTradedAnd77NotesAreMarked()
    {
        using var game = TestGame.Start(coins: 250);
        // A new game holds 10 notes and the trade brings 5, so 10 + 62 + 5 = 77.
        game.Bank.AddNotes(62);
        var trade = game.OpenMarket().Find<EventHandlerMarket2>().btn_coinsToNotesTrade;

        game.Click(trade);

        Assert.Equal((0, 77, false), (game.Bank.coins, game.Bank.notes, trade.Enabled));
        Assert.True(game.Prefs.Get("achievement 4 achieved", false));
    }

    [Fact]
    public void AnOrbBoughtForNotesIsSelectedAndLeavesTheOthersAlone()
    {
        using var game = TestGame.Start();
        // With the starting 10 this makes 98 notes, one short of the price of 99, so the buy
        // button must be disabled.
        game.Bank.AddNotes(88);
        game.Open(SceneNames.NotesMarket).Click(game.Find<OrbGrid>().btn_orbBuyButton[2]);
        Assert.False(game.Control("store-buy").Enabled);

        game.Bank.AddNotes(1);
        // Orb 9 is owned beforehand to show that buying orb 2 does not disturb it.
        game.Bank.GrantOrb(9);
        game.Click("store-buy");

        Assert.True(game.Shows("You now own this Orb."));
        Assert.Equal((0, 2, true), (game.Relaunch().Bank.notes, game.PreGame.selectedOrb, game.Bank.orbBought(9)));
    }

    [Fact]
    public void TheOrbMarketSellsNoOrbButLeadsToWhereItIsHad()
    {
        using var game = TestGame.Start().Open(SceneNames.OrbMarket);

        game.Click(game.Find<OrbGrid>().btn_orbBuyButton[8]).Click("to-orb-screen");
        // The orb screen must open on the orb that was clicked in the market, not on the selected
        // one.
        Assert.Equal(8, game.Find<MainMenuSelectOrbContext>().m_orb);
        game.Press(Key.Escape, Key.Escape, Key.Escape).Settle();

        Assert.Equal((SceneNames.MainMenu, false), (game.Scene, game.Bank.orbBought(8)));
    }

    [Fact]
    public void KeysAloneReachEveryStallAndComeBackToTheMarket()
    {
        using var game = TestGame.Start().OpenMarket();
        foreach (var stall in Stall.All.Append(Stall.LootBox))
        {
            Assert.Equal(stall.Scene, game.PressByKeys(stall.TextKey).Scene);
            // The result of Find is dropped; the lookup is made for its own sake, in the market
            // that Escape should have brought back.
            game.Press(Key.Escape).Settle().Find<EventHandlerMarket2>();
        }
    }
}
