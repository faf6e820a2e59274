using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using static Tumblix.Formats.Store.ApiPaths;

namespace Tumblix.Game.Online;

// The operations that end in a map file.
public sealed partial class DatabaseCaller
{
    private const int CutTitleLength = 30;

    /// <summary>Raised for every map that has been downloaded and stored, just before the callback.</summary>
    public event Action? MapDownloaded;

    public void DownloadMap(MapStoreMapInfo onlineMap, Action<bool> onFetchComplete)
    {
        string code = PreGame.GetFormattedLevelCode(onlineMap.mapid, onlineMap.author, onlineMap.name);
        string firstKey = code + LevelKeys.IsFirstDownload;
        requests.Post(
            API_METHOD_DOWNLOAD_MAP,
            [("mapid", onlineMap.mapid), requests.OwnId, ("isfirstdownload", prefs.Get(firstKey, 1))],
            reply => MapJson.TryRead(reply.Body, out SerializeableOnlineTumblixMap? map, out _) ? map : null,
            map =>
            {
                bool stored = map is not null && files.Add(map, onlineMap);
                if (stored)
                {
                    prefs.Set(firstKey, 0);
                    MapDownloaded?.Invoke();
                }

                onFetchComplete(stored);
            });
    }

    public void UpdateMap(SerializeableOnlineTumblixMap map, Action<bool, SerializeableOnlineTumblixMap?> onFetchComplete) =>
        GetSingleMapInfo(map.mapId, record =>
        {
            var outcome = record is null ? Refresh.Failed : files.Update(map, record);
            bool isSelected = preGame.publicCustomMap
                && (preGame.onlineCustomMapId, preGame.localCustomMapId) == (map.mapId, map.localMapId);
            if (outcome == Refresh.Rewritten && isSelected)
            {
                preGame.LoadCustomMapStatsToStaticMemory(true, map);
            }

            onFetchComplete(outcome != Refresh.Failed, outcome != Refresh.Failed ? map : null);
        });

    /// <summary>Answers with the number of files rewritten. For an empty list it sends nothing and does not answer.</summary>
    public void UpdateMultipleMaps(IEnumerable<SerializeableOnlineTumblixMap> maps, Action<bool, int> onFetchComplete)
    {
        Queue<SerializeableOnlineTumblixMap> waiting = new(maps);
        if (waiting.Count == 0)
        {
            return;
        }

        string ids = string.Concat(waiting.Select(map => $" {WireNumber.Write(map.mapId)},"));
        requests.FetchMaps(API_METHOD_UPDATE_MULTIPLE_MAPS, [("mapids", ids)], (reply, records) =>
        {
            var byId = records.ToLookup(record => record.mapid);
            Continue(rewritten: 0);

            // A write is flushed to the disk, so there is one to a frame.
            void Continue(int rewritten)
            {
                while (waiting.TryDequeue(out var map))
                {
                    if (byId[map.mapId].FirstOrDefault() is { } record && files.Update(map, record) == Refresh.Rewritten)
                    {
                        requests.After(0, () => Continue(rewritten + 1));
                        return;
                    }
                }

                onFetchComplete(reply.Arrived, rewritten);
            }
        });
    }

    /// <summary>Fits the map's own title to the store first. After a success it goes on to download the published map.</summary>
    public void UploadMapToStore(SerializeableLocalTumblixMap map, Action<bool> onFetchComplete)
    {
        map.mapTitle = StoreTitle(map.mapTitle);
        Field[] fields =
        [
            ("mapname", map.mapTitle), ("background", map.background), requests.OwnId, ("obstacles", map.obstacles),
            ("maplength", map.mapLength), ("content", MapJson.Write(map)), ("editorversion", map.version),
            ("hasrules", map.hasSpecialRules ? 1 : 0),
        ];
        requests.Post(API_METHOD_CREATE_MAP, fields, reply =>
        {
            // The caller deletes the local map on success, so nothing but a map's id may count as one.
            onFetchComplete(reply.Number > 0);
            if (reply.Number is > 0 and int mapId)
            {
                FetchUploaded(mapId);
            }
        });
    }

    private static string StoreTitle(string title)
    {
        string clean = StoreNames.CleanName(title);
        return clean == StoreNames.NoName || string.IsNullOrWhiteSpace(clean) ? "Unnamed"
            : clean.Length > StoreNames.MaxNameLength ? clean[..CutTitleLength]
            : clean;
    }

    private void FetchUploaded(int mapId) => GetSingleMapInfo(mapId, record =>
    {
        if (record is not null)
        {
            DownloadMap(record, static _ => { });
        }
    });
}
