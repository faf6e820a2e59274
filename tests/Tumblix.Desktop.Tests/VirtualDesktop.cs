namespace Tumblix.Desktop.Tests;

/// <summary>A display and a data folder of a test's own, on which it launches the real game and works keys and mouse.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private const int MostTabs = 60;

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("tumblix-");
    private readonly List<WatchedProcess> games = [];
    private readonly WatchedProcess server;
    private readonly string display;

    public VirtualDesktop()
    {
        // The server picks a free display number and prints it once it is ready.
        server = new("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"]);
        display = ":" + server.WaitFor(line => int.TryParse(line, out _), "a display number");
    }

    public string DataFolder => PathOf("data");

    /// <summary>The game that was built with these tests, unless CI names a published one.</summary>
    private static string Executable =>
        Path.Combine(Environment.GetEnvironmentVariable("PUBLISHED_GAME") ?? AppContext.BaseDirectory, "Tumblix.Desktop");

    public string PathOf(string name) => Path.Combine(scratch.FullName, name);

    /// <summary>Starts the game, by default in English and with no sound card.</summary>
    public WatchedProcess Start(string[] arguments, params (string Name, string? Value)[] environment)
    {
        (string, string?)[] defaults =
        [
            ("DISPLAY", display), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", scratch.FullName), ("TUMBLIX_DATA", DataFolder),
            ("LC_ALL", "en_GB.UTF-8"), ("LANGUAGE", null), ("SDL_AUDIO_DRIVER", "no-such-card"),
        ];
        games.Add(new(Executable, arguments, [.. defaults, .. environment]));
        return games[^1];
    }

    /// <summary>Starts the game with its diagnostic lines on, and returns once its window is up and has the keyboard.</summary>
    public WatchedProcess Launch(params (string Name, string? Value)[] environment)
    {
        var game = Start(["--verbose"], environment);
        game.WaitFor("First frame");
        Do("windowfocus", "--sync", WindowOf(game));
        return game;
    }

    /// <summary>Ends a game as a session manager would, and checks that it ended well and logged no bug.</summary>
    public static void Quit(WatchedProcess game)
    {
        game.Terminate();
        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Bug", StringComparison.Ordinal));
    }

    public string WindowOf(WatchedProcess game) =>
        Do("search", "--sync", "--all", "--onlyvisible", "--pid", $"{game.Id}", "--name", "^Tumblix$");

    public void Press(params string[] keys) => Do(["key", .. keys]);

    public void Type(string text)
    {
        SpareKeys.Add(display, text);
        Do("type", "--delay", "60", text);
    }

    /// <summary>Presses Tab until the control with this text or tooltip has the focus.</summary>
    /// <returns>The control's middle in the window.</returns>
    public (string X, string Y) TabTo(WatchedProcess game, string text)
    {
        for (int tabs = 0; tabs < MostTabs; tabs++)
        {
            Press("Tab");
            if (game.WaitFor("Focus: ").Split($"\"{text}\" at ") is [_, var place] && place.Split(',') is [var x, var y])
            {
                return (x, y);
            }
        }

        throw new InvalidOperationException($"Tab never reaches \"{text}\":\n{string.Join('\n', game.Lines)}");
    }

    /// <summary>Presses each control in turn, reaching it by Tab.</summary>
    public void Choose(WatchedProcess game, params string[] controls)
    {
        foreach (string control in controls)
        {
            TabTo(game, control);
            Press("Return");
        }
    }

    public void Click(WatchedProcess game, string text)
    {
        var (x, y) = TabTo(game, text);
        Do("mousemove", "--window", WindowOf(game), x, y, "click", "1");
    }

    /// <summary>Runs xdotool.</summary>
    /// <returns>What it printed.</returns>
    public string Do(params string[] arguments)
    {
        using var tool = new WatchedProcess("xdotool", arguments, ("DISPLAY", display), ("LC_ALL", "C.UTF-8"));
        Assert.True(tool.WaitForExit() == 0, $"xdotool {string.Join(' ', arguments)}: {string.Join('\n', tool.Lines)}");
        return string.Join('\n', tool.Lines);
    }

    public void Dispose()
    {
        games.ForEach(game => game.Dispose());

        // Killed outright, the server would leave its socket behind.
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
        scratch.Delete(recursive: true);
    }
}
