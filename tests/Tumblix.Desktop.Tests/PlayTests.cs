/*
 * Plays through the settings and the profile editor in a real window, sending keys and clicks
 * through a virtual desktop and following the game by the lines it prints. Each step waits for the
 * line that proves the last one took effect, since input sent too early could reach the wrong
 * scene. Relaunches within a test share one desktop, which is how a saved name can be found again.
 */
using System.Runtime.InteropServices;

namespace Tumblix.Desktop.Tests;

/// <summary>The real executable in a real window, worked by keys and mouse.</summary>
public sealed class PlayTests : IDisposable
{
    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [DisplayFact]
    public void APlayerRenamesThemselvesHearsItAndFindsTheNameAfterARelaunch()
    {
        string recording = desktop.PathOf("heard.raw");
        // SDL's disk driver writes the sound to a file in place of a sound card, so the test can
        // look at what was played.
        var game = desktop.Launch(("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        OpenSettings(game);

        desktop.Click(game, "Player1");
        game.WaitFor("Text input: on");
        desktop.Press("ctrl+a");
        desktop.Type("Jörg Žižka-€");
        // Cutting and pasting the whole name must give it back unchanged, and the two keys after
        // it show that the caret ends up behind it: the name becomes "Jörg Žižka-€-7".
        desktop.Press("ctrl+a", "ctrl+x", "ctrl+v", "minus", "7", "Return");
        game.WaitFor("Scene: Settings");
        VirtualDesktop.Quit(game);
        // Read only after the game has quit, so the recording is complete. The samples are floats:
        // a peak of at least 0.05 proves it was not silent, and one above 1 would be out of range.
        Assert.InRange(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording).AsSpan()).ToArray().Max(), 0.05f, 1);

        game = desktop.Launch(("TUMBLIX_GRAPHICS", "OpenGL"));
        OpenSettings(game);
        desktop.TabTo(game, "Jörg Žižka-€-7");
        VirtualDesktop.Quit(game);
    }

    /// <summary>Where the C library knows no such locale, it falls back to plain ASCII, and the letters must still come.</summary>
    [DisplayFact]
    public void TypingReachesATextFieldUnderALocaleThatNoSystemHas()
    {
        var game = desktop.Launch(("LC_ALL", "xx_XX.UTF-8"), ("LANG", "xx_XX.UTF-8"));
        OpenSettings(game);

        desktop.Click(game, "Player1");
        game.WaitFor("Text input: on");
        desktop.Press("ctrl+a");
        desktop.Type("Mira Öst");
        desktop.Press("Return");
        game.WaitFor("Scene: Settings");
        desktop.TabTo(game, "Mira Öst");
        VirtualDesktop.Quit(game);
    }

    [DisplayFact]
    public void TheGameFollowsItsWindowIntoTheBackgroundAndToAnotherSize()
    {
        var game = desktop.Launch();
        OpenSettings(game);
        string window = desktop.WindowOf(game);

        desktop.Do("windowunmap", "--sync", window);
        game.WaitFor("Window: in the background");
        // The size changes while the window is hidden, so the click below only hits its target if
        // the game has laid itself out for 800 × 600.
        desktop.Do("windowsize", window, "800", "600", "windowmap", "--sync", window, "windowfocus", "--sync", window);
        game.WaitFor("Window: in front");

        desktop.Click(game, "Player1");
        game.WaitFor("Scene: ProfileEditor");
        VirtualDesktop.Quit(game);
    }

    private void OpenSettings(WatchedProcess game)
    {
        game.WaitFor("Scene: MainMenu");

        // Any key passes the title; this one does nothing else.
        desktop.Press("k");
        desktop.Choose(game, "Settings");
        game.WaitFor("Scene: Settings");
    }
}
