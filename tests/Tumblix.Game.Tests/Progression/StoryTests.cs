/*
 * Plays the game from the title to its rewards, once alone and once as a match of three, using key
 * presses and typed text. Each test is one long chain in which every step relies on the screen and
 * focus the step before has left, so steps cannot be reordered or dropped. Confirm moves through
 * menus, PlayRoute and RollToFinish finish levels, and PassAchievements clears the way for the
 * next Enter.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens;
using Tumblix.Game.Progression;
using Tumblix.Game.Progression.Screens;
using Tumblix.Game.Progression.Screens.Career;
using Tumblix.Game.Progression.Screens.Multiplayer;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Progression;

/// <summary>The two ways through the whole game, with nothing but a keyboard.</summary>
public sealed class StoryTests
{
    [Fact]
    public void ANewPlayerLearnsPlaysAChapterCollectsARewardAndFindsItAllAfterARelaunch()
    {
        using var game = TestGame.Start(new TestSetup { IsNewPlayer = true });

        // Title, Play, the first chapter, its first level.
        Confirm(game, times: 4);
        Assert.NotNull(game.Find<Tutorial>());
        game.WaitFor(() => game.Shows("Steer with")).RollToFinish().PassAchievements();
        // Level 0 was the tutorial run above, so these five complete a chapter of six.
        for (int level = 1; level < 6; level++)
        {
            Confirm(game.Wait(1));
            Assert.Equal(level, game.Level.Map.level);
            game.PlayRoute().PassAchievements();
        }

        game.Wait(1).Press(Key.Escape).Settle();
        Assert.Equal(SceneNames.Chapter, game.Scene);
        game.Press(Key.Escape).Settle();
        // Finishing the first chapter has opened the second, chapter 1, and focus rests on it when
        // the player returns.
        Assert.True(game.Stage.Focus.Current is ChapterButton { Chapter: 1, Access: { IsOpen: true, IsNew: true } });

        game.Press(Key.Escape).Settle().PressByKeys("menu-achievements");
        // Taken before Enter collects the reward, so that the difference is exactly that
        // achievement's entry in achievementRewards.
        int before = game.Bank.coins;
        Confirm(game).Wait(3);
        int coins = game.Bank.coins;
        int collected = Assert.Single(Achievements.All, game.App.Achievements.IsCollected);
        Assert.Equal(before + Halvex.achievementRewards[collected], coins);

        // Title, Play, and Play again on the orb screen, which a player who has had the tutorial now gets.
        Confirm(game.Relaunch(), times: 3);
        // The completed chapter and the one it opened are still open after the relaunch, while the
        // third stays shut.
        Assert.Equal([true, true, false], game.All<ChapterButton>().Take(3).Select(star => star.Access.IsOpen));
        Assert.True(game.App.UniversalCalculator.GetChapterStatistics(0, 0, 0).IsComplete);
        Assert.True(game.App.Achievements.IsCollected(collected));
        Assert.Equal(coins, game.Bank.coins);
    }

    [Fact]
    public void ThreePlayersSignUpPickOrbsRaceInTurnsAndSeeWhoWon()
    {
        using var game = TestGame.Start(new TestSetup { Prepare = app => app.Bank.GrantOrb(3) });
        game.PassTitle().PressByKeys("singleplayer").PressByKeys("menu-play");
        game.PressByKeys(game.Find<TextField>()).Post(new InputEvent.Typed("Ada")).Press(Key.Enter).PressByKeys("mp-choose-orbs");
        game.Press(Key.Digit3).PressByKeys(game.Find<MultiplayerOrb>(tile => tile.orbNr == 3)).PressByKeys("menu-play");

        // The first chapter, and Start.
        Confirm(game, times: 2);
        // Players with the same orb share a turn. The two default players both hold orb 0 and race
        // together, and Ada, with orb 3, follows alone, so a level takes two turns.
        Assert.Equal([0, 0], game.Run.players.Select(player => player.orbNr));
        game.PlayRoute().PassAchievements();
        Confirm(game.Wait(1));
        Assert.Equal(3, Assert.Single(game.Run.players).orbNr);
        // Ada stands still for 200 steps here, which makes her slower than the other two over the
        // match.
        game.Play(steps: 60, move: 1).Play(steps: 200, move: 0).RollToFinish().PassAchievements();

        // Five more levels, of two turns each.
        for (int turn = 0; turn < 10; turn++)
        {
            Confirm(game.Wait(1)).PlayRoute().PassAchievements();
        }

        Confirm(game.Wait(1)).Wait(3);

        var rows = game.All<MultiplayerPlayerResult>().ToList();
        Assert.Equal(["Player 0", "Player 1", "Ada"], rows.Select(row => row.Standing.Player.Name));
        // The first two shared every turn and so tie for first place; the next place is then 3,
        // not 2.
        Assert.Equal([1, 1, 3], rows.Select(row => row.Standing.Place));
        Assert.All(rows, row => Assert.Equal(6, row.Standing.Player.timeScores.Count));
        Assert.Equal(1, game.PreGame.GetAchievementProgress(Achievement.MatchesStarted));

        // Another match starts with a clean slate.
        Confirm(game, times: 3);
        Assert.Equal(SceneNames.Level, game.Scene);
        Assert.DoesNotContain(game.PreGame.multiplayerPlayers, player => player.HasResults);
    }

    /// <summary>
    /// Settles after each press, so that the next Enter reaches the screen that the last one
    /// opened.
    /// </summary>
    private static TestGame Confirm(TestGame game, int times = 1) =>
        Enumerable.Range(0, times).Aggregate(game, (it, _) => it.Press(Key.Enter).Settle());
}
