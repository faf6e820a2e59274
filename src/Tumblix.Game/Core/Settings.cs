/*
 * Gives each device setting a typed property over one preference key. No value is cached: a getter
 * asks Prefs each time and supplies the default for a missing key, and a setter writes through at
 * once. Storing a volume does not change the sound by itself, so the settings screen calls
 * ApplyVolumes afterwards.
 */
using System.Collections.Immutable;

namespace Tumblix.Game.Core;

/// <summary>The player's device settings, stored as they change.</summary>
public sealed class Settings(Prefs prefs)
{
    /// <summary>
    /// The settings screen picks a rate by its position in this list, and the first entry is also
    /// the default of TargetFPS.
    /// </summary>
    public static readonly ImmutableArray<int> FrameRates = [60, 90, 120];

    /// <summary>Raised when the player turns notifications off: the push token and the reminders are withdrawn.</summary>
    public event Action? PushNotificationsTurnedOff;

    public bool DynamicLightEnabled
    {
        // The key is the name under which the choice is stored; after a change to it, earlier
        // choices would no longer be found and the default would apply.
        get => prefs.Get("settings - shadows", true);
        set => prefs.Set("settings - shadows", value);
    }

    public bool DynamicBackgroundEnabled
    {
        get => prefs.Get("settings - dynBG", true);
        set => prefs.Set("settings - dynBG", value);
    }

    public bool ControllHintsEnabled
    {
        get => prefs.Get("settings - controllHints", true);
        set => prefs.Set("settings - controllHints", value);
    }

    public bool DrawFPS
    {
        get => prefs.Get("settings - drawFPS", false);
        set => prefs.Set("settings - drawFPS", value);
    }

    public bool FixedJoystick
    {
        get => prefs.Get("settings - fixedJoystick", false);
        set => prefs.Set("settings - fixedJoystick", value);
    }

    public bool PushNotifications
    {
        get => prefs.Get("settings - push notifications", true);
        set
        {
            prefs.Set("settings - push notifications", value);
            // Comes after the write, so handlers of the event already read false. Setting false
            // twice raises it twice.
            if (!value)
            {
                PushNotificationsTurnedOff?.Invoke();
            }
        }
    }

    /// <summary>In decibels; 0 is full volume.</summary>
    public float musicVolumeMaster
    {
        get => prefs.Get("settings - musicVolumeMaster", 0f);
        set => prefs.Set("settings - musicVolumeMaster", value);
    }

    /// <inheritdoc cref="musicVolumeMaster"/>
    public float sfxVolumeMaster
    {
        get => prefs.Get("settings - sfxVolumeMaster", 0f);
        set => prefs.Set("settings - sfxVolumeMaster", value);
    }

    /// <summary>The frame rate that the window aims for.</summary>
    public int TargetFPS
    {
        // A missing key reads as 0, and 0 or less gives 60. A positive rate is returned as stored,
        // even one that FrameRates does not list.
        get => prefs.Get("settings - targetFPS", 0) is > 0 and var rate ? rate : FrameRates[0];
        set => prefs.Set("settings - targetFPS", value);
    }

    public bool TutorialCompleted
    {
        // Read as a number so that anything but 0 counts as completed, where the bool getter would
        // accept only 1. The setter stores 1 or 0.
        get => prefs.Get("tutorial completed", 0) != 0;
        set => prefs.Set("tutorial completed", value);
    }
}
