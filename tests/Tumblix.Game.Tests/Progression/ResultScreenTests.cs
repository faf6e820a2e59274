/*
 * Checks the result screen after a run and the panel before one: payment, animations, buttons,
 * markers, offers and likes. ResultStage stands in for the level; Finish shows the result of one
 * or two runs, and Chosen names the action that the player picked, or null. The constructor
 * selects the first career level with 10 collected coins, which the rewards build on. Results are
 * saved, so within a test each Finish changes what the next one shows. Times are ticks, 50 to a
 * second.
 */
using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;
using Tumblix.Game.Progression;
using Tumblix.Game.Progression.Screens;
using Tumblix.Game.Progression.Screens.Results;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Progression;

public sealed class ResultScreenTests : IDisposable
{
    /// <summary>
    /// Seconds by which every flight of coins must be over; the loop that counts the coins runs
    /// that long.
    /// </summary>
    private const double AllAnimations = 12;

    private readonly TestGame game;
    private readonly ResultStage level;
    /// <summary>
    /// The reply to each request. While it is null the request throws, as without a connection. It
    /// is read anew each time, so a test can change it between two requests.
    /// </summary>
    private string? serverSays;

    public ResultScreenTests()
    {
        game = TestGame.Start(new TestSetup
        {
            Network = new FakeNetwork(_ => new() { Content = new StringContent(serverSays ?? throw new HttpRequestException()) }),
        });
        level = new(game);
        game.PreGame.SelectCareerLevel(0, 0, 0);
        game.PreGame.coinsCollectedInCurrentRun = 10;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Only custom maps give experience, half of the coins rounded down: 66 gives 33 and 45 gives
    /// 22. A run with skill 0 pays nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 4000, 0, 0)]
    [InlineData(false, 0, 6, 400, 66, 0)]
    [InlineData(false, 1, 5, 700, 57, 0)]
    [InlineData(true, 0, 6, 649, 66, 33)]
    [InlineData(true, 0, 5, 650, 45, 22)]
    public void TheRewardIsPaidAtOnce(bool customMap, int bonusLevel, int skillLevel, int ticks, int coins, int xp)
    {
        game.PreGame.customMap = customMap;
        game.Prefs.Set(Halvex.GetOrbCoinMultCode(0), bonusLevel);
        // The balance starts at 720, so only the row that pays 57 coins ends at 777, the balance
        // that earns the achievement.
        game.Prefs.Set(Bank.PREFS_COINS, 777 - 57);
        level.Finish(new FinishedRun(0, ticks, skillLevel));
        Assert.Equal((777 - 57 + coins, xp), (game.Bank.coins, game.App.ManagePlayerLevel.PlayerXP));
        Assert.Equal(coins == 57, game.App.Achievements.IsReached(Achievement.CashKeeper));
    }

    [Theory]
    [InlineData("waits")]
    [InlineData("clicks")]
    [InlineData("presses")]
    public void OneCoinFliesForTwoAndThenTheFragmentWhetherOrNotThePlayerWaits(string player)
    {
        game.PreGame.indexOfCollectedFragment = 4;
        level.Finish(new FinishedRun(0, 900, 4));
        var fly = game.Find<CoinFly>();
        // The shown balance lags behind the paid one and still stands at 1000 until coins have
        // landed.
        Assert.Equal(1000, fly.ShownCoins);
        _ = player switch
        {
            "clicks" => game.Click(game.Find<SkillBar>()),
            "presses" => game.Press(Key.PadLeft),
            _ => game.Wait(4),
        };

        // A click or a key starts the flight at once, while after four seconds of waiting it has
        // not begun.
        Assert.Equal(player != "waits", fly.HasStarted);
        // Coins vanish when they land, so they are gathered frame by frame, and the set counts
        // each one once. A reward of 44 makes 22 coins, plus one piece that carries fragment 4.
        HashSet<CanvasCoin> flown = [];
        for (double end = game.Stage.Time.RealNow + AllAnimations; game.Stage.Time.RealNow < end; game.Frame())
        {
            flown.UnionWith(game.All<CanvasCoin>());
        }

        Assert.Equal((22, 1), (flown.Count(coin => coin.FragmentOf is null), flown.Count(coin => coin.FragmentOf == 4)));
        Assert.Equal((1044, 44), (fly.ShownCoins, game.Find<SoloResult>().ShownReward));
        Assert.Empty(game.All<CanvasCoin>());
    }

    [Fact]
    public void LeavingDuringTheAnimationsLeavesNoSoundBehind()
    {
        level.Finish(new FinishedRun(0, 900, 4));
        game.Wait(0.3).Click("result-restart");
        level.Clear();
        Assert.Equal(nameof(IRunActions.QuickRestartGame), level.Chosen);
        // The progress sound is looked for after the screen is gone, since a loop started by the
        // animation could go on without it.
        Assert.False(game.Wait(0.5).App.AudioManager.IsPlaying("sfx_someProgressBar"));
    }

    /// <summary>
    /// Level 0 has nothing before it, so its button for the previous level is disabled. Level 5
    /// ends the chapter, so Enter leads back instead of on.
    /// </summary>
    [Theory]
    [InlineData(0, false, nameof(IRunActions.LoadNextLevel))]
    [InlineData(4, true, nameof(IRunActions.LoadNextLevel))]
    [InlineData(5, true, nameof(IRunActions.NavigationStackPop))]
    public void EnterLeadsOnOnceTheResultHasSettled(int levelNr, bool hasPrevious, string chosen)
    {
        game.PreGame.s_selectedLVL = levelNr;
        level.Finish(new FinishedRun(0, 900, 4));
        Assert.Equal(hasPrevious, game.Find<SoloResult>().btn_previousLevel.Enabled);
        // This Enter comes within the guard time and must choose nothing, so that a key still
        // pressed from the run does not skip the result.
        game.Press(Key.Enter);
        Assert.Null(level.Chosen);

        game.Wait(AfterPlay.GuardSeconds + 0.1).Press(Key.Enter);
        Assert.Equal(chosen, level.Chosen);
    }

    [Fact]
    public void TheBarMarksTheOtherRunsThatMatter()
    {
        Assert.Empty(Markers(900));
        // The second run, 700 ticks, is a new best, so only the worst, 900 ticks or 18 seconds, is
        // marked. The third, 800 ticks, lies between the two and gets both markers.
        Assert.Equal(["Worst 00:18.00"], Markers(700));
        Assert.Equal(1, game.Find<SoloResult>().txt_slider_HIGHSCORE.Opacity);
        Assert.Equal(["Worst 00:18.00", "Best 00:14.00"], Markers(800));
        Assert.Equal(0, game.Find<SoloResult>().txt_slider_HIGHSCORE.Opacity);

        SelectStoreMap();
        // A run of 500 ticks beats the map's record of 600, so there is nothing to mark; 700 does
        // not, and the record is shown with its holder.
        Assert.Empty(Markers(500));
        Assert.Equal(["World record · Mira · 00:12.00"], Markers(700));

        IEnumerable<string> Markers(int ticks)
        {
            level.Finish(new FinishedRun(0, ticks, 5));
            return game.Wait(6).Find<SkillBar>().Markers.Select(marker => marker.Text);
        }
    }

    [Theory]
    [InlineData(100_000, new[] { 3, 11 })]
    [InlineData(0, new int[0])]
    public void APlayerWhoCanWellAffordItIsOfferedTheMagicBoxNowAndThen(int coins, int[] offeredAt)
    {
        game.Prefs.Set(Bank.PREFS_COINS, coins);
        // The filter itself finishes a run for each number, so the offers are counted over twelve
        // results in a row. Twelve rewards of 44 coins come to 528, which keeps the player who
        // starts with none far from wealthy.
        Assert.Equal(offeredAt,
            Enumerable.Range(1, 12).Where(_ => level.Finish(new FinishedRun(0, 900, 4)).Shown().OfType<PriceButton>().Any()));
    }

    [Fact]
    public void ALikeCanBeTriedAgainAndTakenBack()
    {
        game.App.UserCredentialManager.SaveUserId(12, "token");
        SelectStoreMap();
        level.Finish(new FinishedRun(0, 900, 4));
        // The first result on the map makes no offer to like it, only the second does.
        Assert.Empty(game.Wait(2).All<LikeOffer>());
        level.Finish(new FinishedRun(0, 900, 4));
        var toggle = game.Find<LikeOffer>().likeOnlineCustomMapToggle;

        // The server cannot be reached yet, so the like fails and the count stays at 41. With an
        // answer of 1 the next press raises it to 42, and another takes it back.
        Assert.Equal(("41", false), Press());
        serverSays = "1";
        Assert.Equal(("42", true), Press());
        Assert.Equal(("41", false), Press());
        Assert.Empty(game.Wait(2).All<LikeOffer>());

        (string, bool) Press()
        {
            // The toggle is busy until the reply is in, and its text and state are settled only
            // after that.
            game.Click(toggle).WaitFor(() => !toggle.IsBusy);
            return (toggle.Text, game.App.Halvex.CurrentOnlineMapIsLiked());
        }
    }

    [Fact]
    public void APairSharesTheBetterRewardAndTheLastTurnLeadsToTheResults()
    {
        var roster = game.WithRoster("Ada", "Ben", "Kim").PreGame.multiplayerPlayers;
        game.Prefs.Set(Halvex.GetOrbCoinMultCode(1), 2);
        (game.PreGame.s_selectedLVL, game.PreGame.multiplayerPlayingPlayer) = (5, 2);
        level.Finish(new(0, 700, 5) { playerInfo = roster[0] }, new(1, 1400, 2) { playerInfo = roster[1] });
        game.Wait(AfterPlay.GuardSeconds + 0.1).Press(Key.Enter);
        // The pair is paid once: 10 coins and a bonus of 2, times the better skill of 5, makes 60,
        // although the bonus belongs to one orb and the skill to the other.
        Assert.Equal((1000 + (10 + 2) * 5, nameof(IRunActions.ReplayWithNextMPPlayers)), (game.Bank.coins, level.Chosen));

        // Now all three have played the chapter's last level, so Enter leads to the match results.
        game.PreGame.multiplayerPlayingPlayer = 3;
        level.Finish(new FinishedRun(2, 4000, 0) { playerInfo = roster[2] });
        game.Wait(2).Press(Key.Enter);
        Assert.Equal(nameof(IRunActions.ShowMultiplayerResult), level.Chosen);
        Assert.Equal([700, 1400, 4000], roster.Select(player => player.timeScores.Single()));
        Assert.Equal(
            roster.Select(player => player.sliderProgresses.Single()),
            game.Find<MatchResult>().sld_multiplayerPlayers.Select(bar => bar.Value));
    }

    [Fact]
    public void ThePanelBeforeARunShowsTheTimesToBeatAndGoesByItselfOrByATap()
    {
        level.Clear();
        var career = Greet();
        Assert.True(game.Shows("--:--:--") && game.Shows("Run no.:   1"));
        // The panel still stands after four seconds and is gone 1.1 seconds later.
        Assert.True(game.Wait(4).Frame().Shows("Centauri"));
        game.Wait(1.1);
        Assert.False(career.Visible);

        SelectStoreMap();
        var store = Greet();
        // The map has one record, 600 ticks or 12 seconds. The second time is -1, which means none
        // and is shown as dashes.
        Assert.True(game.Shows("Mira") && game.Shows("00:12.00") && game.Shows("--:--.--"));
        game.Click(game.Find<Panel>());
        Assert.False(store.Visible);

        // A custom map that is not public has no times to beat, so its panel is never visible.
        game.PreGame.publicCustomMap = false;
        Assert.False(Greet().Visible);

        ShowSkillLevelPreGame Greet()
        {
            var panel = game.Stage.Scenes.Show(new ShowSkillLevelPreGame(0));
            game.Frame();
            return panel;
        }
    }

    /// <summary>
    /// Puts a store map in place of the career level: liked 41 times, with a record of 600 ticks by
    /// Mira and no second time.
    /// </summary>
    private void SelectStoreMap() => game.PreGame.LoadCustomMapStatsToStaticMemory(true, new SerializeableOnlineTumblixMap
    {
        mapId = 7,
        likes = 41,
        lowesttime = 600,
        lowesttime_2 = -1,
        highscoreUser = "Mira",
    });
}
