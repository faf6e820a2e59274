using System.Text.Json;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;

namespace Tumblix.Game.Platform;

/// <summary>
/// The small file in which a stand-in for a platform service keeps its state. Losing it must not stop the game.
/// </summary>
public sealed class JsonFile<T>(string path, DebugLog log)
    where T : new()
{
    /// <summary>What the file held when first asked for; new when it was missing or unreadable.</summary>
    public T Value => field ??= Read();

    /// <returns>False when the disk refused.</returns>
    public bool Save()
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(Value));
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            log.LogError($"{path} could not be written: {error.Message}");
            return false;
        }
    }

    private T Read()
    {
        try
        {
            return (File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllText(path)) : default) ?? new();
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFailure(error))
        {
            log.LogError($"{path} could not be read: {error.Message}");
            return new();
        }
    }
}
