using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;

namespace Tumblix.Game.Online;

/// <summary>
/// The custom maps on this device and what is selected among them. Records are shared with the cards that show them,
/// and the lists are replaced when they are sorted, so read a list anew each time.
/// </summary>
public sealed class MapLibrary
{
    // What the name of a map's file ends in, in any case.
    public const string LocalEnding = "tumblix.json";
    public const string DownloadedEnding = "mapstore.halvex";

    public List<SerializeableLocalTumblixMap> mapEditorMapsInDir = [];
    public List<SerializeableOnlineTumblixMap> downloadedOnlineMapsInDirectory = [];
    public List<SerializeableOnlineTumblixMap> uploadedOnlineMapsInDirectory = [];

    /// <summary>The downloaded maps that match the search, in the order in which they are shown.</summary>
    public List<SerializeableOnlineTumblixMap> downloadedOnlineMapsInDirectory_Filtered = [];

    public int downloadedMapsPage, uploadedMapsPage;

    /// <summary>From the store id of each downloaded map to the user id of its record holder at the time.</summary>
    public readonly Dictionary<int, int> downloadedOnlineMapIds = [];

    /// <summary>Downloaded maps that have not been played yet.</summary>
    public int nrOfNewDownloadedMaps;

    public SerializeableLocalTumblixMap? selectedLocalCustomMap;
    public SerializeableOnlineTumblixMap? selectedOnlineCustomMap;
    public MapStoreMapInfo? selectedMapStoreResult;

    // Lost first, second and third places that wait to be announced.
    public readonly Stack<HighscoreBeatenInfo> beatenHighscores = [], beatenHighscores2 = [], beatenHighscores3 = [];

    /// <summary>The three stacks, first place first.</summary>
    public IReadOnlyList<Stack<HighscoreBeatenInfo>> BeatenByPlace => [beatenHighscores, beatenHighscores2, beatenHighscores3];
}

public sealed record HighscoreBeatenInfo(string byUser, string inMap);
