using Tumblix.Engine.Scenes;

namespace Tumblix.Game.Platform;

/// <summary>
/// Nothing runs while the game is closed, so a notification waits in the data folder and shows at the next launch.
/// </summary>
public sealed class LocalNotifications : INotificationService
{
    private const int FirstLevelWithChannels = 26;

    private readonly JsonFile<State> file;

    public LocalNotifications(Device device, DebugLog log)
    {
        file = new(device.PathOf("platform", "notifications.json"), log);
        OpenedBy = Scheduled.Where(IsDue).MaxBy(notification => notification.FireTime);
        if (file.Value.Scheduled.RemoveAll(IsDue) > 0)
        {
            file.Save();
        }

        bool IsDue(Notification notification) => notification.FireTime <= device.Now;
    }

    public int? ApiLevel => FirstLevelWithChannels;

    public Notification? OpenedBy { get; }

    public IReadOnlyList<Notification> Scheduled => file.Value.Scheduled;

    public void Register(NotificationChannel channel) => file.Value.Channels.TryAdd(channel.Id, channel);

    public void Send(Notification notification)
    {
        file.Value.Scheduled.RemoveAll(old => old.Id == notification.Id);
        file.Value.Scheduled.Add(notification);
        file.Save();
    }

    public void CancelAll()
    {
        file.Value.Scheduled.Clear();
        file.Save();
    }

    private sealed record State
    {
        public Dictionary<string, NotificationChannel> Channels { get; init; } = [];

        public List<Notification> Scheduled { get; init; } = [];
    }
}
