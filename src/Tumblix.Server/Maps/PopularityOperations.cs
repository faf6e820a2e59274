using System.Security.Cryptography;
using System.Text;
using Tumblix.Server.Accounts;
using Tumblix.Server.Http;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Maps;

/// <summary>Downloads and likes. Each other player's first of either earns the author a reward.</summary>
internal sealed class PopularityOperations(Database database, AccountTokens tokens)
{
    private const long SecondsPerDay = 24 * 60 * 60;

    public async Task<string> Download(ApiCall call)
    {
        int mapId = call.Number("mapid");
        bool saysFirst = call.Flag("isfirstdownload");

        // Downloading needs no account, so an id that comes without its token makes a guest rather than a refusal.
        int claimed = call.Number("userid");
        int? userId = claimed == tokens.OwnerOf(call) ? claimed : null;

        // A guest is known only by its network address, which anyone can change and many may share.
        byte[] downloader = HMACSHA256.HashData(
            database.Pepper, Encoding.UTF8.GetBytes(userId is { } id ? $"user {id}" : $"guest {call.NetworkAddress}"));

        // Read apart from the count, so that a large map does not hold up everyone's writes.
        string content = database
            .Read(db => db.ExecuteScalar<string>("SELECT content FROM map_contents WHERE map_id = @mapId", new { mapId }))
            ?? throw Refusal.NotFound("map");
        return await database.Write(db =>
        {
            int authorId = db.AuthorOf(mapId) ?? throw Refusal.NotFound("map");
            var download = new { mapId, userId, downloader, call.Now, expired = call.Now - SecondsPerDay };
            db.Execute("DELETE FROM recent_downloads WHERE counted <= @expired", download);
            bool counts = db.Execute(
                "INSERT INTO recent_downloads VALUES (@mapId, @downloader, @Now) ON CONFLICT DO NOTHING", download) > 0;
            if (!counts)
            {
                return content;
            }

            // A guest's word that the download is its first counts, as seldom as the download itself; only an account's
            // first download is known to be one, and only another account's pays the author.
            bool first = userId is null
                ? saysFirst
                : db.Execute("INSERT OR IGNORE INTO downloaders VALUES (@mapId, @userId)", download) > 0;
            db.Execute(
                "UPDATE maps SET downloads = downloads + 1, unique_downloads = unique_downloads + @first WHERE id = @mapId",
                new { mapId, first });
            if (first && userId is not null && userId != authorId)
            {
                db.Execute("UPDATE users SET unpaid_downloads = unpaid_downloads + 1 WHERE id = @authorId", new { authorId });
            }

            return content;
        });
    }

    public Task<string> Like(ApiCall call) => SetLike(call, given: true);

    public Task<string> Unlike(ApiCall call) => SetLike(call, given: false);

    /// <summary>Tells the author what is owed, and counts it as paid.</summary>
    public async Task<string> CollectRewards(ApiCall call)
    {
        // A guest is owed nothing, but a refusal would look to the game like a lost connection.
        var user = new { id = tokens.UserOrGuest(call) };
        return PlainJson.Write(await database.Write(db =>
        {
            var owed = db.QuerySingleOrDefault<UnrewardedDownloadsAndLikesInfo>(
                "SELECT unpaid_downloads unrewardeddownloads, unpaid_likes unrewardedlikes FROM users WHERE id = @id", user);
            db.Execute("UPDATE users SET unpaid_downloads = 0, unpaid_likes = 0 WHERE id = @id", user);
            return owed ?? new UnrewardedDownloadsAndLikesInfo();
        }));
    }

    private Task<string> SetLike(ApiCall call, bool given)
    {
        var like = new { userId = tokens.Require(call), mapId = call.Number("mapid"), given };
        return database.Write(db =>
        {
            if (db.AuthorOf(like.mapId) is not { } authorId)
            {
                return ReplyCodes.Refused;
            }

            bool known = db.Execute("UPDATE likes SET given = @given WHERE map_id = @mapId AND user_id = @userId", like) > 0;
            if (given && !known)
            {
                db.Execute("INSERT INTO likes VALUES (@mapId, @userId, @given)", like);
                db.Execute(
                    "UPDATE users SET unpaid_likes = unpaid_likes + 1 WHERE id = @authorId AND id != @userId",
                    new { authorId, like.userId });
            }

            return ReplyCodes.Done;
        });
    }
}
