using Tumblix.Engine.Scenes;

namespace Tumblix.Game.Platform;

/// <summary>Counts events in a file of the data folder, written when the game quits. Nothing leaves the device.</summary>
public sealed class LocalAnalytics(Device device, DebugLog log) : IAnalyticsService, IDisposable
{
    private readonly JsonFile<Dictionary<string, int>> file = new(device.PathOf("platform", "analytics.json"), log);

    /// <summary>By event name, followed by a colon and the value where there is one.</summary>
    public IReadOnlyDictionary<string, int> Counts => file.Value;

    public void Send(string eventName, string? value)
    {
        string key = value is null ? eventName : $"{eventName}:{value}";
        file.Value[key] = Counts.GetValueOrDefault(key) + 1;
    }

    public void Dispose()
    {
        if (Counts.Count > 0)
        {
            file.Save();
        }
    }
}
