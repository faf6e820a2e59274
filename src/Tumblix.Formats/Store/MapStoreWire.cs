/*
 * Converts store records to delimited text and back. A field is known by its position alone, so
 * WriteRecord and the reader must change together, along with FieldCount. ReadList splits a list
 * and passes each piece to the record reader, dropping those that come back null.
 */
using Tumblix.Formats.Maps;
using static Tumblix.Formats.Store.WireNumber;

namespace Tumblix.Formats.Store;

/// <summary>The text form of store records: 26 fields joined by ';', and records joined by '~'.</summary>
public static class MapStoreWire
{
    private const int FieldCount = 26;

    /// <summary>
    /// Nothing is escaped, so texts must already be free of ';' and '~', as StoreNames.CleanName
    /// leaves them; one extra ';' in a name would shift all later fields.
    /// </summary>
    public static string WriteRecord(MapStoreMapInfo map) => string.Join(
        ';',
        Write(map.mapid), map.name, map.author, map.datecreated, Write(map.downloads), Write(map.likes),
        Write(map.obstacles), Write(map.mapLength), Write(map.difficulty), map.highscoreUser, Write(map.lowesttime),
        Write(map.background), Write(map.user_id), Write(map.highscore_user_id), Write(map.uniquedownloads),
        Write(map.highscore_user_id_2), Write(map.highscore_user_id_3), Write(map.lowesttime_2), Write(map.lowesttime_3),
        map.highscoreUser_2, map.highscoreUser_3,
        map.highscore_user_1_team, map.highscore_user_2_team, map.highscore_user_3_team,
        map.author_team, map.hasSpecialRules ? "1" : "0");

    /// <summary>
    /// The last record gets its '~' too, so ReadList meets an empty final piece, which it drops as
    /// no record.
    /// </summary>
    public static string WriteList(IEnumerable<MapStoreMapInfo> maps) =>
        string.Concat(maps.Select(map => WriteRecord(map) + '~'));

    /// <returns>The record with its date as it was sent, or null when the text is no record.</returns>
    public static MapStoreMapInfo? CreateMapStoreMapInfoFromResponseString(string text)
    {
        // One piece more than needed collects any surplus: 30 fields give 27 pieces, the last
        // holding the final four, which is ignored.
        string[] fields = text.Split(';', FieldCount + 1);
        // The count is tested first, so the indexes below exist. The length limit covers numbers
        // and dates as well as names, and fields 0, 4, 5 and 6 must be whole numbers.
        if (fields.Length < FieldCount
            || fields.Take(FieldCount).Any(field => field.Length > MapLimits.MaxNameLength)
            || (Read(fields[0]), Read(fields[4]), Read(fields[5]), Read(fields[6]))
                is not (int id, int downloads, int likes, int obstacles))
        {
            return null;
        }

        // Other numbers that cannot be read fall back to a default, and an unreadable last field
        // means no special rules.
        return new MapStoreMapInfo
        {
            mapid = id,
            name = fields[1],
            author = fields[2],
            datecreated = fields[3],
            downloads = downloads,
            likes = likes,
            obstacles = obstacles,
            mapLength = Read(fields[7]) ?? -1,
            difficulty = Read(fields[8]) ?? -1,
            highscoreUser = fields[9],
            lowesttime = Read(fields[10]) ?? -1,
            background = Read(fields[11]) ?? 0,
            user_id = Read(fields[12]) ?? NoUser,
            highscore_user_id = Read(fields[13]) ?? NoUser,
            uniquedownloads = Read(fields[14]) ?? 0,
            highscore_user_id_2 = Read(fields[15]) ?? NoUser,
            highscore_user_id_3 = Read(fields[16]) ?? NoUser,
            lowesttime_2 = Read(fields[17]) ?? -1,
            lowesttime_3 = Read(fields[18]) ?? -1,
            highscoreUser_2 = fields[19],
            highscoreUser_3 = fields[20],
            highscore_user_1_team = fields[21],
            highscore_user_2_team = fields[22],
            highscore_user_3_team = fields[23],
            author_team = fields[24],
            hasSpecialRules = Read(fields[25]) > 0,
        };
    }

    /// <summary>The records of a list in order, without the pieces that are no record.</summary>
    public static List<MapStoreMapInfo> ReadList(string text) =>
        [.. text.Split('~').Select(CreateMapStoreMapInfoFromResponseString).OfType<MapStoreMapInfo>()];
}
