/*
 * Drives the game through its harness to check what magic, free and loot boxes cost and grant, and
 * what survives an expired offer, a relaunch or a changed clock. Apart from the check of the roll
 * table, each test starts a TestGame, acts through clicks, keys and a clock moved by hand, and
 * then compares balances and scenes. The loot box tests overwrite the paid cards between the
 * purchase and the opening of the scene, so the prizes are known in advance.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Core;
using Tumblix.Game.Economy;
using Tumblix.Game.Economy.Screens.Boxes;
using Tumblix.Game.Economy.Screens.Markets;
using Tumblix.Game.Progression;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Economy;

public sealed class BoxTests
{
    [Fact]
    public void AnOfferLastsTenMinutesAndKeepsItsLopsidedOdds()
    {
        using var game = TestGame.Start();
        var box = game.App.Halvex.MagicBox;
        var offer = box.MagicBoxRewards;

        game.Clock.Advance(TimeSpan.FromMinutes(10));
        // At exactly ten minutes the offer still stands, so the limit itself belongs to the old
        // offer.
        Assert.True(offer == box.MagicBoxRewards);
        game.Clock.Advance(TimeSpan.FromMinutes(2));
        // The time left must be read before the rewards: it runs on to minus two minutes, and
        // reading MagicBoxRewards is what draws a new offer and puts it back to ten.
        Assert.Equal(TimeSpan.FromMinutes(-2), box.TimeToNextBoxOffer);
        Assert.False(offer == box.MagicBoxRewards);
        Assert.Equal(TimeSpan.FromMinutes(10), box.TimeToNextBoxOffer);

        // The bands differ in width: 124 to 134 gives orb 5 and 135 to 165 gives orb 10, while 123
        // still falls to orb 0.
        Assert.Equal([0, 5, 5, 10, 10], ((int[])[123, 124, 134, 135, 165]).Select(box.GetOrbNumberByNumberInRange));
        // The second argument of Range is a count, so this covers 166 to 999, where orbs 0 to 10
        // must each turn up.
        Assert.Equal(
            Enumerable.Range(0, 11), Enumerable.Range(166, 834).Select(box.GetOrbNumberByNumberInRange).Distinct().Order());
    }

    [Fact]
    public void ABoxHoldsWhatWasShownEvenIfTheOfferExpiresAndHasNoWayBackUntilItIsEmpty()
    {
        using var game = TestGame.Start(coins: 2000).OpenMarket().Click("look-inside");
        // The orbs are noted before the purchase, because the offer has expired by the time the
        // cards are turned.
        int[] shown = [.. game.Find<MagicBox2Menu>().Shown().OfType<FragmentView>().Select(view => view.OrbNr)];
        game.Click(game.Find<MagicBox2Menu>().btn_buyMagicBox);
        game.Clock.Advance(TimeSpan.FromMinutes(11));

        // Two cards are turned and one is left, so Escape must not leave the scene.
        game.Press(Key.Enter, Key.Enter).Wait(2).Press(Key.Escape).Settle();
        Assert.Equal(SceneNames.MagicBox, game.Scene);
        game.Press(Key.Enter, Key.Enter, Key.Enter).Wait(2);

        // Fragments lists orbs in ascending order, so the shown ones are sorted to match.
        Assert.Equal(shown.Order(), Fragments(game));
        Assert.Equal(
            (2000 - Halvex.PriceOfBox(shown), 1),
            (game.Bank.coins, game.PreGame.GetAchievementProgress(Achievement.BoxesOpened)));
        game.PreGame.navigationStackItemString = "";
        Assert.Equal(SceneNames.MainMenu, game.Press(Key.Escape).Settle().Scene);
    }

    [Fact]
    public void QuittingInTheMiddleOfABoxLosesNothingAndAnUnpaidBoxGrantsNothing()
    {
        using var game = TestGame.Start().OpenMarket().Click("openFreeBox").Press(Key.Enter).Wait(1);
        // Only the turned card has reached the bank; the relaunch on the next line adds the other
        // two.
        Assert.Single(Fragments(game));
        Assert.Equal(3, Fragments(game.Relaunch()).Count());

        // The box has been emptied by now, so opening its scene directly must show no cards and
        // count no second box.
        game.Relaunch().Open(SceneNames.MagicBox);
        Assert.Empty(game.All<PrizeCard>());
        Assert.Equal((3, 1), (Fragments(game).Count(), game.PreGame.GetAchievementProgress(Achievement.BoxesOpened)));
    }

    [Fact]
    public void TheFreeBoxComesEverySevenHoursAndAtOnceWhenItsTimeIsNoDate()
    {
        using var game = TestGame.Start(coins: 0).OpenMarket().Click("openFreeBox");
        Assert.Equal((0, 1), (game.Bank.coins, game.Prefs.Get("achievement 3 progress", 0)));

        game.Clock.Advance(TimeSpan.FromHours(7) - TimeSpan.FromMinutes(1));
        var market = game.Relaunch().OpenMarket().Find<EventHandlerMarket2>();
        // Both buttons are dead for different reasons: the free box is a minute short of seven
        // hours, and zero coins cannot pay for the other.
        Assert.False(market.btn_freeMagicBox.IsUsable || market.btn_buyMagicBox.IsUsable);
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        // The market has stayed open, so its button must come alive without a reload.
        game.Click(market.btn_freeMagicBox);

        Assert.False(game.App.FreeBox.IsReady);
        // A stored month of 13 makes no valid date, and the box then counts as ready instead of
        // staying locked.
        game.Prefs.Set("freeBox month", 13);
        Assert.True(game.App.FreeBox.IsReady);
    }

    [Fact]
    public void TheFreeBoxButtonChargesNothingWhenTheClockHasGoneBackSinceItWasShown()
    {
        using var game = TestGame.Start(coins: 5000).OpenMarket();
        // The spot is remembered while the free box is on offer, so the later click lands there
        // whatever the button has become; 5000 coins are at hand to reveal a wrong charge.
        var freeBox = game.Find<EventHandlerMarket2>().btn_freeMagicBox.StageBounds.Center;

        game.Clock.AdjustTime(new DateTimeOffset(2000, 8, 27, 1, 0, 0, TimeSpan.Zero));
        game.Click(freeBox).Settle();

        Assert.Equal((5000, SceneNames.MainMenu), (game.Bank.coins, game.Scene));
    }

    /// <summary>
    /// A roll equal to a row's running sum still belongs to that row: 2500 gives row 0 and 2501
    /// gives row 1. A roll above the total falls back to row 0.
    /// </summary>
    [Theory]
    [InlineData(2500, 0)]
    [InlineData(2501, 1)]
    [InlineData(5001, 2)]
    [InlineData(LootBoxes.TotalWeight, 20)]
    [InlineData(LootBoxes.TotalWeight + 1, 0)]
    public void ARollDrawsTheFirstRowWhoseSumReachesIt(int roll, int row) =>
        Assert.Equal((row, LootBoxes.rewards[row]), (LootBoxes.GetReward(roll).index, LootBoxes.GetReward(roll)));

    [Fact]
    public void EachCardOfALootBoxGrantsOnceHoweverItIsTurned()
    {
        using var game = TestGame.Start(coins: 0);
        // Tops the notes up to exactly one box, so the purchase leaves zero and the button for
        // another must be disabled.
        game.Bank.AddNotes(game.App.Halvex.MagicBoxPrice - game.Bank.notes);
        game.Open(SceneNames.NotesMarket).Click(game.Find<EventHandlerMarket>().btn_buyMagicBox);
        game.App.LootBoxes.Paid.Fill([0, 5, 12]);
        var show = game.Open(SceneNames.NotesBox).Wait(1).Find<EventHandlerLootBox>();

        // Tries to grant the first card three times: by its own click, by revealing all, and by a
        // click on the spot of the turned card.
        game.Click(show.Cards[0]).Click("reveal-all").Click(show.Cards[0].StageBounds.Center).Wait(3);

        Assert.InRange(game.Bank.coins, 1, LootBoxes.MostCoins);
        // The balance equals the amount on the first card, so that card paid once and the other
        // two brought no coins.
        Assert.Contains(show.Cards[0].Shown().OfType<Label>(), label => label.Text == $"{game.Bank.coins}");
        Assert.Equal((true, 0, false), (game.Bank.orbBought(2), game.Bank.notes, show.btn_openAnother.Enabled));
        Assert.Equal(SceneNames.NotesMarket, game.Press(Key.Escape).Settle().Scene);
    }

    [Fact]
    public void ALootBoxOffersAnotherOnceACardHasBeenTurnedAndGrantsTheRestWhenItIsBought()
    {
        using var game = TestGame.Start(coins: 0);
        game.Bank.AddNotes(2 * game.App.Halvex.MagicBoxPrice - game.Bank.notes);
        game.Open(SceneNames.NotesMarket).Click(game.Find<EventHandlerMarket>().btn_buyMagicBox);
        game.App.LootBoxes.Paid.Fill([5, 5, 12]);
        var show = game.Open(SceneNames.NotesBox).Wait(1).Find<EventHandlerLootBox>();

        // The offer of another box appears between 1.6 and 2 seconds after the first card is
        // turned, with two cards still face down.
        game.Click(show.Cards[0]).Wait(1.6);
        Assert.False(show.btn_openAnother.IsShown);
        game.Wait(0.4);
        Assert.True(show.btn_openAnother.IsUsable);

        game.Click(show.btn_openAnother).Settle();
        Assert.Equal((true, 0), (game.Bank.orbBought(2), game.Bank.notes));
        // A full set of unturned cards shows that the new box has replaced the old one.
        Assert.Equal(PaidBox.Cards, game.App.LootBoxes.Paid.Unrevealed.Count());
    }

    /// <summary>The orb of every fragment held.</summary>
    private static IEnumerable<int> Fragments(TestGame game) =>
        Enumerable.Range(0, Halvex.numberOfTotalOrbs).SelectMany(orb => Enumerable.Repeat(orb, game.Bank.GetFragmentCount(orb)));
}
