using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using Tumblix.Game.Online;
using Tumblix.Game.Platform;
using Tumblix.Game.Progression;

namespace Tumblix.Game.Editor.Library;

/// <summary>Imports and deletes maps. The lists and the run records change only once the disk has done its part.</summary>
public sealed class MapFiles(MapLibrary library, UniversalCalculator calculator, Device device, Prefs prefs, DebugLog debug)
{
    /// <summary>Raised when a map has been added to the library, replaced or removed.</summary>
    public event Action? Changed;

    /// <summary>Stores pasted JSON as a local map with an id, and so run records, of its own.</summary>
    /// <param name="replaced">The map whose file is overwritten; null for a new file.</param>
    /// <param name="failure">The text key of what went wrong.</param>
    public bool Import(string text, SerializeableLocalTumblixMap? replaced, out string failure)
    {
        if (!MapJson.TryRead(text, out SerializeableLocalTumblixMap? map, out var problem))
        {
            failure = problem.TextKey();
            return false;
        }

        map.localMapId = WireNumber.Write(device.Random.Next(int.MaxValue - 1));
        string path = replaced?.stats.fileName
            ?? AtomicFile.FirstFree(device.DataFolder, number => $"map_{number}{MapLibrary.LocalEnding}");
        try
        {
            AtomicFile.Write(path, MapJson.Write(map));
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            debug.Log(error.ToString());
            failure = "library-cannot-write";
            return false;
        }

        if (replaced is not null)
        {
            Forget(replaced);
        }

        map.stats = new() { fileName = path, shouldRecalculate = true };
        library.mapEditorMapsInDir.Add(map);
        Changed?.Invoke();
        failure = "";
        return true;
    }

    /// <returns>False when the file could not be deleted; the map then stays as it is.</returns>
    public bool Delete(SerializeableLocalTumblixMap map)
    {
        // A map that has left the list has lost its file already, and another may have taken that name since.
        if (!library.mapEditorMapsInDir.Contains(map))
        {
            return true;
        }

        if (!DeleteFile(map.stats.fileName))
        {
            return false;
        }

        Forget(map);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Deletes a downloaded map with all its copies. An unreadable file has no id, and goes alone.</summary>
    public bool Delete(SerializeableOnlineTumblixMap map) =>
        map.stats.error ? DeleteDownloads(other => other == map, withRecords: false) : DeleteDownloaded(map.mapId);

    /// <summary>Deletes every downloaded copy of a store map, and the player's records on it.</summary>
    public bool DeleteDownloaded(int mapId) => DeleteDownloads(map => !map.stats.error && map.mapId == mapId, withRecords: true);

    /// <summary>Deletes the copies of maps that the store no longer has.</summary>
    public void FollowDeleteOrders(IReadOnlyCollection<int> ids)
    {
        if (!DeleteDownloads(map => !map.stats.error && ids.Contains(map.mapId), withRecords: false))
        {
            debug.Log($"Of the maps {string.Join(", ", ids)} - Could not delete map from delete order;");
        }
    }

    private bool DeleteDownloads(Func<SerializeableOnlineTumblixMap, bool> isDoomed, bool withRecords)
    {
        var maps = library.downloadedOnlineMapsInDirectory;
        List<SerializeableOnlineTumblixMap> doomed = [.. maps.Where(isDoomed)];
        List<SerializeableOnlineTumblixMap> gone = [.. doomed.Where(map => DeleteFile(map.filePath))];
        maps.RemoveAll(gone.Contains);
        foreach (var map in gone.Where(map => !map.stats.error && !maps.Any(copy => copy.mapId == map.mapId)))
        {
            library.downloadedOnlineMapIds.Remove(map.mapId);
            if (withRecords)
            {
                DeleteKeys(map.Code);
            }
        }

        if (gone.Count > 0)
        {
            Changed?.Invoke();
        }

        return gone.Count == doomed.Count;
    }

    private void Forget(SerializeableLocalTumblixMap map)
    {
        library.mapEditorMapsInDir.Remove(map);

        // A file that was copied by hand shares its records with the one it was copied from.
        if (!library.mapEditorMapsInDir.Any(copy => copy.Code == map.Code))
        {
            DeleteKeys(map.Code);
        }
    }

    // The server remembers likes and first downloads, so their flags outlive the map.
    private void DeleteKeys(string code)
    {
        calculator.DeleteRecord(code);
        foreach (string suffix in LevelKeys.HasHighScore.Add(LevelKeys.LastUpdated))
        {
            prefs.DeleteKey(code + suffix);
        }
    }

    private bool DeleteFile(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            debug.LogError("Error deleting File. " + error.Message);
            return !Path.Exists(path);
        }
    }
}
