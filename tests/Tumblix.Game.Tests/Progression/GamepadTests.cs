/*
 * Checks that a gamepad alone is enough: no control may lie out of reach of its directions, and no
 * text may name a keyboard key once a pad is in use. Both tests first bring the game into a state
 * with many controls on screen, because a nearly empty screen would pass too easily.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;
using Tumblix.Game.Progression;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Progression;

public sealed class GamepadTests
{
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Career)]
    [InlineData(SceneNames.Chapter)]
    [InlineData(SceneNames.OrbStatistics)]
    [InlineData(SceneNames.Achievements)]
    [InlineData(SceneNames.PlayerSelect)]
    [InlineData(SceneNames.OrbSelect)]
    [InlineData(SceneNames.MatchResults)]
    public void TheDPadReachesEveryControl(string scene)
    {
        using var game = TestGame.Start().WithRoster("Ada", "Kim", "Jo");
        // The roster stays but the match mode is switched off, so that the screens open as for a
        // single player.
        game.PreGame.multiplayerMode = false;
        game.Bank.GrantOrb(6);
        game.App.SocialManager.UpdateAchievementProgress(Achievement.QuickRun, 1);
        // Sixty levels cover the first expedition, 54 levels, and the first chapter of the second,
        // so open and closed chapters both appear.
        foreach (var level in Halvex.CareerLevels().Take(60))
        {
            game.Record(0, level, skill: 4);
        }

        Assert.Empty(game.Open(scene).PassTitle().Wait(1).OutOfThePadsReach());
    }

    [Fact]
    public void TheOffersAboveAResultAreInReachAndNoKeyIsNamed()
    {
        using var game = TestGame.Start(coins: 100_000);
        game.PreGame.SelectCareerLevel(0, 0, 1);
        // With the count at 1 and plenty of coins, the next result carries the offer of the magic
        // box.
        game.PreGame.showMagicBoxContextInNROunds = 1;
        new ResultStage(game).Finish(new FinishedRun(0, 900, 4));

        // The pad has to be used after the guard time and before the text is read, because the
        // hint follows the last device.
        Assert.False(game.Wait(AfterPlay.GuardSeconds + 0.1).Press(Key.PadRight).Frame().Shows("Enter"));
        Assert.Empty(game.OutOfThePadsReach());
    }
}
