namespace Tumblix.Formats.Store;

/// <summary>A time that waits on the device to be reported.</summary>
public sealed class HighscoreCachingTempFileStructure
{
    public int mapId;
    public int userId;

    /// <summary>In ticks.</summary>
    public int time;

    /// <summary>Random digits, so that equal times make different files.</summary>
    public string salt = "";

    /// <summary>The recorded run that made the time, in its text form; empty in a file of an older game.</summary>
    public string run = "";
}
