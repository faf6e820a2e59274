using System.Text.RegularExpressions;

namespace Tumblix.Desktop.Tests;

/// <summary>A map made with the mouse in the real window, from the first piece to its deletion.</summary>
public sealed partial class EditorTests : IDisposable
{
    private const int MostTabs = 60;

    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    /// <summary>
    /// The canvas is clicked at fixed points of the 1280×720 display: the editor opens on the start pad, at the left of a
    /// ground that is level for its first dozen cells. Everything but the coin and the finish hangs out of the orb's way, so
    /// that holding D alone takes it to the finish.
    /// </summary>
    [DisplayFact]
    public void AMapOfEveryKindIsMadeTestedSavedPlayedAlikeEditedCopiedImportedAndDeleted()
    {
        var game = desktop.Launch();
        game.WaitFor("Scene: MainMenu");
        desktop.Press("k");
        desktop.Click(game, "Map library");
        game.WaitFor("Scene: CustomMaps");
        desktop.Click(game, "Not now");
        desktop.Click(game, "My maps");
        desktop.Click(game, "New map");
        game.WaitFor("Scene: MapEditor");

        Place(game, "Blocks", ("Coin", 560, 440), ("Finish", 880, 420), ("1×1", 470, 300));
        Place(game, "Obstacles", (0, 680, 300));
        Place(game, "Big obstacles", ("12×3", 580, 112));
        Place(game, "Special blocks", (0, 400, 180), (1, 510, 180), (2, 620, 180), (3, 760, 180), (4, 1000, 300));

        desktop.Click(game, "Rules");
        desktop.Click(game, "Add a rule");
        desktop.Click(game, "More than");
        desktop.Click(game, "Fewer than");
        desktop.Click(game, "Done");

        desktop.Click(game, "Test");
        desktop.Do("keydown", "d");
        int tested = Steps(game.WaitFor("Test run finished in "));
        desktop.Do("keyup", "d");
        desktop.Press("Escape");

        Save(game);
        desktop.Click(game, "Leave the editor");
        game.WaitFor("Scene: CustomMaps");
        DeclineATeam(game);
        string file = Path.Combine(desktop.DataFolder, "custom_0.tumblix.json");
        string saved = File.ReadAllText(file);
        Assert.Contains("\"rules\":[{\"type\":0,\"oprtr\":0,\"value\":42}]", saved);
        string[] lists = ["blocks", "coins", "dissolvings", "flashings", "movings", "spinnings", "ends"];
        Assert.All(lists, list => Assert.Contains($"\"{list}\":[{{", saved));

        OpenCard(game);
        desktop.Click(game, "Play");
        game.WaitFor("Scene: A1_LVL-01");
        desktop.Do("keydown", "d");
        int played = Steps(game.WaitFor("player.stopWatch="));
        desktop.Do("keyup", "d");
        Assert.Equal(tested, played);
        BackToTheLibrary(game);
        Assert.Contains(game.Lines, line => line.Contains("Skill Level = 6"));

        OpenCard(game);
        desktop.Click(game, "Edit");
        game.WaitFor("Scene: MapEditor");
        // The key and the click reach the game apart: on a busy machine both can fall in one frame, and the click is then
        // read before the key has chosen the piece.
        desktop.Press("u");
        game.WaitFor("active Mode = EDIT");
        desktop.Do("mousemove", "--window", desktop.WindowOf(game), "700", "440", "click", "1");
        game.WaitFor("Placed piece");
        Save(game);
        desktop.Click(game, "Leave the editor");
        game.WaitFor("Scene: CustomMaps");
        DeclineATeam(game);
        string edited = File.ReadAllText(file);
        Assert.Equal(CreationOf(saved), CreationOf(edited));
        Assert.Contains("\"coins\":[{\"pX\"", edited);

        OpenCard(game);
        desktop.Click(game, "Show as text");
        desktop.Click(game, "Copy");
        desktop.Press("Escape");
        desktop.Press("Escape");
        desktop.Click(game, "Import");
        desktop.Click(game, "Paste");
        desktop.Click(game, "Import");
        string imported = Path.Combine(desktop.DataFolder, "map_0tumblix.json");
        WaitUntil(() => File.Exists(imported));
        Assert.Equal(WithoutId().Replace(edited, ""), WithoutId().Replace(File.ReadAllText(imported), ""));

        OpenCard(game);
        desktop.Click(game, "Delete");
        desktop.Click(game, "Delete");
        WaitUntil(() => !File.Exists(file));
        Assert.True(File.Exists(imported));

        VirtualDesktop.Quit(game);
    }

