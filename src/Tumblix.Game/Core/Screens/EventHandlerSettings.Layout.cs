/*
 * Lays out the settings screen: a scrolling grid of two columns with panels for general options,
 * sound, data, graphics and steering, and links in the header. A control that shows a setting gets
 * a delegate that reads the current value from Settings or PreGame and a handler from the other
 * half of the class that stores a new one. Build assigns the control fields while it creates the
 * panels, so they are null until it has run, and a rebuild replaces them.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Core.Screens;

public sealed partial class EventHandlerSettings
{
    private const float ControlWidth = 200;
    private const float ShortControlWidth = 140;
    private const float LogWidth = 860;

    // A volume slider's range in decibels. Its lowest step is silence.
    private const float Quietest = -40;
    /// <summary>
    /// Lies below the slider's range on purpose, so Volume has to raise it to Quietest before the
    /// slider can show it.
    /// </summary>
    private const float Silent = -80;
    private const float VolumeStep = 2;

    public Dropdown langDropDown = null!, targetFPSDropdown = null!;
    public Toggle tgl_g_shadows = null!, tgl_g_dynamicBG = null!, tgl_g_drawFPS = null!;
    public Toggle tgl_controllHints = null!, tgl_fixedJoystick = null!, tgl_pushNotifications = null!;
    public Button btn_playGames = null!;
    public Slider sld_musicMasterVolume = null!, sld_sfxMasterVolume = null!;

    protected override Widget Build() => new Page(I18n["settings"], back: SceneNames.MainMenu)
    {
        Header =
        {
            Link("website", Icon.Globe, Device.Build.Website),
            Link("privacy-policy", Icon.ShieldCheck, Device.Build.PrivacyPolicy),
        },
        Body =
        {
            new Scroller
            {
                new Grid(columns: 2, Space.M)
                {
                    new Column(Space.M) { General(), Sound(), Data().Grows() },
                    new Column(Space.M) { Graphics(), Steering().Grows() },
                },
            }.Grows(),
        },
    };

    private Panel General()
    {
        // The order must match Languages, because the dropdown hands over only a position: entry 2
        // is "Deutsch" here and "de" there.
        string[] languages = [I18n["lang-use-system"], "English", "Deutsch"];
        // A stored language that is not in the list gives an index of -1, which Math.Max turns
        // into entry 0, the system language.
        langDropDown = new(languages, () => Math.Max(0, Languages.IndexOf(PreGame.Language)), ChangeLanguage);
        var name = new Button(PreGame.s_name, Icon.PencilSimple, () => LoadSceneFading(SceneNames.ProfileEditor));
        tgl_pushNotifications = new(I18n["settings-notifications"], () => Settings.PushNotifications, TooglePushNotifications);
        return new(I18n["settings-general"], Space.S)
        {
            new Setting(I18n["settings-language"], null, langDropDown.Wide(ControlWidth).AsMainAction()),
            new Setting(I18n["player-name"], null, name.Compact().Wide(ControlWidth)),
            tgl_pushNotifications,
        };
    }

    private Panel Sound()
    {
        sld_musicMasterVolume = Volume(() => Settings.musicVolumeMaster, SetMusicMasterVolume);
        sld_sfxMasterVolume = Volume(() => Settings.sfxVolumeMaster, SetSFXMasterVolume);
        return new(I18n["settings-sound"], Space.S)
        {
            new Setting(I18n["settings-music"], null, sld_musicMasterVolume.Wide(ControlWidth)),
            new Setting(I18n["settings-effects"], null, sld_sfxMasterVolume.Wide(ControlWidth)),
        };
    }

    private Panel Graphics()
    {
        // Built from Settings.FrameRates so that positions agree: entry 1 reads "90 FPS", and
        // SetTargetFPS(1) stores 90.
        string[] rates = [.. Settings.FrameRates.Select(rate => $"{rate} FPS")];
        string txt_tagetFPS_d = $"{I18n["settings-graphics-targetFramerate_d"]}{Device.Shell.RefreshRate} Hz.";
        // A stored rate outside the list is shown as the first entry, but the stored value stays
        // as it is until the player picks one.
        targetFPSDropdown = new(rates, () => Math.Max(0, Settings.FrameRates.IndexOf(Settings.TargetFPS)), SetTargetFPS);
        return new(I18n["settings-graphics"], Space.S)
        {
            new Setting(I18n["settings-graphics-targetFramerate"], txt_tagetFPS_d, targetFPSDropdown.Wide(ShortControlWidth)),
            (tgl_g_shadows = Explained("settings-light", () => Settings.DynamicLightEnabled, SetDynamicLightEnabled)),
            (tgl_g_dynamicBG = Explained("settings-background", () => Settings.DynamicBackgroundEnabled, SetBackgroundEnabled)),
            (tgl_g_drawFPS = new(I18n["settings-fps"], () => Settings.DrawFPS, ToggleDrawFPS)),
        };
    }

    private Panel Steering() => new(I18n["settings-controls"], Space.S)
    {
        (tgl_controllHints = Explained("settings-hints", () => Settings.ControllHintsEnabled, SetControllHintsEnabled)),
        (tgl_fixedJoystick = Explained("settings-joystick", () => Settings.FixedJoystick, SetFixedJoystickEnabled)),
    };

    /// <summary>
    /// The status text and the button are worked out in callbacks instead of being fixed when the
    /// panel is built, because signing in can finish while the screen is open.
    /// </summary>
    private Row GamesService() => new(Space.M)
    {
        new Column
        {
            new Label(I18n["games-service"], Styles.Body),
            new Paragraph(() => I18n[PreGame.loggedIntoSocialNetwork ? "connectedtoplay" : "disconnectedfromplay"], Styles.Small),
        }.Grows(),
        (btn_playGames = new Button("", ToggleGamesService).Compact().Wide(ShortControlWidth).Observing(button =>
        {
            (button.Text, button.Kind) = PreGame.loggedIntoSocialNetwork
                ? (I18n["disconnect"], ButtonKind.Secondary)
                : (I18n["connect"], ButtonKind.Outline);
            button.IsBusy = App.SocialManager.IsSigningIn;
        })),
    };

    private Panel Data() => new(I18n["settings-data"], Space.S)
    {
        GamesService().Margined(new(Bottom: Space.S)),
        new Row(Space.S)
        {
            new Button(I18n["settings-log"], Icon.Scroll, LoadLogFile).Compact().Grows(),
            new Button(I18n["settings-reset"], Icon.Trash, AskToErase).Compact().Grows(),
        },
    };

    private Dialog LogDialog(string log) => new(I18n["settings-log"], Icon.Scroll, LogWidth)
    {
        Body =
        {
            new Well
            {
                // The placeholder replaces an empty log only on screen; the copy button still gets
                // the log itself. A progress of 1 opens the view at the end of the text.
                new Scroller { new Paragraph(log == "" ? I18n["settings-log-empty"] : log, Styles.Caption) }
                    .With(view => view.Progress = 1),
            },
        },
        Actions = { new Button(I18n["copy"], Icon.Copy, () => CopyLogToClipboard(log), ButtonKind.Primary) },
    };

    /// <summary>
    /// Takes the label from the key and the explanation from the key with "_d" added, so
    /// "settings-light" needs a second text, "settings-light_d".
    /// </summary>
    private Toggle Explained(string key, Func<bool> isOn, Action<bool> set) => new(I18n[key], isOn, set, I18n[key + "_d"]);

    /// <summary>
    /// Gives null instead of a button when the url cannot be turned into a web address.
    /// </summary>
    private Button? Link(string key, Icon icon, string url) =>
        WebAddress.From(url) is { } address ? new Button(I18n[key], icon, () => OpenUrl(address)).Compact() : null;

    /// <summary>
    /// Translates between the slider and the stored decibels in both directions. A stored -80 is
    /// shown at -40, the lowest position. Moving the slider to -38 stores -38, but -40 stores -80,
    /// so the last step mutes the sound instead of leaving it faint.
    /// </summary>
    private static Slider Volume(Func<float> decibels, Action<float> set) =>
        new(Quietest, 0, () => Math.Max(Quietest, decibels()), value => set(value <= Quietest ? Silent : value), VolumeStep);
}
