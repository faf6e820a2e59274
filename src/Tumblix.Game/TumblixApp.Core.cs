/*
 * Makes the core services on first use and connects the events between them. Asking for a service
 * first makes the ones its constructor is given, so those dependencies must not form a circle.
 * ConnectCore runs once, from the app's constructor, after Stage and Prefs have been set.
 */
using Tumblix.Engine.Audio;
using Tumblix.Game.Core;
using Tumblix.Game.Core.Sound;
using Tumblix.Game.Core.Startup;
using Tumblix.Game.Online;
using Tumblix.Game.Platform;

namespace Tumblix.Game;

public sealed partial class TumblixApp
{
    public LocalNotifications Notifications => field ??= new(Device, Debug);

    /// <summary>
    /// Dispose asks for this as well, so it is made then at the latest.
    /// </summary>
    public LocalAnalytics Analytics => field ??= new(Device, Debug);

    public IPushService Push => field ??= new LocalPush(Device, Wait, Debug);

    public IShareSheet ShareSheet => field ??= new FolderShareSheet(Device, Debug);

    public PreGame PreGame => field ??= new(Device, Prefs, Debug);

    public Bank Bank => field ??= new(Prefs);

    public Settings Settings => field ??= new(Prefs);

    public I18n I18n => field ??= new(PreGame, Device.Culture, Debug);

    public Halvex Halvex => field ??= new(Device, Prefs, PreGame, I18n, Notifications, LocalLog, Debug);

    public AudioManager AudioManager => field ??= new(Stage, Mixer, PreGame);

    public DataSaver DataSaver => field ??= new(Prefs);

    public LocalLog LocalLog => field ??= new(Device, I18n, Stage.Scenes, Debug);

    public AnalyticsManager AnalyticsManager => field ??= new(Analytics, Stage.Scenes, Debug);

    public NotificationManager NotificationManager => field ??= new(Notifications, Device, Settings, I18n, Halvex, Debug);

    public Migrations Migrations => field ??= new(Prefs, Bank);

    public VersionCheck VersionCheck => field ??= new(Device, Prefs, LocalLog, Debug);

    /// <summary>Brings what is held in memory into line with the stored settings.</summary>
    public void ApplyStoredSettings()
    {
        ApplyVolumes();
        // Stored as completed but held as still to do, hence the negation: a completed tutorial
        // turns the mode off.
        PreGame.tutorialMode = !Settings.TutorialCompleted;
        PreGame.s_name = DataSaver.Get(DataSaver.PlayerNameKey);
    }

    /// <summary>Erases the preferences. The online account lives on, so it keeps its name and team.</summary>
    public void EraseProgress() => Prefs.DeleteAll(except: AccountKeys.DescribesAccount);

    public void ApplyVolumes()
    {
        Mixer.SetFloat(Mixer.MusicMaster, Settings.musicVolumeMaster);
        Mixer.SetFloat(Mixer.SFXMaster, Settings.sfxVolumeMaster);
    }

    private void ConnectCore()
    {
        Mixer.Failed += error => Debug.LogBug($"A sound could not be played: {error.Message}");
        Stage.ControlClicked += new PlaySoundOnButtonClick(Mixer).Play;
        // The lambda puts off making NotificationManager, and what it depends on, until the event
        // is first raised.
        Settings.PushNotificationsTurnedOff += () => NotificationManager.UnscheduleAllNotifications();
        // Erasing clears only what is stored, so the copies in memory have to be brought into line
        // here.
        Prefs.Erased += () =>
        {
            Migrations.MarkAllDone();
            I18n.LoadLanguage();
            PreGame.ForgetProgress();
            // Comes after ForgetProgress, so that the tutorial mode and name set here are the ones
            // PreGame ends up with.
            ApplyStoredSettings();
        };
    }
}
