using System.Text;

namespace Tumblix.Engine.Storage;

/// <summary>Writes files so that a crash at any moment leaves either the old content or the new, never a part.</summary>
public static class AtomicFile
{
    private const string DraftSuffix = ".draft";

    /// <summary>
    /// Writes UTF-8 text, creating the folder if need be. Failures are those that <see cref="IsFailure"/> names.
    /// </summary>
    /// <param name="ownerOnly">Keeps other users of the machine from reading the file.</param>
    public static void Write(string path, string text, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = path + DraftSuffix;
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        File.Delete(draft);
        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>The path of the first of <c>name(0)</c>, <c>name(1)</c>, … that does not exist in the folder.</summary>
    public static string FirstFree(string folder, Func<int, string> name) =>
        Enumerable.Range(0, int.MaxValue).Select(number => Path.Combine(folder, name(number))).First(path => !Path.Exists(path));

    /// <summary>Whether an exception is the file system's refusal (full, read-only, missing) and not a bug of ours.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;
}
