/*
 * Checks that a player with a gamepad can reach each control the harness finds on the editor's and
 * the library's screens. A test opens one screen or panel after another and calls Walk on it,
 * which adds what is out of reach to the shared list. The list is checked once at the end of the
 * test, so one failure names the gaps on all the screens together.
 */
using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Game.Editor;
using Tumblix.Game.Online.Screens;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Editor;

public sealed class GamepadTests
{
    private readonly List<string> missed = [];

    [Fact]
    public void TheDPadReachesEveryControlOfTheEditor()
    {
        using var game = TestGame.Start(coins: 5000).OpenEditor();
        Walk(game, "editor");
        int swinging = PieceGroup.On(PiecePage.SpecialBlocks).First().Pieces[1].id;
        Walk(game.PlacePiece(swinging, 10, 10).Click("editor-block-settings"), "block settings");
        // PadEast closes the open panel, as it does in the loop, so that the next button can be
        // clicked.
        game.Press(Key.PadEast).Click("editor-rules").Click("editor-rule-add").Click("editor-rule-add").Press(Key.PadEast);
        foreach (string panel in (string[])["editor-ground", "editor-background", "editor-rules", "editor-times", "editor-clear"])
        {
            Walk(game.Click(panel), panel).Press(Key.PadEast);
        }

        Walk(game.Click("save"), "save");
        Walk(game.Click("editor-xml").Click("editor-xml-export"), "XML");
        Assert.True(missed.Count == 0, string.Join('\n', missed));
    }

    [Fact]
    public void TheDPadReachesEveryControlOfTheLibrary()
    {
        using var game = TestGame.Start(coins: 5000);
        var own = SampleMaps.Flat();
        own.mapTitle = "Own";
        game.PutMap(own);
        // Twenty-one maps are one more than a page holds, so the page buttons have somewhere to
        // lead.
        foreach (int id in Enumerable.Range(1, 21))
        {
            var download = SampleMaps.Flat<SerializeableOnlineTumblixMap>();
            (download.mapId, download.name) = (id, $"Map {id}");
            game.PutMap(download);
        }

        Walk(game.OpenLibrary(), "own maps");
        Walk(game.OpenCard("Own"), "options");
        Walk(game.Click("library-as-text"), "text");
        Walk(game.Click("copy").Click("replace").Click("paste"), "import");
        Walk(game.OpenLibrary(CustomMapsTab.Downloaded), "downloads");
        Walk(game.Type(game.Library.downloadedMaps.inp_search_downloaded_title, "Map 1").Press(Key.PadDown), "search");
        Walk(game.OpenCard("Map 1"), "details");
        Assert.True(missed.Count == 0, string.Join('\n', missed));
    }

    /// <summary>
    /// Returns the game so that the next step can be chained to it. The place is put before each
    /// control to tell the screens apart in the message.
    /// </summary>
    private TestGame Walk(TestGame game, string place)
    {
        missed.AddRange(game.OutOfThePadsReach().Select(control => $"{place}: {control} at {control.Bounds}"));
        return game;
    }
}
