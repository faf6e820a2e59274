/*
 * Both reminders take the same path: Attempt runs the scheduling under debug.Guard, and
 * SheduleNotification checks the player's setting and the API level, then registers the channel
 * and sends. The first reminder names the last expedition and its mean best time if there was a
 * run, the second has a fixed text and waits seven days. Scheduling cancels nothing by itself;
 * only UnscheduleAllNotifications does.
 */
using Tumblix.Engine.Scenes;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Core;

/// <summary>Schedules the two reminders to come back. Each visit to the main menu moves them further away.</summary>
public sealed class NotificationManager(
    INotificationService service, Device device, Settings settings, I18n i18n, Halvex halvex, DebugLog debug)
{
    private const string K_PLAYREMINDER_CHANNEL_ID = "notification_playreminder";
    private const string K_PLAYREMINDER_CHANNEL_NAME = "Beat your score";
    /// <summary>
    /// Differs from the second reminder's id, so that the service can tell the two apart.
    /// </summary>
    private const int K_PLAYREMINDER_NOTIFICATION_ID = 2;
    private const string K_PLAYREMINDER2_CHANNEL_ID = "notification_playreminder2";
    private const string K_PLAYREMINDER2_CHANNEL_NAME = "Can you finish faster";
    private const int K_PLAYREMINDER2_NOTIFICATION_ID = 3;

    private const string DefaultIcon = "notification_default";
    /// <summary>
    /// An unknown level is -1 and so falls below this, which turns both scheduling and cancelling
    /// off.
    /// </summary>
    private const int LowestApiLevel = 23;
    private const int HighImportance = 4;

    /// <param name="lastPlayed">
    /// The expedition of the last career run since launch with its mean best time in physics steps; null when there was none.
    /// </param>
    public void ShedulePlayreminderNotification((int Expedition, float MeanBestRun)? lastPlayed) => Attempt(() =>
    {
        // The pattern matches only when lastPlayed is not null. The cast drops the fraction, as
        // the time notation takes whole steps: a mean of 1234.7 becomes 1234.
        string text = lastPlayed is var (expedition, meanBestRun)
            ? Challenge(expedition, (int)meanBestRun)
            : i18n["notification-playreminder_d-unspecific"];
        SheduleNotification(K_PLAYREMINDER_CHANNEL_ID, K_PLAYREMINDER_CHANNEL_NAME, K_PLAYREMINDER_NOTIFICATION_ID,
            i18n["notification-playreminder"], "", text, DefaultIcon, TimeSpan.FromDays(lastPlayed is null ? 3 : 2));
    });

    public void ShedulePlayreminderNotification2() => Attempt(() =>
        SheduleNotification(K_PLAYREMINDER2_CHANNEL_ID, K_PLAYREMINDER2_CHANNEL_NAME, K_PLAYREMINDER2_NOTIFICATION_ID,
            i18n["notification-playreminder2"], "", i18n["notification-playreminder2_d"], DefaultIcon, TimeSpan.FromDays(7)));

    public void UnscheduleAllNotifications()
    {
        if (halvex.AndroidApiLevel >= LowestApiLevel)
        {
            service.CancelAll();
        }
    }

    /// <summary>
    /// Join puts one space between the parts, so the "s." is attached to the time beforehand to
    /// stay next to it.
    /// </summary>
    private string Challenge(int expedition, int ticks) => string.Join(
        ' ',
        i18n["notification-playreminder_d1"],
        i18n[$"expedition_{expedition}"],
        i18n["notification -playreminder_d2"],
        halvex.MillisecondsToTimeNotation(ticks) + "s.",
        i18n["notification -playreminder_d3"]);

    /// <summary>A reminder is never worth breaking off the opening of the main menu for.</summary>
    private void Attempt(Action schedule)
    {
        if (!debug.Guard(schedule))
        {
            debug.LogWarning("Something went wrong updating the notification.");
        }
    }

    private void SheduleNotification(
        string channelId, string channelName, int id, string title, string subtitle, string description, string icon,
        TimeSpan firstTime)
    {
        // Tested only when scheduling, so switching the setting off later does not withdraw a
        // reminder already sent to the service.
        if (settings.PushNotifications && halvex.AndroidApiLevel >= LowestApiLevel)
        {
            var fireTime = device.Now + firstTime;
            // Registered before the send, because the notification refers to this channel by its
            // id.
            service.Register(new(channelId, channelName, "Generic notifications", HighImportance));
            service.Send(new(id, channelId, title + subtitle, description, fireTime, icon + "_small", icon + "_large"));
        }
    }
}
