/*
 * Fills the library's two map lists from disk, one for the editor's own maps and one for
 * downloads, told apart by the ending of the file name. Either scan takes its paths from FilesIn,
 * reads and parses each file, attaches fresh stats and then looks up the run figures. The
 * shouldRecalculate flag in those stats ties the rest together: reading a usable file or erasing
 * the preferences sets it, and a Recalculate call acts on it and clears it.
 */
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;
using Tumblix.Game.Online;
using Tumblix.Game.Progression;
using Stats = Tumblix.Formats.Maps.SerializeableMapContent.Stats;

namespace Tumblix.Game.Editor.Library;

/// <summary>
/// Reads the map files of a folder into the library. A list is scanned only while it is empty: from then on, whoever
/// makes or deletes a map keeps it current. A file that cannot be used is listed too, as an error.
/// </summary>
public sealed class MapFolder
{
    private readonly MapLibrary library;
    private readonly UniversalCalculator calculator;
    private readonly UserCredentialManager credentials;
    private readonly DebugLog debug;

    public MapFolder(
        MapLibrary library, UniversalCalculator calculator, UserCredentialManager credentials, Prefs prefs, DebugLog debug)
    {
        (this.library, this.calculator, this.credentials, this.debug) = (library, calculator, credentials, debug);
        // Erasing only marks the figures as stale; the old ones stay until Recalculate is next
        // called for the map.
        prefs.Erased += () =>
        {
            library.mapEditorMapsInDir.ForEach(map => map.stats.shouldRecalculate = true);
            library.downloadedOnlineMapsInDirectory.ForEach(map => map.stats.shouldRecalculate = true);
        };
    }

    public void GetMapEditorMapsInDir(string directory)
    {
        if (library.mapEditorMapsInDir.Count == 0)
        {
            // The list object itself is replaced, so a reference taken before the scan no longer
            // shows the library's maps.
            library.mapEditorMapsInDir = [.. FilesIn(directory, MapLibrary.LocalEnding).Select(ProcessEditorMap)];
        }
    }

    public void GetOnlineMapsInDir(string directory)
    {
        // Reset on each call, even when the list is already filled and no scan follows.
        library.nrOfNewDownloadedMaps = 0;
        if (library.downloadedOnlineMapsInDirectory.Count == 0)
        {
            library.downloadedOnlineMapsInDirectory =
                [.. FilesIn(directory, MapLibrary.DownloadedEnding).Select(ProcessOnlineMap)];
        }
    }

    /// <summary>Reads the map's run figures again, if they are marked as out of date.</summary>
    public void Recalculate(SerializeableLocalTumblixMap map) =>
        Recalculate(map.stats, map.localMapId, map.mapAuthor, map.mapTitle);

    /// <inheritdoc cref="Recalculate(SerializeableLocalTumblixMap)"/>
    public void Recalculate(SerializeableOnlineTumblixMap map) =>
        Recalculate(map.stats, WireNumber.Write(map.mapId), map.author, map.name);

    private SerializeableLocalTumblixMap ProcessEditorMap(string file)
    {
        var read = Parse<SerializeableLocalTumblixMap>(file, MapFile.ReadText(file, debug));
        var map = read ?? new();
        // An unusable file gets a blank map with shouldRecalculate off, so the call below does no
        // lookup for an id that was never read.
        map.stats = new() { fileName = file, error = read is null, shouldRecalculate = read is not null };
        Recalculate(map);
        return map;
    }

    private SerializeableOnlineTumblixMap ProcessOnlineMap(string file)
    {
        string? json = MapFile.ReadText(file, debug) is { } text ? credentials.Decrypt(text, EncryptionKey.Password1) : null;
        var read = Parse<SerializeableOnlineTumblixMap>(file, json);
        var map = read ?? new();
        map.filePath = file;
        map.stats = new() { fileName = file, error = read is null, shouldRecalculate = read is not null };
        Recalculate(map);
        if (read is not null)
        {
            // Files come in sorted order and TryAdd keeps an existing entry, so of several copies
            // with one id the first sets the stored user id.
            library.downloadedOnlineMapIds.TryAdd(map.mapId, map.highscore_user_id);
        }

        return map;
    }

    private void Recalculate(Stats stats, string mapId, string author, string title)
    {
        if (stats.shouldRecalculate)
        {
            var record = calculator.GetLevelStats(mapId, author, title);
            (stats.nrOfRuns, stats.bestRunTime, stats.bestRunSkillLevel) =
                (record.nrOfRuns, record.bestRun_time, record.bestRun_skillLevel);
            stats.shouldRecalculate = false;
        }
    }

    private T? Parse<T>(string file, string? json)
        where T : SerializeableMapContent
    {
        // Text that could not be obtained goes through the same check as text that is damaged, and
        // the callers see a failure as null.
        if (!MapJson.TryRead(json ?? "", out T? map, out var problem))
        {
            debug.LogWarning($"{file} cannot be used: {problem}");
        }

        return map;
    }

    private string[] FilesIn(string directory, string ending)
    {
        try
        {
            string[] files = Directory.GetFiles(directory);
            return [.. files.Where(file => file.EndsWith(ending, StringComparison.OrdinalIgnoreCase)).Order()];
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            debug.LogWarning(error.Message);
            // The library's list stays empty after this, so the next call tries the folder again.
            return [];
        }
    }
}
