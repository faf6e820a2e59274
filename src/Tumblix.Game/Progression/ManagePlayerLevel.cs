using Tumblix.Engine.Scenes;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Progression;

/// <summary>The player's experience, earned on custom maps and by the second in the editor, and the level that follows.</summary>
public sealed class ManagePlayerLevel(Prefs prefs, Device device, DebugLog debug)
{
    public const int XpPerLevel = 150;

    private const string XpKey = "xp";

    private DateTimeOffset? time_startEditing;

    public int PlayerXP
    {
        get => prefs.Get(XpKey, 0);
        set => prefs.Set(XpKey, value);
    }

    public int GetLevel() => PlayerXP / XpPerLevel + 1;

    /// <summary>Despite its name, the experience gathered within the present level.</summary>
    public int GetXpToNextLevel() => PlayerXP % XpPerLevel;

    public void AddXp(int xp) => prefs.Increment(XpKey, xp);

    public void StartRecordingPlayTime() => time_startEditing ??= device.Clock.GetUtcNow();

    public void StopRecordingPlayTime()
    {
        if (time_startEditing is { } start)
        {
            time_startEditing = null;
            int seconds = int.CreateSaturating((device.Clock.GetUtcNow() - start).Duration().TotalSeconds);
            AddXp(seconds);
            debug.Log($"Ended Playtime recording. Seconds = {seconds}, TotalXP = {PlayerXP}");
        }
    }
}
