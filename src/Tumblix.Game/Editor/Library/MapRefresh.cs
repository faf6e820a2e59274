using Tumblix.Engine.Scenes;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Game.Online;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Editor.Library;

/// <summary>Keeps the downloaded maps in step with the store: their figures, and whether they still exist.</summary>
public sealed class MapRefresh(
    MapLibrary library, MapFiles files, DatabaseCaller caller, Device device, Halvex halvex, PreGame preGame, DebugLog debug)
{
    private const int DaysBetweenDeleteChecks = 4;

    // How long ago a thing counts as done when no date is stored.
    private const int UnknownDeleteCheckDays = 10;
    private const int UnknownRefreshDays = 3;

    public DateTime GetOnlineMapLastUpdatedTime(SerializeableOnlineTumblixMap map, int defaultDaysAgo = UnknownRefreshDays) =>
        halvex.GetPrefsDate(map.Code + LevelKeys.LastUpdated, defaultDaysAgo);

    /// <summary>Refreshes every map whose last refresh is older than the interval.</summary>
    /// <param name="done">Gets whether the server answered, and how many maps changed.</param>
    /// <returns>False when no map is due; nothing is then sent, and nothing called.</returns>
    public bool UpdateMapsIfRequired(TimeSpan interval, Action<bool, int> done)
    {
        List<SerializeableOnlineTumblixMap> due =
        [
            .. library.downloadedOnlineMapsInDirectory.Union(library.uploadedOnlineMapsInDirectory)
                .Where(map => !map.stats.error && device.Now - GetOnlineMapLastUpdatedTime(map) > interval),
        ];
        debug.Log($"{due.Count} maps need to be updated.");
        caller.UpdateMultipleMaps(due, (success, updatedMapsCount) =>
        {
            debug.Log($"Updated {updatedMapsCount} maps.");
            done(success, updatedMapsCount);
        });
        preGame.updatedMapsInCurrentSession = true;
        return due.Count > 0;
    }

    public void CheckForDeleteOrders()
    {
        double days = (device.Now - halvex.GetPrefsDate(AccountKeys.LastDeleteOrderCheck, UnknownDeleteCheckDays)).TotalDays;
        if (days <= DaysBetweenDeleteChecks)
        {
            return;
        }

        caller.GetDeleteOrders((int)MathF.Ceiling((float)days + 1), (success, orders) =>
        {
            if (success && orders is not null)
            {
                halvex.SetPrefsDate(AccountKeys.LastDeleteOrderCheck, device.Now);
                files.FollowDeleteOrders(orders.ids);
            }
        });
    }
}
