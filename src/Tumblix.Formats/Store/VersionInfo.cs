namespace Tumblix.Formats.Store;

/// <summary>The newest version of the game, and the oldest that may still run.</summary>
public sealed class VersionInfo
{
    public string latest = "";
    public int latestId;
    public int lastAccepted;
}
