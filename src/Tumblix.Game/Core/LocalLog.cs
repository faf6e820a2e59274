using Tumblix.Engine.Scenes;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Core;

/// <summary>The log that the settings screen shows and copies. It lives in memory and is never written to a file.</summary>
public sealed class LocalLog(Device device, I18n i18n, SceneManager scenes, DebugLog debug)
{
    private readonly List<LogEntry> logs = [];

    public void Log(string message)
    {
        debug.Log($"LocalLog: {message}");
        logs.Add(new(device.Now.ToString("T", i18n.Culture), message));
    }

    public void LogError(string message) => Log($"_ERROR {message}");

    public void LogSceneLoad() => Log($"_USER_LOADED {scenes.ActiveName}");

    public string GetFullLog() => string.Concat(logs.Select(entry => $"{entry.time}:  {entry.logMessage}\n"));

    private readonly record struct LogEntry(string time, string logMessage);
}
