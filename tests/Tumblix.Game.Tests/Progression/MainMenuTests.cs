/*
 * Covers the start of the game and the main menu: the title, the sign-in, the tiles, quitting, and
 * the dialogs and reminders that come by themselves. A game starts on its title, so most tests
 * call PassTitle before they look at the menu. Whether a dialog appears depends on counters,
 * stored preferences and the test clock, which the tests set directly before they visit the menu.
 * Relaunch keeps what was stored, which shows that something is asked only once.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Progression;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Progression;

public sealed class MainMenuTests
{
    [Fact]
    public void TheTitleAndTheSignInComeOnceAndEveryVisitMovesTheReminders()
    {
        using var game = TestGame.Start();
        Assert.False(game.Shows("Market"));
        Assert.True(game.PassTitle().Click("settings").Wait(2).PreGame.loggedIntoSocialNetwork);

        // Signing out by hand makes a second automatic sign-in visible: the flag must still be
        // false after the return to the menu.
        game.App.SocialManager.SignOut();
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Press(Key.Escape).Settle().Wait(2);

        Assert.True(game.Shows("Market"));
        Assert.False(game.PreGame.loggedIntoSocialNetwork);
        // Fire times are counted from the start, one day before this visit, so 4 and 8 mean three
        // and seven days after it. Reminders left from the first visit would give 3 and 7.
        Assert.Equal([4, 8], game.App.Notifications.Scheduled.Select(it => (it.FireTime - game.Setup.Now).Days).Order());
    }

    [Theory]
    [InlineData("en", 960)]
    [InlineData("en", 1280)]
    [InlineData("de", 960)]
    [InlineData("de", 1280)]
    public void TheFourTilesAreEquallyWideAndNameThemselvesInFull(string language, int width)
    {
        using var game = TestGame.Start(new TestSetup { Language = language, Size = new(width, 720) }).PassTitle();

        var tiles = new[] { "menu-market", "menu-achievements", "menu-training", "settings" }.Select(game.Control).ToList();
        // The widths are compared exactly, so a difference of a fraction would leave more than one
        // distinct value.
        Assert.Single(tiles.Select(tile => tile.Size.X).Distinct());
        Assert.DoesNotContain(tiles.SelectMany(tile => tile.Shown().OfType<Label>()), label => label.IsShrunk || label.IsCut);
    }

    [Fact]
    public void TheBackKeyAsksBeforeItQuits()
    {
        using var game = TestGame.Start().PassTitle();

        // Enter on the fresh dialog must not quit. Only the quit button, reached by keys after
        // asking again, may do so.
        Assert.False(game.Press(Key.Escape, Key.Enter).Stage.HasQuit);
        Assert.True(game.Press(Key.Escape).PressByKeys("quit-game").Stage.HasQuit);
    }

    /// <summary>
    /// Without a stored key the hint comes from 24 runs on. A visit to the custom maps stops it,
    /// and an acknowledged hint returns at 71 runs but not at 70 or at 150.
    /// </summary>
    [Theory]
    [InlineData(23, "", false)]
    [InlineData(24, "", true)]
    [InlineData(24, "custom maps visit count", false)]
    [InlineData(70, "try cm ack", false)]
    [InlineData(71, "try cm ack", true)]
    [InlineData(150, "try cm ack", false)]
    [InlineData(100, "", true)]
    public void TheCustomMapsAreSuggestedOnceToAPractisedPlayerWhoHasNotSeenThem(int runs, string keyThatIsSet, bool isSuggested)
    {
        using var game = TestGame.Start();
        game.App.SocialManager.UpdateAchievementProgress(Achievement.Runs, runs);
        game.Prefs.Set(keyThatIsSet, 1);

        Assert.Equal(isSuggested, game.PassTitle().Wait(1.5).All<Dialog>().Any());
        if (isSuggested)
        {
            Assert.True(game.Click("menu-hint-try").PreGame.customMap);
            // Accepting the hint is remembered across the relaunch, although the number of runs
            // has not changed.
            Assert.Empty(game.Relaunch().PassTitle().Wait(1.5).All<Dialog>());
        }
    }

    [Fact]
    public void ARatingIsAskedForAfter180RunsAgainThreeDaysAfterARefusalAndNeverAfterARating()
    {
        using var game = TestGame.Start(new TestSetup { Build = new() { StorePage = "https://example.org/tumblix" } });
        game.PreGame.skipMainMenuUi = true;
        // One run short of the limit, so that the single increment below reaches 180 and brings
        // the question.
        game.App.SocialManager.UpdateAchievementProgress(Achievement.Runs, 179);
        Assert.False(IsAsked());

        game.App.SocialManager.IncrementAchievementProgress(Achievement.Runs, 1);
        Assert.True(IsAsked());
        game.Click("menu-not-now");
        Assert.False(IsAsked(daysLater: 2));
        // The clock only moves forward, so the two calls add up: two days after the refusal are
        // too few, four are enough.
        Assert.True(IsAsked(daysLater: 2));

        game.Click("menu-rate-now");
        Assert.Single(game.Shell.Opened);
        Assert.False(IsAsked(daysLater: 30));

        // Advances the clock, then reaches the menu by leaving the career map, which counts as a
        // new visit. When it returns true the dialog is still open, and the caller has to answer
        // it.
        bool IsAsked(int daysLater = 0)
        {
            game.Clock.Advance(TimeSpan.FromDays(daysLater));
            return game.Open(SceneNames.Career).Press(Key.Escape).Settle().All<Dialog>().Any();
        }
    }

    [Fact]
    public void TheMarketsBubbleGoesOnceTheMagicBoxHasBeenSeen()
    {
        using var game = TestGame.Start().PassTitle();
        Assert.Single(game.All<Bubble>());

        game.App.MarketNews.AcknowledgeMagicBox();

        // The bubble is removed while a frame is drawn, so one has to pass before the check.
        Assert.Empty(game.Frame().All<Bubble>());
    }
}
