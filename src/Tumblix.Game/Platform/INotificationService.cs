namespace Tumblix.Game.Platform;

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

public sealed record Notification(
    int Id, string ChannelId, string Title, string Text, DateTime FireTime, string SmallIcon, string LargeIcon);

/// <summary>Messages that the system shows to the player at a set time.</summary>
public interface INotificationService
{
    /// <summary>The generation of the system's notification support, on Android's scale; null when unknown.</summary>
    int? ApiLevel { get; }

    /// <summary>The notification that greeted the player at this launch, if any.</summary>
    Notification? OpenedBy { get; }

    /// <summary>Registers the channel unless one with its id is known.</summary>
    void Register(NotificationChannel channel);

    /// <summary>Schedules a notification in place of any with the same id, shown or still waiting.</summary>
    void Send(Notification notification);

    void CancelAll();
}
