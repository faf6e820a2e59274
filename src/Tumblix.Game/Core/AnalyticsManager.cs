/*
 * Turns game events into tracker names and hands them to the analytics service. Plain events go
 * through TriggerEvent or a method of their own, and events with a detail have a method that
 * passes it on as text. All of them end in Fire, which drops the event when analytics is off or
 * there is no name, and logs what the service throws.
 */
using Tumblix.Engine.Scenes;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Core;

/// <summary>Names the game's analytics events. A failure of the service is logged and never reaches the caller.</summary>
public sealed class AnalyticsManager(IAnalyticsService service, SceneManager scenes, DebugLog debug)
{
    public enum Events
    {
        UserDeletedMap,
        UserCreatedMap,
        UserOpenedMapInEditMode,
        UserPlayedMultiplayerGame,
        UserPlayedCustomMapInMultiplayerMode,
        UserCreatedProfile,
        UserUploadedMapToStore,
        UserDownloadedMapFromStore,
        UserClickedBuyMapSlotsForCoins,
        UserAchievedWorldRecordInCustomMap,
        UserImportedMap,
    }

    /// <summary>
    /// The names are written out because they do not follow the enum members exactly:
    /// UserClickedBuyMapSlotsForCoins is sent with "MapSlot", and UserImportedMap has no underscore
    /// after "user". A member without a line here becomes null, which Fire drops without a log
    /// entry.
    /// </summary>
    public void TriggerEvent(Events eventType) => Fire(eventType switch
    {
        Events.UserDeletedMap => "event_user_deletedMap",
        Events.UserCreatedMap => "event_user_createdMap",
        Events.UserOpenedMapInEditMode => "event_user_openedMapInEditMode",
        Events.UserPlayedMultiplayerGame => "event_user_playedMultiplayerGame",
        Events.UserPlayedCustomMapInMultiplayerMode => "event_user_playedCustomMapInMultiplayerMode",
        Events.UserCreatedProfile => "event_user_createdProfile",
        Events.UserUploadedMapToStore => "event_user_uploadedMapToStore",
        Events.UserDownloadedMapFromStore => "event_user_downloadedMapFromStore",
        Events.UserClickedBuyMapSlotsForCoins => "event_user_clickedBuyMapSlotForCoins",
        Events.UserAchievedWorldRecordInCustomMap => "event_user_achievedWorldRecordInCustomMaps",
        Events.UserImportedMap => "event_userImportedMap",
        _ => null,
    });

    /// <summary>
    /// Takes the scene that is active at the moment of the call, so call it after the change of
    /// scene to report the new one.
    /// </summary>
    public void Event_userVisitedScreen() => Event_userVisitedScreen(scenes.ActiveName);

    public void Event_userVisitedScreen(string screen) => Fire("event_user_visitedScreen", screen);

    public void Event_userUpgradedOrbAttribute(string attribute) => Fire("event_userUpgradedOrbAttribute", attribute);

    public void Event_userUnlockedOrb(int orb) => Fire("event_user_unlockedOrb", $"{orb}");

    public void Event_userBoughtFragment(int fragment) => Fire("event_user_boughtFragment", $"{fragment}");

    public void Event_userFinishedExpedition(int expedition) => Fire("event_user_completedExpedition", $"{expedition}");

    public void Event_userUsedCheatcode(string code) => Fire("event_cheatcodeUsed", code);

    public void Event_buyMoreBlocksForCoins() => Fire("event_buyMoreBlocksForCoins");

    public void Event_appOpenedViaPushNotification() => Fire("event_appOpenedViaPushNotification");

    private void Fire(string? tracker, string? value = null)
    {
        // The switch is read for each event, so turning analytics on or off counts from the next
        // event. Dropped events are not kept for later.
        if (tracker is null || !PreGame.AnalyticsEnabled)
        {
            return;
        }

        try
        {
            service.Send(tracker, value);
        }
        catch (Exception error)
        {
            // Only the log learns of the failure; the event is not sent again.
            debug.LogError($"The analytics event could not be sent: {error.Message}\n{error.StackTrace}");
        }
    }
}
