using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Online;

internal enum Refresh
{
    Unchanged,
    Rewritten,
    Failed,
}

/// <summary>The enciphered files of downloaded maps. A record or a list changes only once its file has been written.</summary>
internal sealed class StoreMapFiles(
    Device device, Halvex halvex, UserCredentialManager credentials, MapLibrary library, HeldPlaces places, DebugLog debug)
{
    public bool Add(SerializeableOnlineTumblixMap map, MapStoreMapInfo record)
    {
        // The record was read before this download was counted.
        StoreFigures.CopyImportantStuffFromStoreResultToSerializeableMap(record, map, 1, copyNotChangingInfos: true);
        map.localMapId = WireNumber.Write(device.Random.Next());
        map.filePath = "";

        string path = AtomicFile.FirstFree(device.DataFolder, number => $"custom_{number}.{MapLibrary.DownloadedEnding}");
        if (!Write(path, map))
        {
            return false;
        }

        map.filePath = path;
        map.stats = new SerializeableMapContent.Stats { fileName = path, shouldRecalculate = true };
        library.downloadedOnlineMapIds.TryAdd(map.mapId, map.highscore_user_id);
        library.downloadedOnlineMapsInDirectory.Add(map);
        library.nrOfNewDownloadedMaps++;
        halvex.SetOnlineMapLastUpdatedTime(map.mapId, map.author, map.name);
        places.Remember(map);
        return true;
    }

    public Refresh Update(SerializeableOnlineTumblixMap map, MapStoreMapInfo record)
    {
        halvex.SetOnlineMapLastUpdatedTime(map.mapId, map.author, map.name);
        if (StoreFigures.MapsAreEqual(map, record))
        {
            return Refresh.Unchanged;
        }

        if (!StillOwnsItsFile(map))
        {
            debug.LogError("Unbekannter Dateipfad der map");
            return Refresh.Failed;
        }

        var draft = map.Copy();
        StoreFigures.CopyImportantStuffFromStoreResultToSerializeableMap(record, draft, 0, copyNotChangingInfos: false);
        if (!Write(map.filePath, draft))
        {
            return Refresh.Failed;
        }

        StoreFigures.CopyImportantStuffFromStoreResultToSerializeableMap(record, map, 0, copyNotChangingInfos: false);
        places.AnnounceLoss(map);
        places.Remember(map);
        return Refresh.Rewritten;
    }

    // While the reply was on its way the player may have deleted the map, and a later download may have taken its name.
    private bool StillOwnsItsFile(SerializeableOnlineTumblixMap map) =>
        File.Exists(map.filePath)
        && !library.downloadedOnlineMapsInDirectory.Any(other => other.filePath == map.filePath && other.mapId != map.mapId);

    private bool Write(string path, SerializeableOnlineTumblixMap map) =>
        credentials.WriteToFile(path, MapJson.Write(map), EncryptionKey.Password1);
}
