namespace Tumblix.Desktop.Tests;

/// <summary>Two real games on the map store that the first one hosts, worked by keys alone.</summary>
public sealed class StoreTests : IDisposable
{
    // A straight track to the right, as the editor would save it, that a run of a few seconds finishes at skill level 6.
    private const string Hill = """
        {"version":1,"skillLevelTimes":[60,40,30,20,15,9,0],"ground":[{"id":-2,"pX":-10,"pY":23},{"id":19,"pX":11,"pY":-11},
        {"id":-2,"pX":86,"pY":23},{"id":19,"pX":29,"pY":-11},{"id":19,"pX":47,"pY":-11},{"id":19,"pX":65,"pY":-11}],
        "starts":[{"id":0,"pX":3.82,"pY":6.77}],"ends":[{"id":0,"pX":64,"pY":7}],"mapLength":60,"mapTitle":"Hill",
        "mapAuthor":"Ada","dateCreated":"2026-01-02 10:00:00","localMapId":"1"}
        """;

    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [DisplayFact]
    public void OnePublishesAndIsPaidAndBeatenByTheOther()
    {
        Directory.CreateDirectory(desktop.DataFolder);
        File.WriteAllText(Path.Combine(desktop.DataFolder, "custom_0.tumblix.json"), Hill);

        // With no settings at all the first game hosts the server, and the second is shown the way to it.
        var ada = desktop.Launch();
        string server = (ada.Lines.FirstOrDefault(line => line.StartsWith("Server: ")) ?? ada.WaitFor("Server: "))[8..];
        OpenLibrary(ada, "Map library");
        SignUp(ada, "Ada", "Take this name");
        desktop.Choose(ada, "My maps", "Hill", "Play");
        Assert.Contains("Skill Level = 6", Race(ada));
        desktop.Choose(ada, "Hill", "Publish");
        desktop.Press("Return");
        ada.WaitFor("Calling downloadmap.php");

        var bo = desktop.Launch(("TUMBLIX_DATA", desktop.PathOf("bo")), ("TUMBLIX_SERVER", server), ("LC_ALL", "de_DE.UTF-8"));
        OpenLibrary(bo, "Kartensammlung");
        SignUp(bo, "Bo", "Namen wählen");
        desktop.Choose(bo, "Store");
        desktop.TabTo(bo, "Autor suchen");
        desktop.Type("ADA");
        desktop.Press("Return");
        Assert.Contains("found 1 Maps", bo.WaitFor("Complete. found"));
        desktop.Choose(bo, "Hill");
        desktop.Press("Return");
        bo.WaitFor("Calling downloadmap.php");
        desktop.Choose(bo, "Zur Karte");
        desktop.Press("Return");
        desktop.Choose(bo, "Gefällt mir");
        bo.WaitFor("Calling likemap.php");
        Assert.Equal("Response: 1", bo.WaitFor("Response: "));

        // The author sets a time for the other to beat, and on coming back is paid for the download and the like; the
        // card of a map not yet played is named by its mark.
        Focus(ada);
        desktop.Choose(ada, "New", "Play");
        Assert.Equal("Response: 2", ReplyTo(Race(ada, dawdle: true), "repotscore.php"));
        Assert.Contains("""{"unrewardeddownloads":1,"unrewardedlikes":1}""", ada.WaitFor("unrewarded"));
        desktop.Do("sleep", "1", "key", "Return");
        Focus(bo);
        desktop.Choose(bo, "Spielen");
        Assert.Equal("Response: 2", ReplyTo(Race(bo), "repotscore.php"));
        desktop.Choose(bo, "Teams", "Team gründen oder beitreten");
        desktop.Type("Owls");
        desktop.Press("Return");
        bo.WaitFor("Calling setteam.php");
        Assert.Equal("Response: 1", bo.WaitFor("Response: "));

        Focus(ada);
        desktop.Choose(ada, "Hill", "Refresh this map");
        ada.WaitFor("has been beaten by Bo");
        Assert.DoesNotContain([.. ada.Lines, .. bo.Lines], line => line.StartsWith("Bug", StringComparison.Ordinal));
    }

    private void OpenLibrary(WatchedProcess game, string button)
    {
        game.WaitFor("Scene: MainMenu");

        // Any key passes the title; this one does nothing else.
        desktop.Press("k");
        desktop.Choose(game, button);
        game.WaitFor("Scene: CustomMaps");
    }

    /// <summary>Types a name into the panel that a guest is offered, and takes it once it is found free.</summary>
    private void SignUp(WatchedProcess game, string name, string takeIt)
    {
        game.WaitFor("Text input: on");
        desktop.Type(name);
        desktop.Press("Return");
        game.WaitFor($"{name} available = True");
        desktop.Choose(game, takeIt);
        game.WaitFor("Level reported = True");
    }

    /// <summary>Rolls to the finish of the map that is starting, and comes back to the library.</summary>
    /// <param name="dawdle">Stands about for a while once the clock runs.</param>
    /// <returns>What the game logged on the way.</returns>
    private List<string> Race(WatchedProcess game, bool dawdle = false)
    {
        game.WaitFor("Scene: A1_LVL-01");
        int start = game.Lines.Count;
        desktop.Do("sleep", "1", "key", "Return");
        if (dawdle)
        {
            desktop.Do("keydown", "d", "sleep", "0.7", "keyup", "d", "sleep", "3");
        }

        desktop.Do("keydown", "d");
        game.WaitFor("has reached the End");
        desktop.Do("keyup", "d");

        // Past the achievements that the run may have earned, and the result.
        // A press lands only once the last one has had time to act, or it would press something in the library.
        for (int presses = 0; presses < 8; presses++)
        {
            desktop.Do("sleep", "1.5");
            if (Since(game, start).Contains("Scene: CustomMaps"))
            {
                break;
            }

            desktop.Press("Return");
        }

        game.WaitFor("Scene: CustomMaps");
        return Since(game, start);
    }

    private static List<string> Since(WatchedProcess game, int start) => [.. game.Lines.Skip(start)];

    /// <returns>The first reply after the last call of a path.</returns>
    private static string ReplyTo(List<string> lines, string path) =>
        lines[lines.FindIndex(lines.FindLastIndex(line => line == $"Calling {path} ..."), line => line.StartsWith("Response: "))];

    private void Focus(WatchedProcess game)
    {
        string window = desktop.WindowOf(game);
        desktop.Do("windowraise", window, "windowfocus", "--sync", window);
    }
}
