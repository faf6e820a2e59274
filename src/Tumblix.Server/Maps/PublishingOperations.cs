/*
 * Adds a map to the store for the account that the call's token names, and removes one for its
 * author. Both methods read their fields first and then make their changes inside a single
 * database write, so that a map's row and its companion row are written together.
 */
using Tumblix.Formats.Maps;
using Tumblix.Server.Accounts;
using Tumblix.Server.Http;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Maps;

/// <summary>An author's putting a map into the store and taking it out.</summary>
internal sealed class PublishingOperations(Database database, AccountTokens tokens, HourlyLimit uploads)
{
    /// <summary>Holds the compact text of a map with the most pieces that a map may have.</summary>
    public const int MaxUploadBytes = 4 * 1024 * 1024;

    public Task<string> Upload(ApiCall call)
    {
        int userId = tokens.Require(call);
        string name = call.Text("mapname");
        if (!Names.IsName(name))
        {
            throw Refusal.BadField("mapname");
        }

        // It is written as a local map, and will be read as a downloaded one.
        string content = call.Text("content");
        // Both readings only test the content; the text itself is stored as it came.
        if (!MapJson.TryRead(content, out SerializeableLocalTumblixMap? _, out _)
            || !MapJson.TryRead(content, out SerializeableOnlineTumblixMap? _, out _))
        {
            throw Refusal.BadField("content");
        }

        var map = new
        {
            userId,
            name,
            key = Names.Fold(name),
            call.Now,
            version = call.Number("editorversion", 0, MapLimits.MaxNumber),
            background = call.Number("background", 0, MapLimits.MaxNumber),
            obstacles = call.Number("obstacles", 0, MapLimits.MaxNumber),
            length = call.Number("maplength", 0, MapLimits.MaxNumber),
            hasRules = call.Flag("hasrules"),
        };
        // Spent after the checks, so a refused field costs nothing, and before the write, so an
        // exhausted allowance stores nothing. It counts by network, not by account.
        uploads.Spend(call.NetworkAddress);
        return database.Write(db =>
        {
            int id = db.ExecuteScalar<int>(
                """
                INSERT INTO maps (user_id, name, name_key, created, editor_version, background, obstacles, length, has_rules)
                VALUES (@userId, @name, @key, @Now, @version, @background, @obstacles, @length, @hasRules)
                RETURNING id
                """,
                map);
            db.Execute("INSERT INTO map_contents VALUES (@id, @content)", new { id, content });
            return WireNumber.Write(id);
        });
    }

    public Task<string> Delete(ApiCall call)
    {
        var map = new { userId = tokens.Require(call), id = call.Number("mapid"), call.Now };
        return database.Write(db =>
        {
            // Id and owner are matched in one statement, so a missing map and another player's map
            // get the same refusal.
            if (db.Execute("DELETE FROM maps WHERE id = @id AND user_id = @userId", map) == 0)
            {
                return ReplyCodes.Refused;
            }

            // CatalogueOperations.Deleted later lists this row by its time.
            db.Execute("INSERT INTO deleted_maps VALUES (@id, @Now)", map);
            return ReplyCodes.Done;
        });
    }
}
