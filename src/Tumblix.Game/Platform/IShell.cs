namespace Tumblix.Game.Platform;

/// <summary>The operating system around the window.</summary>
public interface IShell
{
    /// <summary>Of the screen that shows the game, in hertz.</summary>
    int RefreshRate { get; }

    /// <summary>Whether there is any network over which another machine might be reached.</summary>
    bool HasNetwork { get; }

    /// <summary>Shows a web page in the player's browser.</summary>
    /// <returns>False when nothing could be started.</returns>
    bool Open(WebAddress address);

    /// <summary>Shows a file in the system's file browser.</summary>
    /// <returns>False when nothing could be started.</returns>
    bool Reveal(string path);
}
