using Tumblix.Formats.Maps;
using Tumblix.Game.Core;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>The details of a downloaded map: the store's figures, its three best times and the player's own.</summary>
public sealed partial class OnlineMapOptions(SerializeableOnlineTumblixMap map, InitializeCustomMaps screen) : MapPanel
{
    protected override bool MapIsListed =>
        App.MapLibrary.downloadedOnlineMapsInDirectory.Contains(map)
        || App.MapLibrary.uploadedOnlineMapsInDirectory.Contains(map);

    private bool BelongsToLocalUser => App.OnlineAccount.IsOwnId(map.user_id);

    private bool IsLiked => App.OnlineAccount.Likes(map);

    // Not before: whatever refills the cards while the scene fades out would clear the mark ahead of the run.
    protected override void OnDestroy() => map.stats.shouldRecalculate = true;

    private void Play()
    {
        // A refresh may have changed the times to beat since the card was opened.
        PreGame.LoadCustomMapStatsToStaticMemory(true, map);
        screen.LoadCustomMap();
    }

    // The record is refreshed in place, and this panel and the map's card observe it.
    private void UpdateSelectedMap()
    {
        btn_onlineMap_updateData.IsBusy = true;
        Debug.Log("Updating Map ...");
        App.DatabaseCaller.UpdateMap(map, (success, _) =>
        {
            btn_onlineMap_updateData.IsBusy = false;
            Debug.Log($"Updating complete: Result = {success}");
            if (screen.IsAlive)
            {
                App.Toasts.ShowOutcome(success, I18n["library-map-refreshed"], I18n["library-map-refresh-failed"]);
                screen.ShowHighscoreBeatenDialogue();
            }
        });
    }

    private void AskToDeleteFromStore() => screen.Online.AskToDeleteMap(new() { mapid = map.mapId, name = map.name });

    private string UpdateLastUpdatedTimestamp()
    {
        var time = App.MapRefresh.GetOnlineMapLastUpdatedTime(map, defaultDaysAgo: 0);
        Debug.Log($"Zeit seit letzter Aktualisierung: {(Device.Now - time).TotalDays}");
        string day = (Device.Now.Date - time.Date).Days switch
        {
            0 => "",
            1 => I18n["yesterday"] + " ",
            _ => time.ToString("d", I18n.Culture) + " ",
        };
        return $"{I18n["last-updated"]}: {day}{time.ToString("t", I18n.Culture)}";
    }
}
