using System.Text;
using Tumblix.Engine.Storage;

namespace Tumblix.Desktop.Startup;

/// <summary>The folder of the player's data, claimed for one running game.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = ".lock";

    // An IOException carries the system's own code: errno on Unix, an HRESULT on Windows.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int DiskFull = unchecked((int)0x80070070);
    private const int WriteProtected = unchecked((int)0x80070013);
    private static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;

    private readonly FileStream claim;

    /// <exception cref="RefusalException">The folder is taken, or cannot be written.</exception>
    public DataFolder(string path)
    {
        FullName = path;
        try
        {
            Directory.CreateDirectory(path);

            // The system lets go of this lock however the process ends, so a crash leaves nothing to clean up.
            claim = new(Path.Combine(path, LockName), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);

            // A full disk is better found now than at the first record.
            claim.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            claim?.Dispose();
            throw Refusal(path, error);
        }
    }

    public string FullName { get; }

    /// <summary>$TUMBLIX_DATA, or else the platform's place for a user's data.</summary>
    /// <param name="environment">Looks up an environment variable.</param>
    public static string Locate(Func<string, string?> environment)
    {
        if (environment("TUMBLIX_DATA") is { Length: > 0 } chosen)
        {
            return Path.GetFullPath(chosen);
        }

        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(Special(Environment.SpecialFolder.LocalApplicationData), "Tumblix");
        }

        // By that variable's own rules a relative path in it counts as unset.
        return environment("XDG_DATA_HOME") is { } home && Path.IsPathRooted(home)
            ? Path.Combine(home, "tumblix")
            : Path.Combine(Special(Environment.SpecialFolder.UserProfile), ".local", "share", "tumblix");
    }

    /// <summary>Turns the file system's refusal into one that the player understands.</summary>
    public static RefusalException Refusal(string path, Exception error)
    {
        string textKey = error switch
        {
            UnauthorizedAccessException or { HResult: ReadOnlyFileSystem or WriteProtected } => "launch-folder-read-only",
            { HResult: NoSpace or DiskFull } => "launch-folder-full",
            { HResult: var code } when code == WouldBlock || code == SharingViolation => "launch-folder-in-use",
            _ => "launch-folder-unusable",
        };
        return new(textKey, path, error);
    }

    public void Dispose() => claim.Dispose();

    private static string Special(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
