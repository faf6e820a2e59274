/*
 * Carries out what the controls of the settings screen ask for. The handlers write to Settings or
 * PreGame, whose setters store the value, so the screen has no save step and leaving it undoes
 * nothing. Volumes must also be applied to the audio by a separate call. Changing the language and
 * erasing progress end in Rebuild, because the widgets on screen were made from the earlier state.
 */
using System.Collections.Immutable;

namespace Tumblix.Game.Core.Screens;

/// <summary>The settings screen. Every change takes effect and is stored at once.</summary>
public sealed partial class EventHandlerSettings : GameComponent
{
    private const string MenuMusic = "music_mainMenu";

    private static readonly ImmutableArray<string> Languages = ["system", "en", "de"];

    protected override void Start()
    {
        AnalyticsManager.Event_userVisitedScreen();
        AudioManager.Pause(MenuMusic);
    }

    private void ChangeLanguage(int id) => SetLanguage(Languages[id]);

    private void SetLanguage(string lang)
    {
        // The choice is stored first because LoadLanguage is not told the language; Rebuild comes
        // last so that the widgets are made with the new texts.
        PreGame.Language = lang;
        I18n.LoadLanguage();
        Rebuild();
    }

    private void SetTargetFPS(int dropDownOption)
    {
        Settings.TargetFPS = Settings.FrameRates[dropDownOption];
        Debug.Log($"Target FPS set to {Settings.TargetFPS}");
    }

    private void SetDynamicLightEnabled(bool enabled)
    {
        Settings.DynamicLightEnabled = enabled;
        Debug.Log($"Dynamic Light Enabled = {enabled}");
    }

    private void SetBackgroundEnabled(bool enabled)
    {
        Settings.DynamicBackgroundEnabled = enabled;
        Debug.Log($"Background Enabled = {enabled}");
    }

    private void SetControllHintsEnabled(bool enabled) => Settings.ControllHintsEnabled = enabled;

    private void ToggleDrawFPS(bool drawFPS) => Settings.DrawFPS = drawFPS;

    private void SetFixedJoystickEnabled(bool enabled) => Settings.FixedJoystick = enabled;

    private void TooglePushNotifications(bool enabled) => Settings.PushNotifications = enabled;

    private void SetMusicMasterVolume(float volume)
    {
        Settings.musicVolumeMaster = volume;
        App.ApplyVolumes();

        // The music is paused on this screen, but nobody can set a volume that they do not hear.
        AudioManager.UnPause(MenuMusic);
    }

    private void SetSFXMasterVolume(float volume)
    {
        Settings.sfxVolumeMaster = volume;
        App.ApplyVolumes();
        // Lets the player hear the new volume. The flag keeps a slider that is being dragged from
        // starting the sound again while it still plays.
        AudioManager.Play("sfx_coin", onlyPlayIfNotAlreadyPlaying: true);
    }

    private void ToggleGamesService()
    {
        if (PreGame.loggedIntoSocialNetwork)
        {
            App.SocialManager.SignOut();
        }
        else
        {
            App.SocialManager.AuthenticateUser();
        }
    }

    /// <summary>
    /// The log is read once, so the dialog shows and copies the same text, without lines that are
    /// added while it is open.
    /// </summary>
    private void LoadLogFile() => Scenes.Show(LogDialog(LocalLog.GetFullLog()));

    private void CopyLogToClipboard(string log) => CopyToClipboard(log);

    private void AskToErase() => AskBeforeReset(I18n["settings-reset"], I18n["settings-reset_d"], () =>
    {
        App.EraseProgress();
        Rebuild();
        App.Toasts.Show(I18n["settings-reset-done"]);
    });
}
