/*
 * Answers read requests about the store's maps: a sorted and filtered page, one map, a list of
 * maps, and the ids deleted lately. Page, One and Many each write a query that names its ids in a
 * table called chosen, append ChosenRecords to widen those ids into records with the author and
 * the three best places, and run it through Records. Deleted reads only the table of deletions.
 * Fields are read before the database is asked, so a bad one is refused without a query.
 */
using Tumblix.Server.Http;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Maps;

/// <summary>Reading the store's records, which needs no account.</summary>
internal sealed class CatalogueOperations(Database database)
{
    private const int MaxPageSize = 100;

    /// <summary>The columns and joins that make a <see cref="MapStoreMapInfo"/> of each id in a table called chosen.</summary>
    private const string ChosenRecords = """
        SELECT m.id mapid, m.name, a.name author, a.team author_team, a.id user_id,
            datetime(m.created, 'unixepoch') datecreated, m.downloads, m.unique_downloads uniquedownloads, m.likes,
            m.obstacles, m.length mapLength, m.top_skill_runs difficulty, m.background, m.has_rules hasSpecialRules,
            p1.ticks lowesttime, u1.id highscore_user_id, u1.name highscoreUser, u1.team highscore_user_1_team,
            p2.ticks lowesttime_2, u2.id highscore_user_id_2, u2.name highscoreUser_2, u2.team highscore_user_2_team,
            p3.ticks lowesttime_3, u3.id highscore_user_id_3, u3.name highscoreUser_3, u3.team highscore_user_3_team
        FROM chosen CROSS JOIN maps m ON m.id = chosen.id CROSS JOIN users a ON a.id = m.user_id
        LEFT JOIN places p1 ON p1.map_id = m.id AND p1.place = 1 LEFT JOIN users u1 ON u1.id = p1.user_id
        LEFT JOIN places p2 ON p2.map_id = m.id AND p2.place = 2 LEFT JOIN users u2 ON u2.id = p2.user_id
        LEFT JOIN places p3 ON p3.map_id = m.id AND p3.place = 3 LEFT JOIN users u3 ON u3.id = p3.user_id
        """;

    public string Page(ApiCall call)
    {
        // Column and direction cannot be SQL parameters, so they go into the query's text, and
        // these switches let only fixed words through. The column also names an index, maps_by_
        // and the column, without which SQLite refuses the query; a new ordering needs its index
        // too.
        string column = call.Number("orderby") switch
        {
            MapOrdering.ORDERING_DATE => "created",
            MapOrdering.ORDERING_BLOCKS => "obstacles",
            MapOrdering.ORDERING_LENGTH => "length",
            MapOrdering.ORDERING_LIKES => "likes",
            MapOrdering.ORDERING_DOWNLOADS => "downloads",
            _ => throw Refusal.BadField("orderby"),
        };
        string direction = call.Number("orderdir") switch
        {
            MapOrdering.ORDERING_DIR_DESC => "DESC",
            MapOrdering.ORDERING_DIR_ASC => "ASC",
            _ => throw Refusal.BadField("orderdir"),
        };
        // The limits are offsets, the upper one exclusive: 40 and 60 skip 40 and take 20, 0 and
        // 500 take only 100, and equal limits give an empty page. An upper limit below the lower
        // is refused.
        int skip = call.Number("lowerpagelimit", min: 0);
        var filter = new
        {
            skip,
            take = Math.Min(call.Number("upperpagelimit", min: skip) - skip, MaxPageSize),
            since = call.DaysAgo("timeinterval"),
            version = call.Number("editorversion", min: 0),
            title = call.Search("search-title"),
            author = call.Search("search-author"),
        };

        // The id breaks ties, so that no map is on two pages or on none.
        return MapStoreWire.WriteList(Records(
            $"""
            WITH chosen AS (
                SELECT id FROM maps INDEXED BY maps_by_{column}
                WHERE created >= @since AND editor_version <= @version
                    {(filter.title == "" ? "" : "AND instr(name_key, @title)")}
                    {(filter.author == "" ? "" : "AND +user_id IN (SELECT id FROM users WHERE instr(name_key, @author))")}
                ORDER BY {column} {direction}, id {direction}
                LIMIT @take OFFSET @skip)
            {ChosenRecords}
            ORDER BY m.{column} {direction}, m.id {direction}
            """,
            filter));
    }

    /// <summary>
    /// The id is always in chosen, but the join to maps drops it when no such map exists, which
    /// leaves no record and gives the empty reply.
    /// </summary>
    public string One(ApiCall call) =>
        Records($"WITH chosen (id) AS (VALUES (@id)) {ChosenRecords}", new { id = call.Number("mapid") }) is [var map]
            ? MapStoreWire.WriteRecord(map)
            : "";

    public string Many(ApiCall call)
    {
        // "7, 9,,7" becomes 7 and 9. Duplicates must go, since each row of chosen would yield its
        // own record; one unreadable id refuses the whole call.
        int[] ids = [.. call.Text("mapids")
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(id => WireNumber.Read(id) ?? throw Refusal.BadField("mapids"))
            .Distinct()];
        // All ids travel as one JSON parameter, so the query's text is the same for any number of
        // them. Unknown ids are left out, and no order is promised.
        return MapStoreWire.WriteList(Records(
            $"WITH chosen (id) AS (SELECT value FROM json_each(@ids)) {ChosenRecords}", new { ids = PlainJson.Write(ids) }));
    }

    public string Deleted(ApiCall call)
    {
        // With 7 days this is the present less 604800 seconds, and a deletion at exactly that
        // second is still listed.
        var filter = new { since = call.DaysAgo("days") };
        var ids = database.Read(db => db.Query<int>("SELECT map_id FROM deleted_maps WHERE deleted >= @since", filter));
        return PlainJson.Write(new DeleteOrdersInfo { ids = [.. ids] });
    }

    // Dapper skips a null, so a place that nobody holds keeps the record's defaults.
    private List<MapStoreMapInfo> Records(string sql, object parameters) =>
        database.Read(db => db.Query<MapStoreMapInfo>(sql, parameters).AsList());
}
