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
}
