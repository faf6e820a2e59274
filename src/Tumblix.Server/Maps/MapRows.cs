using System.Data;

namespace Tumblix.Server.Maps;

internal static class MapRows
{
    /// <returns>Null when the store has no such map.</returns>
    public static int? AuthorOf(this IDbConnection db, int mapId) =>
        db.ExecuteScalar<int?>("SELECT user_id FROM maps WHERE id = @mapId", new { mapId });
}
