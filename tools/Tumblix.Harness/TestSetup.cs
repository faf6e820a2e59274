using Tumblix.Game;
using Tumblix.Game.Platform;
using Tumblix.Server;

namespace Tumblix.Harness;

/// <summary>The machine that a <see cref="TestGame"/> runs on, and what it finds there.</summary>
public sealed record TestSetup
{
    /// <summary>The machine's culture.</summary>
    public string Culture { get; init; } = "en-GB";

    /// <summary>The language chosen in the game's settings; by default the machine's.</summary>
    public string? Language { get; init; }

    /// <summary>The window, in pixels.</summary>
    public SKSizeI Size { get; init; } = new(1280, 720);

    public int FramesPerSecond { get; init; } = 60;

    public int Seed { get; init; } = 1;

    /// <summary>A day with no special offer.</summary>
    public DateTime Now { get; init; } = new(2026, 1, 25, 12, 0, 0);

    public BuildSettings Build { get; init; } = new();

    /// <summary>A real server to talk to. Without one, every request fails at once.</summary>
    public EmbeddedServer? Server { get; init; }

    /// <summary>Answers the game's requests in place of the network.</summary>
    public HttpMessageHandler? Network { get; init; }

    /// <summary>Makes requests one at a time, and says how long each reply seems to take.</summary>
    public Func<double>? ReplySeconds { get; init; }

    /// <summary>A player who has yet to see the tutorial. Most tests want one who has.</summary>
    public bool IsNewPlayer { get; init; }

    /// <summary>A data folder that outlives the game, for a player who comes back; by default a new one that goes with it.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Runs before the first frame of the first launch, to lay out stored data.</summary>
    public Action<TumblixApp>? Prepare { get; init; }
}
