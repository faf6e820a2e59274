/*
 * Follows maps through the library screen: built in the editor, played, edited, copied as text,
 * imported and deleted, first by clicks and then by keys. The other tests cover which tab is shown
 * on opening and when a player is invited to join a team. Each test runs its own TestGame and
 * moves between library, editor and level, checking the cards shown as well as the files and
 * preferences behind them.
 */
using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Editor;
using Tumblix.Game.Editor.Screens.Library;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Editor.Library;

public sealed class LibraryStoryTests
{
    [Fact]
    public void AMapIsBuiltPlayedEditedCopiedImportedAndDeleted()
    {
        using var game = TestGame.Start().OpenLibrary().Click("library-new-map");
        int ticks = game.LayShortGround().PlacePiece(PieceIds.Coin, 8, 5.5f).TestPlayToTheRight();
        var built = game.SaveMap("Round trip");
        // The test play in the editor does not count as mastering the map, so publishing is
        // refused until the level itself has been finished.
        game.Click("editor-leave").OpenCard("Round trip").Click("library-publish");
        Assert.True(game.Shows(game.I18n["library-not-uploadable_d"]));

        game.Click("ok").Click("library-play").Wait(1).RollToFinish().PassAchievements().Click("result-menu");
        Assert.Equal((SceneNames.CustomMaps, 6), (game.Scene, game.Find<SkillBadge>().Level));
        game.OpenCard("Round trip");
        Assert.True(game.Shows(game.App.Halvex.MillisecondsToTimeNotation(ticks)));
        Assert.True(game.Shows(game.I18n["library-publish-ready"]));

        // A changed map must be mastered anew, and is still as old as it was.
        game.Clock.Advance(TimeSpan.FromDays(2));
        var edited = game.Click("library-edit").PlacePiece(PieceIds.Coin, 12, 5.5f).SaveMap("Round trip");
        // This is the fourth time the library opens, after the start, the building and the
        // playing, so the invitation for three earlier visits appears and has to be dismissed.
        game.Click("editor-leave").Click("library-join-team-later");
        Assert.Equal((built.dateCreated, 2, -1), (edited.dateCreated, edited.coins.Length, game.Find<SkillBadge>().Level));

        game.OpenCard("Round trip").Click("library-as-text").Click("copy").Press(Key.Escape, Key.Escape);
        game.Click("library-import").Click("paste").Click("library-import").Wait(0.1);
        // The imported copy gets an id of its own and must otherwise match the edited map
        // character for character.
        var imported = game.App.MapLibrary.mapEditorMapsInDir.Single(map => map != edited);
        Assert.Equal(
            File.ReadAllText(edited.stats.fileName).Replace(edited.localMapId, imported.localMapId),
            File.ReadAllText(Path.Combine(game.DataFolder, "map_0tumblix.json")));

        // The card is picked by its map because both cards now bear the same title. Deleting one
        // takes its stored runs and leaves the other, even after a relaunch.
        game.Click(game.Find<CustomMap>(card => card.assignedMap == edited)).Click("delete").Click("delete").Frame();
        Assert.Empty(game.All<Dialog>());
        Assert.False(game.Prefs.HasKey(edited.Code + LevelKeys.TotalRuns));
        Assert.Equal(imported.localMapId, game.Relaunch().OpenLibrary().App.MapLibrary.mapEditorMapsInDir.Single().localMapId);
    }

    [Fact]
    public void KeysAloneImportOpenPlayAndLeave()
    {
        using var game = TestGame.Start().OpenLibrary();
        // The text has to be on the clipboard before the import opens, since the two Enter presses
        // paste and import it.
        game.Shell.Text = MapJson.Write(SampleMaps.Flat());
        game.PressByKeys("library-import").Press(Key.Enter, Key.Enter).Wait(0.1);
        var card = game.Find<CustomMap>(card => card.hasAMap);

        game.PressByKeys(card).Press(Key.Escape).Frame();
        // Closing the options must give the focus back to the card, or the next two Enter presses
        // would not open it and start the level.
        Assert.True(card.HasFocus);
        Assert.Equal(SceneNames.Level, game.Press(Key.Enter, Key.Enter).Settle().Scene);
        Assert.Equal(SceneNames.MainMenu, game.OpenLibrary().Press(Key.Escape).Settle().Scene);
    }

    [Fact]
    public void TheTabIsRememberedUnlessTheShortcutAsksForTheStore()
    {
        using var game = TestGame.Start().OpenLibrary().Click("library-tab-downloaded").Open(SceneNames.CustomMaps);
        Assert.True(game.Library.downloadedMaps.IsShown && !game.Library.localMaps.IsShown);

        // The flag overrides the remembered tab for one opening and is cleared by it, so later
        // visits follow the remembered tab again.
        game.PreGame.openedCustomMapsViaShortcut = true;
        Assert.True(game.Open(SceneNames.CustomMaps).Library.navMenuButtons.Buttons[(int)CustomMapsTab.Store].IsSelected);
        Assert.False(game.PreGame.openedCustomMapsViaShortcut);
    }

    /// <summary>
    /// The number counts visits before this one: the invitation comes after 3 and after 20 of them,
    /// not after 4, and a player who has a team is not asked.
    /// </summary>
    [Theory]
    [InlineData(3, "", true)]
    [InlineData(4, "", false)]
    [InlineData(20, "", true)]
    [InlineData(20, "Foxes", false)]
    public void APlayerWithoutATeamIsInvitedToOneTwice(int visits, string team, bool isInvited)
    {
        using var game = TestGame.Start();
        game.App.LibraryVisits.ScreenVisitCount = visits;
        game.Prefs.Set(AccountKeys.Team, team);

        Assert.Equal(isInvited, game.OpenLibrary().Shows(game.I18n["library-join-team"]));
    }
}
