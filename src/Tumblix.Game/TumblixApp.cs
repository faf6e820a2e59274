using Tumblix.Engine.Audio;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;
using Tumblix.Engine.Timing;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Core.Screens;
using Tumblix.Game.Platform;

namespace Tumblix.Game;

/// <summary>
/// The root: one running game, and the owner of everything that lives as long as it does. Each folder's services are
/// wired in a file of their own beside this one, and are made on first use. A relaunch is a new root on the same folder.
/// </summary>
public sealed partial class TumblixApp : IDisposable
{
    /// <summary>How long to leave a disk alone that has refused to save.</summary>
    private const double SaveRetrySeconds = 2;

    private readonly PreferenceStore store;
    private double nextSave;

    /// <exception cref="IOException">The data folder cannot be used.</exception>
    public TumblixApp(Device device, DebugLog debug)
    {
        (Device, Debug) = (device, debug);
        store = new(device.PathOf("preferences.db"));
        Prefs = new(store);
        Stage = new(this, SceneList.InBuildOrder, device.Clipboard, debug);
        Wait = new(Stage.Scheduler);
        Stage.Input.Map = Controls.For(players: 1);
        Stage.Overlay.Add(SceneTransition, Toasts, new SaveWarning(), Tooltips);
        Stage.Scenes.Failed += LeaveBrokenScene;

        ConnectCore();
        ConnectProgression();
        ConnectOnline();
        ConnectEconomy();
        Stage.Scenes.Load(SceneNames.Preload);
    }

    public Device Device { get; }

    public DebugLog Debug { get; }

    public Stage Stage { get; }

    public Mixer Mixer { get; } = new();

    public Prefs Prefs { get; }

    public SceneTransition SceneTransition { get; } = new();

    public Toasts Toasts { get; } = new();

    public Tooltips Tooltips { get; } = new();

    /// <summary>Waits that outlive scenes, for the services.</summary>
    public Waiter Wait { get; }

    /// <summary>Where an unreadable preference store was moved at this launch; null when it was sound.</summary>
    public string? LostPreferences => store.SetAsideAs;

    /// <summary>Whether the disk refuses to save, so that progress lives only in memory.</summary>
    public bool CannotSave { get; private set; }

    /// <summary>Runs one frame and stores all that it changed, together.</summary>
    public void Advance(double seconds)
    {
        Mixer.Advance(seconds);
        Stage.Advance(seconds);
        if (Stage.Time.RealNow >= nextSave)
        {
            CannotSave = !Prefs.Save();
            nextSave = CannotSave ? Stage.Time.RealNow + SaveRetrySeconds : 0;
        }
    }

    public void Dispose()
    {
        Stage.Dispose();
        Wait.End();
        Analytics.Dispose();
        Games.Flush();
        Prefs.Save();
        store.Dispose();
    }

    private void LeaveBrokenScene()
    {
        if (Stage.Scenes.ActiveName != SceneNames.MainMenu)
        {
            Stage.Time.Scale = 1;
            Stage.Scenes.Load(SceneNames.MainMenu);
        }
    }
}
