/*
 * Tests the multiplayer roster by driving a TestGame with clicks, keys and typed names, then
 * reading the widgets on screen or game.PreGame. Each test starts its own game. The first one
 * signs players up by hand, while the other two set PreGame.multiplayerPlayers through WithRoster
 * and go straight to the screen they are about.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens;
using Tumblix.Game.Progression.Screens.Multiplayer;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Progression;

public sealed class RosterTests
{
    [Fact]
    public void TheRosterHoldsTwoToEightAndIsKeptEvenWhenTooShort()
    {
        using var game = TestGame.Start().Open(SceneNames.PlayerSelect);
        game.Click("mp-add");
        foreach (string name in new[] { "Ada", "Kim", "Ada", "Jo", "Tom", "Noor" })
        {
            game.Type(game.Find<TextField>(), name).Press(Key.Enter);
        }

        Assert.False(game.Control("mp-add").Enabled);
        // Two default players and six typed ones fill the roster, with Ada allowed twice. One Ada
        // goes, and the one left stands before Kim.
        game.Click(game.Find<MultiplayerPlayer>(seat => seat.name == "Ada").DeleteButton!);
        Assert.Equal(["Player 0", "Player 1", "Ada", "Kim", "Jo", "Tom", "Noor"], Names(game));

        // Seven seats remain, and six presses of Enter delete one each.
        game.Press([.. Enumerable.Repeat(Key.Enter, 6)]);
        Assert.False(game.Control("mp-choose-orbs").Enabled);
        Assert.Equal(["Player 0"], Names(game.Press(Key.Escape).Settle().Relaunch().Open(SceneNames.PlayerSelect)));
    }

    [Fact]
    public void WhenTheChoosingPlayerHasLeftTheFirstOneChooses()
    {
        using var game = TestGame.Start().WithRoster("Ada", "Kim", "Jo").Open(SceneNames.OrbSelect).Press(Key.Digit3);
        game.Bank.GrantOrb(5);

        // Digit3 had chosen Jo, who is now gone. WithRoster and Open run before Click's argument
        // is evaluated, so Find searches the reopened screen.
        game.WithRoster("Ada", "Kim").Open(SceneNames.OrbSelect).Click(game.Find<MultiplayerOrb>(tile => tile.orbNr == 5));

        Assert.Equal([5, 1], game.PreGame.multiplayerPlayers.Select(player => player.SelectedOrb));
    }

    [Fact]
    public void ResultsCompareWithTheFastestAndLeaveOutWhoeverHasNotPlayed()
    {
        using var game = TestGame.Start().WithRoster("Ada", "Kim", "Jo");
        var players = game.PreGame.multiplayerPlayers;
        players[0].timeScores.AddRange([1200, 1301]);
        players[0].skillLevels.AddRange([4, 5]);
        players[1].timeScores.AddRange([900, 1100]);
        players[1].skillLevels.AddRange([5, 6]);

        game.Open(SceneNames.MatchResults).Wait(2.5);

        Assert.Equal([0.905, 1, 0], game.All<MultiplayerPlayerResult>().Select(row => Math.Round(row.slider, 3)));
        // The badge rounds the mean skill level half to even: 4.5 gives 4 and 5.5 gives 6. Jo has
        // no scores and gets -1.
        Assert.Equal([4, 6, -1], game.All<SkillBadge>().Select(badge => badge.Level));
        Assert.All(["Kim wins!", "00:25.00", "4.50"], text => Assert.True(game.Shows(text), text));
        Assert.False(game.App.AudioManager.IsPlaying("sfx_someProgressBar"));
    }

    private static IEnumerable<string> Names(TestGame game) =>
        game.All<MultiplayerPlayer>().Select(seat => seat.name).OfType<string>();
}
