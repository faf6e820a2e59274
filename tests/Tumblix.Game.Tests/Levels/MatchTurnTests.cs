/*
 * Plays matches of two to four named players and checks their controls, scores and turns. The
 * roster is set before a level is opened, and at most two of its players play at once. Run.players
 * holds those now playing, while PreGame.multiplayerPlayers holds the whole roster with the times
 * each has scored. A level is over for the match when everyone has had a turn, and the next one
 * begins with the first players again.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;
using Tumblix.Game.Levels.Screens;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Levels;

public sealed class MatchTurnTests
{
    [Fact]
    public void EachPlayerHasTheirOwnKeysClockAndCoinsAndTheRunEndsWithTheLast()
    {
        using var game = TestGame.Start().WithRoster("Ada", "Bo").OpenMap(SampleMaps.Flat(coins: 3));
        var (first, second) = (game.Run.players[0], game.Run.players[1]);
        game.Hold(Key.Right).WaitFor(() => second.hasFinishedTheRun).Release(Key.Right).Wait(2);
        // The first player has not moved, so their clock and coins are still 0. Time runs at full
        // speed because one player finishing does not end the run.
        Assert.Equal(
            (0, 0, 3, 1f),
            (first.stopWatch, first.coinsCollectedInCurrentRun, second.coinsCollectedInCurrentRun, game.Stage.Time.Scale));

        // Laid right on the first player, who is the one still running, to show that a fragment
        // found now still reaches the shared bank.
        game.Run.Level.Pickups.Add(new CollectableFragment(first.Orb.Position, orbNr: 4));
        game.Hold(Key.D).WaitFor(() => game.Run.IsOver).PassAchievements();
        Assert.Equal([[first.stopWatch], [second.stopWatch]], game.PreGame.multiplayerPlayers.Select(entry => entry.timeScores));
        Assert.Equal(1, game.Bank.GetFragmentCount(4));
    }

    [Fact]
    public void ARosterOfThreePlaysTwoAndThenOneAndBeginsTheNextLevelFromTheTop()
    {
        using var game = TestGame.Start().WithRoster("Ada", "Bo", "Cy").FinishLevel().PressByKeys("result-next-players");
        Assert.Equal(["Cy"], Playing(game));
        Assert.True(game.Shows(game.I18n["mp-p2-not-playing"]));

        game.PlayRoute().PassAchievements().PressByKeys("result-next-level");
        Assert.Equal(["Ada", "Bo"], Playing(game));
        Assert.Equal((1, 1), (game.PreGame.multiPlayerRound, game.Level.Map.level));

        game.Press(Key.Escape).PressByKeys("powerup_restart");
        Assert.Equal(["Ada", "Bo"], Playing(game));
        // The restart adds no time: each player keeps the one from the first level.
        Assert.All(game.PreGame.multiplayerPlayers, entry => Assert.Single(entry.timeScores));
    }

    [Fact]
    public void AMatchLeftHalfWayLeavesNothingBehind()
    {
        using var game = TestGame.Start().WithRoster("Ada", "Bo", "Cy", "Di");
        game.PreGame.navigationStackItem = game.Stage.Scenes.IndexOf(SceneNames.Settings);
        game.FinishLevel().PressByKeys("result-next-players").PlayRoute().PassAchievements().PressByKeys("result-next-level");
        game.Press(Key.Escape).PressByKeys("pause-quit").PressByKeys("pause-quit");
        // The second player's axis has gone with the match.
        Assert.Single(game.Stage.Input.Map.Axes);

        game.FinishLevel();
        // Just the first pair has played the new match. Had the old times survived, the counts
        // would be 2, 2, 1, 1.
        Assert.Equal([1, 1, 0, 0], game.PreGame.multiplayerPlayers.Select(entry => entry.timeScores.Count));
        Assert.Equal(0, game.PreGame.multiPlayerRound);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUpperHalfIsTurnedOnlyOnATabletopAndItsJoystickWithIt(bool tabletop)
    {
        using var game = TestGame.Start(new TestSetup { Build = new() { TabletopSplitScreen = tabletop } })
            .WithRoster("Ada", "Bo").OpenMap(SampleMaps.Flat());
        var joystick = game.Find<LevelPlay>().Huds[1].Controls.joystick;
        var thumb = joystick.ToStage(joystick.RestingPlace);
        // The second player's half is the upper one either way, but turning it by 180 degrees
        // brings the joystick from the left side to the right.
        Assert.Equal((tabletop, true), (thumb.X > game.Stage.Size.X / 2, thumb.Y < game.Stage.Size.Y / 2));

        // For a player sitting opposite, their right is the stage's left, so the thumb moves by
        // -80 there and the orb must still roll right.
        game.Post(
            new InputEvent.PointerDown(new(thumb, Id: 1)),
            new InputEvent.PointerMoved(new(thumb + new Vector2(tabletop ? -80 : 80, 0), Id: 1)));
        Assert.Equal([false, true], game.Wait(1).Run.players.Select(player => player.Orb.Velocity.X > 7));
    }

    /// <summary>
    /// Names in playing order. Each player needs a playerInfo, so this is for games with a roster.
    /// </summary>
    private static IEnumerable<string> Playing(TestGame game) =>
        game.Run.players.Select(player => player.Loadout.playerInfo!.Name);
}
