/*
 * Poses the result and achievement screens by setting game state directly, and saves a picture of
 * each pose. ResultShots takes one game through Career, StoreMap and Match in that order, each
 * building on the state the last one left, and then starts a second game that plays its route for
 * real. AchievementShots signs in to the social service, feeds it progress and scores, and
 * pictures the screens that follow. Pictures go through Studio.Shoot, which lets the game run for
 * the given seconds before it draws.
 */
using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;
using Tumblix.Game.Progression;
using Tumblix.Game.Progression.Screens.Awards;
using Tumblix.Game.Progression.Screens.Results;
using Tumblix.Harness;

namespace Tumblix.Tools.Shots;

public sealed class ResultShots : IShotSet
{
    /// <summary>
    /// Seconds that Shoot waits before it draws, against its default of 0.4. The pictures taken
    /// after 0.9 and 6.5 catch the result screen earlier.
    /// </summary>
    private const double AfterTheAnimations = 14;

    public void Take(Studio studio)
    {
        using var game = studio.Start();
        var level = new ResultStage(game);
        game.PreGame.selectedOrb = 0;
        game.Bank.AddCoins(11_480);
        Career(studio, game, level);
        StoreMap(studio, game, level);
        Match(studio, game, level);

        using var played = studio.Start().OpenLevel().PlayRoute().PassAchievements();
        studio.Shoot(played, "result-in-level", AfterTheAnimations);
        studio.Shoot(played.WithRoster("Mira", "Jonas").OpenLevel(1, 0, 0), "result-before-match", after: 1);
    }

    private static void Career(Studio studio, TestGame game, ResultStage level)
    {
        game.PreGame.SelectCareerLevel(1, 2, 3);
        game.PreGame.coinsCollectedInCurrentRun = 12;
        level.Finish(new FinishedRun(0, 1205, 3));
        studio.Shoot(game, "result-filling", after: 0.9);
        level.Finish(new FinishedRun(0, 731, 5));
        studio.Shoot(game, "result", AfterTheAnimations);
        level.Finish(new FinishedRun(0, 1100, 3));
        studio.Shoot(game, "result-coins-flying", after: 6.5);
        level.Clear();
        game.Stage.Scenes.Show(new ShowSkillLevelPreGame(0));
        studio.Shoot(game, "result-before-run", after: 1);
    }

    /// <summary>
    /// Loads a store map whose third place has a time of -1 and no holder, so only two places are
    /// filled. multiplayerMode is raised for one picture and must be lowered again, or the finishes
    /// below would run with it on.
    /// </summary>
    private static void StoreMap(Studio studio, TestGame game, ResultStage level)
    {
        game.PreGame.LoadCustomMapStatsToStaticMemory(true, new SerializeableOnlineTumblixMap
        {
            mapId = 7,
            name = "The Long Way Down",
            author = "Mira",
            likes = 41,
            lowesttime = 602,
            highscoreUser = "Quicksilver",
            highscoreUser_1_team = "Night Shift",
            lowesttime_2 = 655,
            highscoreUser_2 = "Jonas",
            lowesttime_3 = -1,
        });
        level.Clear();
        game.Stage.Scenes.Show(new ShowSkillLevelPreGame(0));
        studio.Shoot(game, "result-before-store-map", after: 1);
        level.Clear();
        game.PreGame.multiplayerMode = true;
        game.Stage.Scenes.Show(new ShowSkillLevelPreGame(0));
        studio.Shoot(game, "result-before-store-match", after: 1);
        game.PreGame.multiplayerMode = false;
        game.App.UserCredentialManager.SaveUserId(12, "token");
        level.Finish(new FinishedRun(0, 700, 5));
        // Set between the two finishes, so only the second one meets it.
        game.PreGame.showMagicBoxContextInNROunds = 1;
        level.Finish(new FinishedRun(0, 668, 5));
        studio.Shoot(game, "result-store-map", AfterTheAnimations);
    }

    /// <summary>
    /// Comes last of the three, since it leaves multiplayerMode on and the roster filled. Of the
    /// eight players, only the first four finish a run.
    /// </summary>
    private static void Match(Studio studio, TestGame game, ResultStage level)
    {
        string[] names = ["Mira", "Jonas", "Maximiliane", "Kim", "Ada", "Noor", "Ben", "Lou"];
        var roster = game.PreGame.multiplayerPlayers;
        game.PreGame.SelectCareerLevel(2, 0, 0);
        game.PreGame.multiplayerMode = true;
        roster.AddRange(names.Select((name, id) => new Player(name, id) { SelectedOrb = id }));
        foreach (var (first, second) in new[] { (0, 1), (2, 3) })
        {
            game.PreGame.multiplayerPlayingPlayer = second + 1;
            // The arithmetic turns the outcome round between the pairs: players 0 and 1 get 700
            // with 5 against 1400 with 2, players 2 and 3 get 1000 with 4 against 600 with 6.
            level.Finish(new(first, 700 + first * 150, 5 - first / 2) { playerInfo = roster[first] },
                new(second, 1400 - first * 400, 2 + first * 2) { playerInfo = roster[second] });
        }

        studio.Shoot(game, "result-match", AfterTheAnimations);
        studio.Shoot(game.Press(Key.Escape), "result-leave-match");
    }
}

public sealed class AchievementShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.Start();
        var social = game.App.SocialManager;
        social.SignIn();
        // Progress is sent only once the game has noted the sign-in, which need not have happened
        // when SignIn returns.
        game.WaitFor(() => game.PreGame.loggedIntoSocialNetwork);
        foreach (var (id, progress) in new[] { (0, 640), (1, 640), (2, 58), (3, 512), (4, 512), (5, 1), (19, 1), (28, 9) })
        {
            social.UpdateAchievementProgress(id, progress);
        }

        game.App.Achievements.Collect(Achievement.Jumps);
        studio.Shoot(game.Open(SceneNames.Achievements), "achievements");
        studio.Shoot(game.Click("games-service"), "achievements-service");

        social.PostWorstAndBestRunToLeaderboards(0, 812, 1433);
        social.PostNumberOfRunsToLeaderboard(0, 131);
        social.PostCollectedCoinsScoreToLeaderboards(0, 902);
        social.PostNumberOfRunsToLeaderboard(1, 12);
        social.PostCollectedCoinsScoreToLeaderboards(1, 77);
        game.Press(Key.Escape);
        social.ShowLeaderboard(0, Leaderboard.AverageBest);
        studio.Shoot(game, "achievements-leaderboards");

        game.Press(Key.Escape).All<HalvexAchievement>().Last().Reveal();
        studio.Shoot(game, "achievements-end", after: 1);

        new ResultStage(game).Clear();
        // The scene is not told which achievement to show, so the achievement is pushed before the
        // scene is created.
        game.PreGame.unlockedAchievements.Push(Achievement.QuickRun);
        game.Stage.Scenes.Show(new AchievementPostGame(() => { }));
        studio.Shoot(game, "achievements-unlocked", after: 0.6);
    }
}
