/*
 * Checks when achievements are announced, how their rewards are paid and what reaches the
 * leaderboard service. Most tests go through Check, which saves a run and then asks for new
 * achievements, in that order, because the check builds on the saved figures. The game's list of
 * unlocked achievements is shared state: Check empties it first, and the pop-up test fills it by
 * hand. Expected numbers are achievement indexes, and a reward of 2500 is added to the 1000 coins
 * that a game starts with.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Core.Screens;
using Tumblix.Game.Levels;
using Tumblix.Game.Progression;
using Tumblix.Game.Progression.Screens.Awards;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Progression;

public sealed class AchievementTests : IDisposable
{
    private const int CoinsInMap = 8;

    private readonly TestGame game = TestGame.Start();

    private SocialManager Social => game.App.SocialManager;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The rows lie on both sides of several limits: 299 and 300 ticks, 6000 and 6001 ticks, and 7
    /// and 8 of the 8 coins in the map.
    /// </summary>
    [Theory]
    [InlineData(299, 1, 3, 0, new[] { 19 })]
    [InlineData(300, 30, 3, 0, new int[0])]
    [InlineData(6000, 30, 4, 7, new[] { 20 })]
    [InlineData(6001, 0, 0, CoinsInMap, new[] { 25, 21, 18 })]
    public void ARunAnnouncesWhatItEarnsAtOnceAndOnlyOnce(int ticks, int jumps, int skillLevel, int coins, int[] announced)
    {
        game.PreGame.SelectCareerLevel(2, 2, 0);
        game.PreGame.coinsCollectedInCurrentRun = coins;
        var run = new FinishedRun(0, ticks, skillLevel) { jumpsInCurrentRun = jumps };
        Assert.Equal(announced, Check(run));
        // Saving and checking the same run again must announce nothing, as its achievements are
        // already reached.
        Assert.Empty(Check(run));
    }

    [Fact]
    public void TheCareerAchievementsNeedWholeExpeditionsOfOneOrb()
    {
        var run = new FinishedRun(0, 1000, 6) { jumpsInCurrentRun = 1 };
        // Every level but the last gets a run, with skill 4 in expedition 1 and 6 elsewhere.
        // SaveStats alone announces nothing, so whatever these runs earned is still waiting for
        // the first Check.
        foreach (var (expedition, chapter, level) in Halvex.CareerLevels().SkipLast(1))
        {
            game.PreGame.SelectCareerLevel(expedition, chapter, level);
            game.App.UniversalCalculator.SaveStats(run with { currentSkillLevel = expedition == 1 ? 4 : 6 });
        }

        game.PreGame.SelectCareerLevel(3, 8, 5);
        // Orb 1 finishes the last level but owns none of the other runs, so no expedition is
        // complete and only the number of runs counts. The single jump may earn its own
        // achievement, which is left out.
        Assert.Equal([Achievement.Runs], Check(run with { orbNr = 1 }).Except([Achievement.Jumps]));
        Assert.Equal([34, 33, 31, 30, 28, 26], Check(run));
        // Three expeditions have skill 6 throughout, which makes 3 × 54 = 162 levels and 3 × 9 =
        // 27 chapters.
        Assert.Equal([3, 162, 162, 27, 7], ((int[])[27, 28, 29, 30, 35]).Select(game.PreGame.GetAchievementProgress));
    }

    [Fact]
    public void KeysWalkTheWholeListAndARewardIsPaidOnceAndNotAnnouncedAgain()
    {
        Social.UpdateAchievementProgress(Achievement.MapsDownloaded, 7);
        // The lower figure must not replace the 7, which the screen shows below against a goal of
        // 5.
        Social.UpdateAchievementProgress(Achievement.MapsDownloaded, 2);
        // The second Enter must not pay the reward again: 1000 + 2500 coins are expected, not
        // 6000.
        game.Open(SceneNames.Achievements).Press(Key.Enter, Key.Enter);
        Assert.Equal(1000 + 2500, game.Bank.coins);
        Assert.True(game.Shows("(7\u00A0/\u00A05)"));

        game.Press([.. Enumerable.Repeat(Key.Down, 18)]).Wait(1);
        Assert.True(game.Find<HalvexAchievement>(row => row.achievementIndex == 36).IsInSight);

        game.Relaunch().Open(SceneNames.Achievements);
        Assert.False(game.Control("collected").Enabled);
        Assert.Empty(Check(new(0, 1000, 3) { jumpsInCurrentRun = 1 }));
    }

    [Fact]
    public void APopUpPaysByEnterAndGoesOnByEnter()
    {
        bool dismissed = false;
        Social.UpdateAchievementProgress(Achievement.QuickRun, 1);
        game.PreGame.unlockedAchievements.Push(Achievement.QuickRun);
        game.Stage.Scenes.Show(new AchievementPostGame(() => dismissed = true));
        // Keys count only after the guard time. The first Enter then collects the reward and the
        // second closes the pop-up, which calls the callback.
        game.Wait(0.2 + AfterPlay.GuardSeconds).Press(Key.Enter, Key.Enter);
        Assert.Equal((1000 + 2500, true), (game.Bank.coins, dismissed));
    }

    [Fact]
    public void TheServiceHearsOnlyFromAConnectedPlayerAndKeepsTheBestAcrossLaunches()
    {
        var button = game.Open(SceneNames.Settings).Find<EventHandlerSettings>().btn_playGames;
        game.Click(button);
        Assert.True(game.Shows(game.I18n["disconnectedfromplay"]));
        // This post comes while the player is disconnected and must be lost. Had it been kept, its
        // 100 ticks would beat the 700 expected below.
        Social.PostWorstAndBestRunToLeaderboards(1, 100, 100);
        // Asking for a leaderboard while disconnected connects the player again but opens no
        // leaderboard.
        Social.ShowLeaderboard(1, Leaderboard.AverageBest);
        game.WaitFor(() => game.Shows(game.I18n["connectedtoplay"]));
        Assert.Empty(game.All<GamesLeaderboards>());

        Social.PostWorstAndBestRunToLeaderboards(1, 700, 900);
        Social.PostWorstAndBestRunToLeaderboards(1, 750, 850);
        Social.PostNumberOfRunsToLeaderboard(1, 61);
        Social.PostNumberOfRunsToLeaderboard(1, 59);
        Social.UpdateAchievementProgress(Achievement.ExpeditionsAtFour, 3);

        game.Relaunch().WaitFor(() => game.PreGame.loggedIntoSocialNetwork);
        Social.ShowLeaderboardsUI();
        game.Frame();
        // At 50 ticks a second, 700 ticks are 14 seconds and 850 are 17. The lower figure of each
        // pair of times is kept, while for the number of runs the higher one, 61, stays.
        Assert.All((string[])["00:14.00", "00:17.00", "61"], score => Assert.True(game.Shows(score)));
        game.Press(Key.Escape);
        Social.ShowAchievementsUI();
        // Three of four expeditions make 75%.
        Assert.True(game.Frame().Shows("75%"));
    }

    private int[] Check(FinishedRun run)
    {
        // Without this, achievements of an earlier check would be returned again.
        game.PreGame.unlockedAchievements.Clear();
        game.App.UniversalCalculator.SaveStats(run);
        game.App.AchievementCheck.CheckIfAchievementsHaveBeenUnlocked(run, CoinsInMap);
        return [.. game.PreGame.unlockedAchievements];
    }
}
