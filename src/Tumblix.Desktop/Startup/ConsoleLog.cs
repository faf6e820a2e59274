using Tumblix.Engine.Scenes;

namespace Tumblix.Desktop.Startup;

/// <summary>Prints the game's faults, and on request all of its diagnostic lines.</summary>
internal sealed class ConsoleLog(bool verbose)
{
    private string? lastBug;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Bug)
        {
            // One that comes back every frame is worth reading once.
            if (message != lastBug)
            {
                Console.Error.WriteLine($"{level}: {lastBug = message}");
            }
        }
        else if (verbose)
        {
            Console.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
        }
    }
}
