/*
 * Starts the executable on a virtual desktop under bad conditions and judges it by its exit code
 * and printed lines. Each test gets a desktop of its own, whose data folder the copies started in
 * it share.
 */
namespace Tumblix.Desktop.Tests;

/// <summary>The real executable, where it must refuse or do without.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [DisplayFact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        var game = desktop.Start([], ("DISPLAY", null));

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("needs a display", Assert.Single(game.Lines));
    }

    [DisplayFact]
    public void WithoutSoundCardOrOpenGLItRunsSilentlyAndKeepsASecondCopyOut()
    {
        var first = desktop.Start([], ("SDL_AUDIO_DRIVER", null), ("TUMBLIX_GRAPHICS", "OpenGL"), ("SDL_OPENGL_LIBRARY", "none"));
        // Waiting for the window makes sure that the first copy is up before the second one tries
        // to start.
        desktop.WindowOf(first);

        var second = desktop.Start([]);
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Lines));

        first.Terminate();
        Assert.Equal(0, first.WaitForExit());
        Assert.Empty(first.Lines);
    }

    [DisplayFact]
    public void AFullDiskIsNamedAsTheReason()
    {
        Directory.CreateDirectory(desktop.DataFolder);
        // Every write to /dev/full fails for lack of space, so the lock file stands in for a full
        // disk.
        File.CreateSymbolicLink(Path.Combine(desktop.DataFolder, ".lock"), "/dev/full");

        Assert.Contains(desktop.DataFolder, desktop.Start([]).WaitFor("is full"));
    }
}
