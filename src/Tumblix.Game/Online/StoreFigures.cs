/*
 * Copies a store record's values into a downloaded map and tells whether the two still agree. The
 * increment goes to downloads alone: a record with 10 and an increment of 1 gives 11, and
 * uniquedownloads stays as recorded. After such a copy MapsAreEqual is false against the same
 * record, until the record's own count has caught up. A new figure that can change after upload
 * belongs in both methods, or a change in it alone goes unnoticed.
 */
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;

namespace Tumblix.Game.Online;

/// <summary>Carries a store record's figures into the downloaded copy of its map.</summary>
internal static class StoreFigures
{
    /// <param name="copyNotChangingInfos">Also copies what is fixed at upload, which only a download needs.</param>
    public static void CopyImportantStuffFromStoreResultToSerializeableMap(
        MapStoreMapInfo record, SerializeableOnlineTumblixMap map, int incrementDownloads, bool copyNotChangingInfos)
    {
        // When false, the map keeps its id, owner, date, background, length, obstacles and rules
        // flag, and only the values below are overwritten. A newly created map needs true, or
        // these stay at their defaults.
        if (copyNotChangingInfos)
        {
            (map.mapId, map.user_id, map.datecreated) = (record.mapid, record.user_id, record.datecreated);
            (map.background, map.mapLength, map.obstacles) = (record.background, record.mapLength, record.obstacles);
            map.hasSpecialRules = record.hasSpecialRules;
        }

        (map.name, map.author, map.author_team) = (record.name, record.author, record.author_team);
        (map.downloads, map.uniquedownloads) = (record.downloads + incrementDownloads, record.uniquedownloads);
        (map.likes, map.difficulty) = (record.likes, record.difficulty);
        (map.lowesttime, map.lowesttime_2, map.lowesttime_3) = (record.lowesttime, record.lowesttime_2, record.lowesttime_3);
        (map.highscore_user_id, map.highscore_user_id_2, map.highscore_user_id_3) =
            (record.highscore_user_id, record.highscore_user_id_2, record.highscore_user_id_3);
        (map.highscoreUser, map.highscoreUser_2, map.highscoreUser_3) =
            (record.highscoreUser, record.highscoreUser_2, record.highscoreUser_3);
        (map.highscoreUser_1_team, map.highscoreUser_2_team, map.highscoreUser_3_team) =
            (record.highscore_user_1_team, record.highscore_user_2_team, record.highscore_user_3_team);
    }

    /// <summary>Compares counts, times and teams. A new holder comes with a new time, so names and ids are left out.</summary>
    public static bool MapsAreEqual(SerializeableOnlineTumblixMap map, MapStoreMapInfo record) =>
        (map.likes, map.downloads, map.uniquedownloads, map.difficulty)
            == (record.likes, record.downloads, record.uniquedownloads, record.difficulty)
        && (map.lowesttime, map.lowesttime_2, map.lowesttime_3) == (record.lowesttime, record.lowesttime_2, record.lowesttime_3)
        && (map.highscoreUser_1_team, map.highscoreUser_2_team, map.highscoreUser_3_team, map.author_team)
            == (record.highscore_user_1_team, record.highscore_user_2_team, record.highscore_user_3_team, record.author_team);
}