    private static int Steps(string line) => int.Parse(Number().Match(line).Value);

    private static string CreationOf(string json) => DateCreated().Match(json).Value;

    private static void WaitUntil(Func<bool> condition)
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "Waited in vain for a file.");
        }
    }

    [GeneratedRegex(@"(?<=(in |stopWatch=))\d+")]
    private static partial Regex Number();

    [GeneratedRegex("\"dateCreated\":\"[^\"]*\"")]
    private static partial Regex DateCreated();

    [GeneratedRegex("\"localMapId\":\"\\d+\"")]
    private static partial Regex WithoutId();

    /// <summary>Opens a tab of the palette, and places its pieces, chosen by name or by their place on the tab.</summary>
    private void Place(WatchedProcess game, string tab, params (object Piece, int X, int Y)[] pieces)
    {
        desktop.Click(game, tab);
        // One round of Tab from the tab's button: the coin, the start and the finish lead, then the tab's own pieces.
        List<(string Name, string X, string Y)> shown = [];
        for (int tabs = 0; tabs < MostTabs && shown.Count(piece => piece.Name == "Coin") < 2; tabs++)
        {
            desktop.Press("Tab");
            if (PieceFocus().Match(game.WaitFor("Focus: ")) is { Success: true } focus)
            {
                shown.Add((focus.Groups[1].Value, focus.Groups[2].Value, focus.Groups[3].Value));
            }
        }

        var own = shown[3..^1];
        string window = desktop.WindowOf(game);
        foreach (var (piece, x, y) in pieces)
        {
            var chosen = piece is int index ? own[index] : shown.First(shownPiece => shownPiece.Name == (string)piece);
            desktop.Do("mousemove", "--window", window, chosen.X, chosen.Y, "click", "1");
            desktop.Do("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");
            game.WaitFor("Placed piece");
        }
    }

    [GeneratedRegex("""Focus: ClickableChunckSelect "(.+)" at (\d+),(\d+)""")]
    private static partial Regex PieceFocus();

    private void Save(WatchedProcess game)
    {
        desktop.Click(game, "Save");
        desktop.Click(game, "Save");
        game.WaitFor("File created");
    }

    /// <summary>Opens the first map with rules: a card is known by its first text, which is that badge.</summary>
    private void OpenCard(WatchedProcess game)
    {
        desktop.Click(game, "Rules");
        game.WaitFor("clicked on map");
    }

    /// <summary>Takes every reward on the way.</summary>
    private void BackToTheLibrary(WatchedProcess game)
    {
        int from = game.Lines.Count;
        while (!game.Lines.Skip(from).Any(line => line.Contains("Scene: CustomMaps")))
        {
            desktop.Do("key", "Return", "sleep", "0.5");
        }

        DeclineATeam(game);
    }

    /// <summary>Now and then the library invites a player without a team to join one. Its dialog holds three controls.</summary>
    private void DeclineATeam(WatchedProcess game)
    {
        for (int tabs = 0; tabs < 3; tabs++)
        {
            desktop.Press("Tab");
            if (LaterFocus().Match(game.WaitFor("Focus: ")) is { Success: true } later)
            {
                var (x, y) = (later.Groups[1].Value, later.Groups[2].Value);
                desktop.Do("mousemove", "--window", desktop.WindowOf(game), x, y, "click", "1");
                return;
            }
        }
    }

    [GeneratedRegex("""Focus: Button "Later" at (\d+),(\d+)""")]
    private static partial Regex LaterFocus();
}
