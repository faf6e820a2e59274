/*
 * Tests the pause menu in a whole game driven by key presses, clicks and waits. A typical test
 * opens a map, plays some ticks, pauses with Escape, chooses something and then checks the time
 * scale, stopwatch, coins, effects or stored values. Power-ups picked in the menu take effect
 * after the run is continued, and continuing goes through a countdown of three seconds, so tests
 * wait a little longer than that. Moving back and restarting skip the countdown.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;
using Tumblix.Game.Levels.Screens;
using Tumblix.Game.Progression;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Levels;

public sealed class PauseTests
{
    [Fact]
    public void APauseHoldsTheClockThroughACountdownFromThreeAndThenThePicksRunInOrder()
    {
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat()).Play(60, 1).Press(Key.Escape);
        int time = game.Player.stopWatch;
        Pick(game, PowerUp.TimeLapse);
        Pick(game, PowerUp.SlowMotion);
        Assert.Equal(0, game.PreGame.GetAchievementProgress(13));

        // Half a second puts each look in the middle of a number; the loop then moves on by whole
        // seconds, and its last wait ends half a second into the run.
        game.PressByKeys("pause-continue").Wait(0.5);
        foreach (string number in (string[])["3", "2", "1"])
        {
            Assert.Contains(game.Find<RunPause>().Shown(), widget => widget is Label label && label.Text == number);
            Assert.Equal(time, game.Player.stopWatch);
            game.Wait(1);
        }

        // TimeLapse's 1.5 is in force although SlowMotion was picked after it, and SlowMotion is
        // not running.
        Assert.Equal((1.5f, false), (game.Stage.Time.Scale, game.Player.Effects.IsRunning(PowerUp.SlowMotion)));
        var achievements = Enumerable.Range(0, Halvex.numberOfTotalAchievements);
        // Both ids must show progress and no others. Id 13 was still at 0 while the picks were
        // only made, so a pick counts when it runs.
        Assert.Equal([13, 17], achievements.Where(id => game.PreGame.GetAchievementProgress(id) > 0));
        // A pick that has been used stays unavailable when the menu is opened again in the same
        // run.
        Assert.False(
            game.Press(Key.Escape).Frame().Find<RecentlyUsedPowerup>(button => button.id == PowerUp.SlowMotion).IsUsable);
    }

    /// <summary>
    /// Shift gives the default orb SlowMotion, so the strength of these pushes cannot come from its
    /// own ability.
    /// </summary>
    [Theory]
    [InlineData(PowerUp.SpeedPunch, 2)]
    [InlineData(PowerUp.ThrustJump, 2)]
    [InlineData(PowerUp.RandomTeleport, 0.6f)]
    public void APickMovesEvenAnOrbWhoseOwnAbilityHasNoStrength(PowerUp pick, float atLeast)
    {
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat(coins: 0)).Wait(1).Press(Key.Escape);
        var (from, coins) = (game.Player.Orb.Position, game.Run.Level.Pickups.CoinsLeft);
        Pick(game, pick);
        Pick(game, PowerUp.CoinDash);

        // Three of the four seconds go to the countdown, which leaves about one for the pick to
        // move the orb.
        game.PressByKeys("pause-continue").WaitFor(() => Vector2.Distance(game.Player.Orb.Position, from) > atLeast, seconds: 4);

        // CoinDash adds exactly one coin. Coins left and collected are summed because the moving
        // orb may already have picked it up.
        Assert.Equal(coins + 1, game.Run.Level.Pickups.CoinsLeft + game.Player.coinsCollectedInCurrentRun);
    }

    [Fact]
    public void SlowMotionThatAPauseEndsIsNoLongerShown()
    {
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat()).Play(60, 1).Press(Key.LeftShift);
        Assert.True(game.Player.Effects.IsRunning(PowerUp.SlowMotion));

        game.Press(Key.Escape).PressByKeys("pause-move-back");

        // Moving back restores normal speed at once, with no wait in between.
        Assert.Equal((1, false), (game.Stage.Time.Scale, game.Player.Effects.IsRunning(PowerUp.SlowMotion)));
    }

    [Fact]
    public void AGamepadOpensTheMenuReachesAllOfItAndGoesOn()
    {
        using var game = TestGame.Start().OpenLevel().Play(60, 1).Press(Key.PadStart).Wait(0.5);
        Assert.Empty(game.OutOfThePadsReach());
        Assert.Single(game.All<PauseAndPowerUpMenu>());

        // The second press of Start continues the run: three seconds of countdown and half a
        // second to spare.
        Assert.Equal(1, game.Press(Key.PadStart).Wait(3.5).Stage.Time.Scale);
    }

    [Fact]
    public void GoingToTheBackgroundPausesARunAndItsCountdownButNotTheWaitOnThePad()
    {
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat());
        game.Stage.SetBackground(true);
        // On the pad no run has started yet, so going to the background leaves the time scale at
        // 1.
        Assert.Equal(1, game.Stage.Time.Scale);

        game.Play(60, 1).Stage.SetBackground(true);
        // Escape starts the countdown, and one second into it the game goes to the background
        // again.
        game.Frame().Press(Key.Escape).Wait(1).Stage.SetBackground(true);
        // Five seconds outlast any countdown, so a scale of 0 shows that it was stopped and not
        // merely delayed. The menu must not have opened twice either.
        Assert.Equal(0, game.Wait(5).Stage.Time.Scale);
        Assert.Single(game.All<PauseAndPowerUpMenu>());
    }

    /// <summary>
    /// The price is 150 coins on a career level and 12 on a custom map; each is tried with exactly
    /// enough and with one coin too few.
    /// </summary>
    [Theory]
    [InlineData(false, 150, true)]
    [InlineData(false, 149, false)]
    [InlineData(true, 12, true)]
    [InlineData(true, 11, false)]
    public void ARestartIsOfferedToWhoeverCanPayForIt(bool customMap, int coins, bool offered)
    {
        using var game = TestGame.Start(coins);
        (customMap ? game.OpenMap(SampleMaps.Flat()) : game.OpenLevel()).Play(60, 1).Press(Key.Escape).Frame();
        var restart = game.Control("pause-restart");
        Assert.Equal(offered, restart.IsUsable);

        // The button is clicked even when it is not usable, to show that nothing is then paid or
        // counted. With exactly enough coins the balance ends at 0.
        restart.Click();
        Assert.Equal(
            offered ? (0, 1) : (coins, 0), (game.Bank.coins, game.PreGame.GetAchievementProgress(Achievement.RestartsBought)));
    }

    [Fact]
    public void ARestartBringsBackTheCoinsAndTheWaitingMusicAndEndsEveryEffect()
    {
        // The menu opens on the pad, before the run starts, and picks can already be made there.
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat(coins: 3)).Press(Key.Escape);
        Pick(game, PowerUp.LowGravity);
        // 3.2 seconds cover the countdown; the 100 ticks to the right gather the three coins, and
        // Shift adds slow motion. Coins, gravity and time scale thus all differ from their start
        // values before the restart.
        game.Press(Key.Escape).Wait(3.2).Play(100, 1).Press(Key.LeftShift);
        var (player, audio) = (game.Player, game.App.AudioManager);
        Assert.Equal(
            (3, 0.7f, 0.5f), (game.PreGame.coinsCollectedInCurrentRun, player.Orb.State.GravityScale, game.Stage.Time.Scale));
        Assert.True(audio.IsPlaying(audio.InGameMusicTheme) && !audio.IsPlaying(audio.InGameMusicThemeWfs));

        game.Press(Key.Escape).Click("pause-restart").Wait(1);
        Assert.Equal(
            (0, 1f, 1f), (game.PreGame.coinsCollectedInCurrentRun, player.Orb.State.GravityScale, game.Stage.Time.Scale));
        // The recording is blanked on the actual side so that only the other values are compared.
        Assert.Equal(new FinishedRun(0, 0, 6), player.ToRecord() with { Recording = null });
        Assert.True(player.Ability.IsReady && game.Run.Level.Pickups.CoinsLeft == 3);
        Assert.True(!audio.IsPlaying(audio.InGameMusicTheme) && audio.IsPlaying(audio.InGameMusicThemeWfs));
    }

    [Fact]
    public void ARestartOffersThePicksThatItEndedAgain()
    {
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat()).Play(60, 1).Press(Key.Escape);
        Pick(game, PowerUp.LowGravity);
        game.PressByKeys("pause-continue").Wait(3.5).Press(Key.Escape);
        Assert.False(LowGravity().IsUsable);

        game.PressByKeys("pause-restart").Play(60, 1).Press(Key.Escape);
        // The restart clears both marks on the button: it can be used again, and it is not left
        // selected from the earlier pick.
        Assert.True(LowGravity() is { IsUsable: true, IsSelected: false });

        // Draws a frame and looks the button up again on each call, because the menu is closed and
        // reopened between the checks.
        RecentlyUsedPowerup LowGravity() => game.Frame().Find<RecentlyUsedPowerup>(button => button.id == PowerUp.LowGravity);
    }

    [Fact]
    public void MovingBackIsFreeAndTheClockRunsOn()
    {
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat()).Play(100, 1)
            .Press(Key.Escape).PressByKeys("pause-move-back");
        int time = game.Player.stopWatch;
        Assert.Equal(game.Run.Course.StartOf(0).X, game.Player.Orb.Position.X, tolerance: 0.2f);
        // Fifty ticks of play add exactly 50 to the stopwatch, so it neither restarted nor waited.
        // The bank still holds the 1000 coins it began with.
        Assert.Equal((time + 50, 1000), (game.Play(50, 1).Player.stopWatch, game.Bank.coins));
    }

    [Fact]
    public void QuittingWarnsAndBooksASlowRunOnlyOnACareerLevel()
    {
        using var game = TestGame.Start();
        // Quitting leads back to the scene stored here, which is why both halves of the test end
        // in Settings.
        game.PreGame.navigationStackItem = game.Stage.Scenes.IndexOf(SceneNames.Settings);
        int limit = game.OpenLevel().Level.Map.timeScoreRating[0];
        // On a career level the first quit only shows the warning, and a second one leaves.
        Assert.True(game.Play(60, 1).Press(Key.Escape).PressByKeys("pause-quit").Shows($"a run of {limit} seconds"));

        game.PressByKeys("pause-quit");
        // The booked time is the slowest rated limit in ticks, 50 to the second, not the short
        // time really played.
        Assert.Equal(
            (SceneNames.Settings, 1f, limit * 50), (game.Scene, game.Stage.Time.Scale, game.Prefs.Get("0-A-0-0 best run", -1)));

        // A custom map is left with a single quit, and no run is counted for it.
        game.OpenMap(SampleMaps.Flat()).Press(Key.Escape).PressByKeys("pause-quit");
        Assert.Equal(SceneNames.Settings, game.Scene);
        Assert.False(game.Prefs.HasKey(game.PreGame.GetFormattedLevelCode() + LevelKeys.TotalRuns));
    }

    [Theory]
    [InlineData("run-video-watch", 11)]
    [InlineData("run-video-skip", 0)]
    public void AVideoPickupPausesForItsOfferAndItsRewardIsToBeHadOnce(string answer, int rewards)
    {
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat(coins: 0)).Play(100, 1);
        var level = game.Run.Level;
        // The pickup is put on the orb itself, so the next step collects it.
        level.Pickups.Add(new CollectableVideoAd(game.Player.Orb.Position));
        // Neither Space nor Escape may dismiss the offer; the game has to stay paused until an
        // answer is clicked.
        game.Wait(0.1).Press(Key.Space, Key.Escape);
        Assert.Equal(0, game.Stage.Time.Scale);

        game.Click(answer).WaitFor(() => !game.All<VideoOffer>().Any());
        List<Pickup> scattered = [];
        level.Pickups.FindIn(level.Layout.Bounds, scattered);
        Assert.Equal(rewards, scattered.Count);

        game.WaitFor(() => game.Stage.Time.Scale == 1, seconds: 3.1);
        // The orb is set down on each reward in turn, with 0.05 seconds, or about two steps, for
        // it to be collected.
        foreach (var pickup in scattered)
        {
            game.Player.Orb.MoveTo(pickup.originalPosition);
            game.Wait(0.05);
        }

        game.Level.QuickRestartGame();
        // Ordinary coins come back with a restart, but these rewards must not, or one video would
        // pay again and again.
        Assert.Equal(0, level.Pickups.CoinsLeft);
    }

    /// <summary>
    /// Chooses a power-up in the open menu by keys. It does not run until the game is continued.
    /// </summary>
    private static void Pick(TestGame game, PowerUp powerUp) =>
        game.PressByKeys(game.Find<RecentlyUsedPowerup>(button => button.id == powerUp));
}
