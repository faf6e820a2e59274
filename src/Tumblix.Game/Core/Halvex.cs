using System.Globalization;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Core;

/// <summary>
/// The game's constants and balance tables, one subject a file, which are static; and the small shared helpers that need
/// the clock, the language or the preferences, which are not.
/// </summary>
public sealed partial class Halvex(
    Device device, Prefs prefs, PreGame preGame, I18n i18n, INotificationService notifications, LocalLog localLog, DebugLog debug)
{
    /// <summary>Written into saved maps.</summary>
    public const short mapEditorVersion = 1;

    public const int coinsForVideoAdd = 1400;
    public const int restartLevelPrice = 150;

    /// <summary>Stands for a run time that is missing.</summary>
    public const string NoTime = "--:--.--";

    private int androidAPILevel = -1;

    /// <summary>What the system's notifications can do, on that scale whatever the system; -1 while it does not say.</summary>
    public int AndroidApiLevel => androidAPILevel > 0 ? androidAPILevel : androidAPILevel = AskForApiLevel();

    public string adsGameId => device.Build.AdsGameId;

    public bool adsTestMode => device.Build.AdsTestMode;

    /// <summary>The game's page in the platform's store; null when this build has none.</summary>
    public WebAddress? AppStorePage =>
        WebAddress.From(OperatingSystem.IsMacOS() ? device.Build.AppleStorePage : device.Build.StorePage);

    /// <returns>False when there is no page or no browser.</returns>
    public bool OpenAppStorePage() => AppStorePage is { } page && device.Shell.Open(page);

    /// <summary>A run time as minutes, seconds and hundredths. Despite the name, the time is in physics steps.</summary>
    public string MillisecondsToTimeNotation(int milliseconds)
    {
        var (seconds, steps) = Math.DivRem(milliseconds, GameTime.StepsPerSecond);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}{i18n["komma"]}{steps * 2:00}");
    }

    /// <summary>A run time, or dashes for one that is missing (negative).</summary>
    public string TimeOrDashes(int ticks) => ticks < 0 ? NoTime : MillisecondsToTimeNotation(ticks);

    public void SetPrefsDate(string key, DateTime time) => prefs.Set(key, time);

    public DateTime GetPrefsDate(string key, int defaultDaysAgo)
    {
        var fallback = device.Now.AddDays(-defaultDaysAgo);
        return prefs.Get(key, fallback.AddTicks(-(fallback.Ticks % TimeSpan.TicksPerMinute)));
    }

    public void SetOnlineMapLastUpdatedTime(int mapId, string mapAuthor, string mapTitle) =>
        prefs.Set(PreGame.GetFormattedLevelCode(mapId, mapAuthor, mapTitle) + LevelKeys.LastUpdated, device.Now);

    public bool CurrentOnlineMapIsLiked()
    {
        string code = PreGame.GetFormattedLevelCode(preGame.onlineCustomMapId, preGame.customMapAuthor, preGame.customMapTitle);
        return prefs.Get(code + LevelKeys.Liked, false);
    }

    private int AskForApiLevel()
    {
        if (notifications.ApiLevel is not { } level)
        {
            localLog.LogError("Could not determine Android API Level.");
            return -1;
        }

        localLog.Log($"The Android Device is on API Level {level}");
        return level;
    }
}
