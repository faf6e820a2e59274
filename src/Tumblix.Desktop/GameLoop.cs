/*
 * Runs the game on the calling thread until the stage quits or a signal arrives. Run shows a first
 * frame, opens sound and gamepads, then repeats: sleep, update, draw. Update sets lastFrame, from
 * which the next step's length and the frame count's time are taken.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tumblix.Desktop.Devices;
using Tumblix.Desktop.Video;
using Tumblix.Game;

namespace Tumblix.Desktop;

/// <summary>Input, update, draw and sleep, until the game quits.</summary>
internal sealed class GameLoop(GameWindow window, TumblixApp app)
{
    /// <summary>
    /// Updates a second while minimised, when nothing is drawn.
    /// </summary>
    private const int MinimisedRate = 20;
    private const double ReportSeconds = 10;

    private readonly EventPump events = new(window, app.Stage);
    private readonly FramePacer pacer = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan countedSince;
    private int framesCounted;
    /// <summary>
    /// Volatile, because the signal handler sets it on another thread while the loop reads it.
    /// </summary>
    private volatile bool isTerminated;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Terminate);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Terminate);

        // One update before the window shows gives the stage its size and state for the first
        // frame.
        Update();
        window.Show();
        Draw();
        app.Debug.Log($"First frame, drawn by {window.Presenter.Description}");

        // Finding devices can take long, and the first frame needs none of them.
        using var sound = new SoundDevice(app.Mixer);
        app.Debug.Log($"Sound: {sound.Description}");
        Gamepads.Listen();

        while (!app.Stage.HasQuit && !isTerminated)
        {
            // Sleeping before the update, not after it, lets each frame draw the latest input.
            Sleep();
            Update();
            if (!window.IsMinimised)
            {
                Draw();
                CountFrame();
            }
        }
    }

    // The first signal ends the game in good order; should that hang, a second one has its usual effect.
    private void Terminate(PosixSignalContext signal)
    {
        // Cancel holds back the system's own ending of the process. It is read from the flag
        // before the flag is set: true at the first signal, false at the second.
        signal.Cancel = !isTerminated;
        isTerminated = true;
    }

    private void Update()
    {
        events.Pump();
        // Set at every update, so a resized window needs no event of its own.
        app.Stage.Resize(window.SizeInPixels);

        var now = clock.Elapsed;
        app.Advance((now - lastFrame).TotalSeconds);
        lastFrame = now;
    }

    private void Draw()
    {
        // Without a canvas there is nothing to present, and the frame is skipped.
        if (window.Presenter.Begin(out _) is { } canvas)
        {
            app.Stage.Draw(canvas);
            window.Presenter.Present();
        }
    }

    private void CountFrame()
    {
        framesCounted++;
        // Divides by the time really passed: 606 frames in 10.1 seconds are logged as 60.0.
        if (lastFrame - countedSince is { TotalSeconds: >= ReportSeconds and var seconds })
        {
            app.Debug.Log($"Frames a second: {framesCounted / seconds:0.0}");
            (framesCounted, countedSince) = (0, lastFrame);
        }
    }

    private void Sleep()
    {
        // The pacer gets a refresh rate only when presenting waits for the screen.
        double? refreshRate = window.Presenter.WaitsForRefresh ? window.RefreshRate : null;
        var sleep = window.IsMinimised
            ? pacer.SleepAfterFrame(clock.Elapsed, MinimisedRate)
            : pacer.SleepAfterFrame(clock.Elapsed, app.Settings.TargetFPS, refreshRate);
        SDL_DelayNS((ulong)sleep.TotalNanoseconds);
    }
}
