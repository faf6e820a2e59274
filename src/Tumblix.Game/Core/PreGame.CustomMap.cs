/*
 * Holds which custom map is selected and switches the selection between store maps, local maps and
 * career levels. GetFormattedLevelCode reads these fields to build preference keys: it tests
 * publicCustomMap first and takes the online id, then customMap and takes the local id, and
 * otherwise uses the career fields. Flags, id, author and title therefore have to change together,
 * or a run is stored under another map's key.
 */
using Tumblix.Formats.Maps;

namespace Tumblix.Game.Core;

public sealed partial class PreGame
{
    /// <summary>The selected level is a custom map.</summary>
    public bool customMap;

    /// <summary>The selected custom map comes from the store.</summary>
    public bool publicCustomMap;

    /// <summary>
    /// Holds a store map or a local one, whichever was selected last; selecting a career level
    /// leaves it in place.
    /// </summary>
    public SerializeableMapContent? selectedMapContent;
    public string customMapPath = "";
    public string customMapTitle = "";
    public string customMapAuthor = "";
    public string customMapCreated = "0";
    /// <summary>
    /// Text, unlike the online id, yet both end up in the same form of code,
    /// custom-id-author-title.
    /// </summary>
    public string localCustomMapId = "0";
    /// <summary>
    /// Back to -1 when a local map is selected.
    /// </summary>
    public int onlineCustomMapId = -1;
    public int onlineCustomMapCreatorId = -1;
    public int customMapBackground;
    public int customMapWidth;

    // The store's three best times in physics steps and their holders; -1 for none.
    public int onlineCustomMapHighScore = -1, onlineCustomMapHighScore_2 = -1, onlineCustomMapHighScore_3 = -1;
    /// <summary>
    /// Matched by suffix to the times above: the holder with _2 set the time with _2.
    /// </summary>
    public int customMapWorldRecordHolderId = -1, customMapWorldRecordHolderId_2 = -1, customMapWorldRecordHolderId_3 = -1;
    public string customMapWorldRecordHolderName = "";
    public string customMapWorldRecordHolderName_2 = "";
    public string customMapWorldRecordHolderName_3 = "";

    /// <summary>Raised when a downloaded map has become the selected level.</summary>
    public event Action<SerializeableOnlineTumblixMap>? StoreMapSelected;

    /// <summary>
    /// With isPublicCustomMap false the map still counts as custom, but its level code is built
    /// from localMapId instead of mapId.
    /// </summary>
    public void LoadCustomMapStatsToStaticMemory(bool isPublicCustomMap, SerializeableOnlineTumblixMap map)
    {
        (publicCustomMap, customMap, selectedMapContent) = (isPublicCustomMap, true, map);
        (customMapPath, customMapAuthor, customMapTitle, customMapCreated) =
            (map.filePath, map.author, map.name, map.datecreated);
        (customMapWidth, customMapBackground) = (map.mapLength, map.background);
        (localCustomMapId, onlineCustomMapId, onlineCustomMapCreatorId) = (map.localMapId, map.mapId, map.user_id);
        (onlineCustomMapHighScore, onlineCustomMapHighScore_2, onlineCustomMapHighScore_3) =
            (map.lowesttime, map.lowesttime_2, map.lowesttime_3);
        (customMapWorldRecordHolderId, customMapWorldRecordHolderId_2, customMapWorldRecordHolderId_3) =
            (map.highscore_user_id, map.highscore_user_id_2, map.highscore_user_id_3);
        (customMapWorldRecordHolderName, customMapWorldRecordHolderName_2, customMapWorldRecordHolderName_3) =
            (map.highscoreUser, map.highscoreUser_2, map.highscoreUser_3);
        // Raised last, so that handlers find every field already describing the new map.
        StoreMapSelected?.Invoke(map);
    }

    /// <summary>
    /// Leaves customMap as it was, and the level code uses the local id only while that flag is
    /// set. The store's times, record holders and creator id also keep their earlier values.
    /// </summary>
    public void SelectLocalMap(SerializeableLocalTumblixMap map)
    {
        (publicCustomMap, selectedMapContent, customMapPath) = (false, map, map.stats.fileName);
        (customMapAuthor, customMapTitle, customMapCreated) = (map.mapAuthor, map.mapTitle, map.dateCreated);
        (customMapWidth, customMapBackground) = (map.mapLength, map.background);
        (localCustomMapId, onlineCustomMapId) = (map.localMapId, -1);
    }

    /// <summary>
    /// Selects a career level. It clears every custom-map flag, so that no run is stored under another map's code.
    /// </summary>
    public void SelectCareerLevel(int expedition, int chapter, int level)
    {
        (customMap, publicCustomMap, mapEditor, editMap) = (false, false, false, false);
        (s_selectedDay, s_selectedChapter, s_selectedLVL) = (Halvex.GetExpeditionLetter(expedition), chapter, level);
    }
}
