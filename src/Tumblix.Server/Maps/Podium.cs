using System.Data;

namespace Tumblix.Server.Maps;

/// <summary>The three best times of a map, each another player's, each with the run that made it.</summary>
internal static class Podium
{
    private const int Places = 3;

    /// <returns>One of <see cref="ScoreCodes"/>.</returns>
    public static int Enter(IDbConnection db, int mapId, int userId, int ticks, string run)
    {
        var holders = Load(db, mapId);
        if (holders.Any(holder => holder.UserId == userId && holder.Ticks <= ticks))
        {
            return ScoreCodes.NotPlaced;
        }

        // Of two equal times the earlier stays ahead.
        int ahead = holders.Count(holder => holder.Ticks <= ticks);
        if (ahead >= Places)
        {
            return ScoreCodes.NotPlaced;
        }

        holders.RemoveAll(holder => holder.UserId == userId);
        holders.Insert(ahead, (userId, ticks, run));
        Store(db, mapId, holders.Take(Places));
        return ScoreCodes.WorldRecord + ahead;
    }

    /// <summary>Takes a player off every podium, and moves up those behind.</summary>
    public static void Withdraw(IDbConnection db, int userId)
    {
        foreach (int mapId in db.Query<int>("SELECT map_id FROM places WHERE user_id = @userId", new { userId }))
        {
            Store(db, mapId, Load(db, mapId).Where(holder => holder.UserId != userId));
        }
    }

    private static List<(int UserId, int Ticks, string Run)> Load(IDbConnection db, int mapId) =>
        [
            .. db.Query<(int, int, string)>(
                "SELECT user_id, ticks, run FROM places WHERE map_id = @mapId ORDER BY place", new { mapId }),
        ];

    // Deleted and inserted, never updated, since those are the triggers that keep the players' totals.
    private static void Store(IDbConnection db, int mapId, IEnumerable<(int UserId, int Ticks, string Run)> holders)
    {
        db.Execute("DELETE FROM places WHERE map_id = @mapId", new { mapId });
        db.Execute(
            "INSERT INTO places (map_id, place, user_id, ticks, run) VALUES (@mapId, @place, @UserId, @Ticks, @Run)",
            holders.Select((holder, index) => new { mapId, place = index + 1, holder.UserId, holder.Ticks, holder.Run }));
    }
}
