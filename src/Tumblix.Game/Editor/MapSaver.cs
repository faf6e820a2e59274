using System.Globalization;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Storage;
using Tumblix.Formats;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using Tumblix.Game.Online;
using Tumblix.Game.Platform;
using Tumblix.Game.Progression;

namespace Tumblix.Game.Editor;

/// <summary>What a map keeps from its first save through every later one, and the title that it has now.</summary>
public sealed record SavedMap(string Path, string LocalMapId, string Created, string Title);

/// <summary>Writes the edited map to its file and into the library, or exports it in the XML form.</summary>
/// <param name="saved">Null for a map that has no file yet.</param>
public sealed class MapSaver(
    MapGenerator map,
    SavedMap? saved,
    Device device,
    Prefs prefs,
    MapLibrary library,
    UniversalCalculator statistics,
    AnalyticsManager analytics,
    DebugLog debug)
{
    public const string LastNameKey = "lastMapName";
    public const int LongestTitle = 30;

    private const string DefaultName = "My Tumblix Map";

    private SavedMap? saved = saved;

    public bool HasFile => saved is not null;

    public string Author => prefs.Get(AccountKeys.UserName, StoreNames.NoName);

    /// <summary>The name as typed, or what stands in for an empty one.</summary>
    public string Name => map.Name != "" ? map.Name : saved?.Title ?? DefaultName;

    /// <summary>The stored date of a saved map, otherwise today's.</summary>
    public string Created => saved?.Created ?? device.Now.ToString("yyyy-M-d", CultureInfo.InvariantCulture);

    /// <summary>The file of the XML export, which every export of this visit replaces; empty before the first.</summary>
    public string exportedMap { get; private set; } = "";

    public static string CleanTitle(string name)
    {
        string title = name == StoreNames.NoName ? "" : StoreNames.CleanName(name);
        if (title.Length > LongestTitle)
        {
            title = title[..(LongestTitle - (char.IsHighSurrogate(title[LongestTitle - 2]) ? 2 : 1))];
        }

        return title == "" ? "Unnamed" : title;
    }

    /// <summary>Saves the map. Nothing else changes unless the file has been written.</summary>
    /// <param name="failure">The text key of what went wrong.</param>
    public bool BuildMap(out string failure)
    {
        bool isNew = saved is null;
        if (isNew && map.Name != "")
        {
            prefs.Set(LastNameKey, map.Name);
        }

        bool written = MakeAndSaveJSON(saved?.Path ?? FirstFree("json"), out failure);
        analytics.TriggerEvent(isNew ? AnalyticsManager.Events.UserCreatedMap : AnalyticsManager.Events.UserOpenedMapInEditMode);
        return written;
    }

    /// <summary>Writes the XML form to a file of its own, never over the map's: the library could not read that.</summary>
    /// <param name="failure">The text key of what went wrong.</param>
    public bool MakeAndSaveXML(out string xml, out string failure)
    {
        var record = Collect(Name, Created);
        if (record.starts.Length == 0)
        {
            (xml, failure) = ("", "editor-xml-needs-start");
            return false;
        }

        string path = exportedMap == "" ? FirstFree("xml") : exportedMap;
        xml = MapXmlWriter.Write(record, device.Culture);
        bool written = TryWrite(path, record, xml, out failure);
        exportedMap = written ? path : exportedMap;
        return written;
    }

    private bool MakeAndSaveJSON(string filePath, out string failure)
    {
        debug.Log($"Author = {Author}, mapName = {Name}, filePath{filePath}");
        string text = MapJson.Write(Collect(CleanTitle(Name), saved?.Created ?? Timestamp.Write(device.Now)));

        // The library gets the map as read back, so that it plays now just as it will after the next launch.
        if (!MapJson.TryRead(text, out SerializeableLocalTumblixMap? record, out var problem))
        {
            failure = problem.TextKey();
            return false;
        }

        if (!TryWrite(filePath, record, text, out failure))
        {
            return false;
        }

        debug.Log($"Saved Map with background {record.background}");
        statistics.ForgetBestAndWorst(record.Code);
        record.stats = new() { fileName = filePath, shouldRecalculate = true };
        library.mapEditorMapsInDir.RemoveAll(old => old.stats.fileName == filePath);
        library.mapEditorMapsInDir.Add(library.selectedLocalCustomMap = record);
        saved = new(filePath, record.localMapId, record.dateCreated, record.mapTitle);
        map.MarkSaved();
        return true;
    }

    private SerializeableLocalTumblixMap Collect(string title, string created)
    {
        var record = map.ToRecord();
        (record.mapTitle, record.mapAuthor, record.dateCreated) = (title, Author, created);
        record.localMapId = saved?.LocalMapId ?? device.Random.Next().ToString(CultureInfo.InvariantCulture);
        return record;
    }

    private bool TryWrite(string path, SerializeableLocalTumblixMap record, string text, out string failure)
    {
        debug.Log($"save to: {path}");
        debug.Log($"Author = {record.mapAuthor}, mapName = {record.mapTitle}");
        try
        {
            AtomicFile.Write(path, text);
            debug.Log("File created");
            failure = "";
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFailure(error))
        {
            debug.LogError(error.ToString());
            failure = "editor-cannot-write";
            return false;
        }
    }

    private string FirstFree(string type) => AtomicFile.FirstFree(device.DataFolder, number => $"custom_{number}.tumblix.{type}");
}
