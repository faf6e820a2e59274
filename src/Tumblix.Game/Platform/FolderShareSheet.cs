using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;

namespace Tumblix.Game.Platform;

/// <summary>A desktop has no share sheet, so this puts a copy and its covering note into a folder of their own.</summary>
public sealed class FolderShareSheet(Device device, DebugLog log) : IShareSheet
{
    public string? Share(string path, string subject, string text)
    {
        try
        {
            string copy = AtomicFile.FirstFree(device.PathOf("shared"), number => $"{number + 1}-{Path.GetFileName(path)}");
            AtomicFile.Write(copy, File.ReadAllText(path));
            AtomicFile.Write(copy + ".txt", $"{subject}\n\n{text}\n");
            return copy;
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            log.LogError($"{path} could not be shared: {error.Message}");
            return null;
        }
    }
}
