using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;

namespace Tumblix.Game.Levels;

/// <summary>Reads a custom map's file, in the form that its name calls for.</summary>
public static class MapFile
{
    /// <summary>The longest text of a map, enciphered, with room to spare. A larger file is not even opened.</summary>
    private const long LargestFile = 4L * MapLimits.MaxTextLength;

    private static readonly string[] JsonEndings = ["json", "halvex"];

    /// <summary>Any name that is not a JSON map's or a download's stands for the older XML form.</summary>
    public static bool IsXml(string path) =>
        path != "" && !JsonEndings.Any(ending => path.EndsWith(ending, StringComparison.OrdinalIgnoreCase));

    /// <returns>Null when the file is missing, unreadable or too large to be a map.</returns>
    public static string? ReadText(string path, DebugLog debug)
    {
        try
        {
            return path != "" && new FileInfo(path).Length <= LargestFile ? File.ReadAllText(path) : null;
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            debug.LogWarning(error.Message);
            return null;
        }
    }

    /// <summary>The selected map: the record that the library has handed over, or else what the selected file holds.</summary>
    /// <returns>Null when that file cannot be used.</returns>
    public static SerializeableMapContent? LoadSelected(PreGame preGame, DebugLog debug)
    {
        string path = preGame.customMapPath;
        debug.Log($"Loading Map {path}");
        if (!IsXml(path))
        {
            return preGame.selectedMapContent ??= Read(path, debug);
        }

        // No card stands for an XML file, so it has to say itself which map it is.
        var map = Read(path, debug);
        if (map is not null)
        {
            (preGame.customMapTitle, preGame.localCustomMapId) = (map.mapTitle, map.localMapId);
            (preGame.customMapBackground, preGame.customMapWidth) = (map.background, map.mapLength);
        }

        return preGame.selectedMapContent = map;
    }

    private static SerializeableLocalTumblixMap? Read(string path, DebugLog debug)
    {
        string text = ReadText(path, debug) ?? "";
        bool isMap = IsXml(path)
            ? MapXmlReader.TryRead(text, out var map, out var problem)
            : MapJson.TryRead(text, out map, out problem);
        if (!isMap)
        {
            debug.LogWarning($"{path} cannot be used: {problem}");
        }

        return map;
    }
}
