using System.Data;
using System.Net;
using Tumblix.Server.Http;
using Tumblix.Server.Maps;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Accounts;

/// <summary>Creating, changing and deleting an account.</summary>
internal sealed class UserOperations(Database database, AccountTokens tokens, HourlyLimit creations)
{
    // A retrieved account's experience is worked out from its level, and must fit an int.
    private const int MaxLevel = 1_000_000;

    public string CheckName(ApiCall call)
    {
        string name = call.Text("name");
        return Names.IsName(name) && !database.Read(db => IsTaken(db, name)) ? ReplyCodes.Done : ReplyCodes.Refused;
    }

    public async Task<string> Create(ApiCall call)
    {
        string name = call.Text("name");
        if (!Names.IsName(name))
        {
            throw Refusal.BadField("name");
        }

        var (id, token) = await database.Write(db =>
        {
            if (IsTaken(db, name))
            {
                throw new Refusal(HttpStatusCode.Conflict, "The name is taken.");
            }

            creations.Spend(call.NetworkAddress);
            int userId = db.ExecuteScalar<int>(
                "INSERT INTO users (name, name_key, joined) VALUES (@name, @key, @Now) RETURNING id",
                new { name, key = Names.Fold(name), call.Now });
            return (userId, AccountTokens.Issue(db, userId));
        });

        call.ReplyWithToken(token);
        return WireNumber.Write(id);
    }

    public Task<string> Delete(ApiCall call)
    {
        int userId = tokens.Require(call);
        return database.Write(db =>
        {
            Podium.Withdraw(db, userId);
            db.Execute(
                """
                INSERT INTO deleted_maps SELECT id, @Now FROM maps WHERE user_id = @userId;
                DELETE FROM users WHERE id = @userId
                """,
                new { userId, call.Now });
            return ReplyCodes.Done;
        });
    }

    /// <summary>A team is whoever gives its name, spelled as its other members do. The empty name leaves a team.</summary>
    public async Task<string> SetTeam(ApiCall call)
    {
        int userId = tokens.Require(call);
        string team = call.Text("teamname");
        if (team != "" && !Names.IsTeam(team))
        {
            throw Refusal.BadField("teamname");
        }

        await database.Write(
            """
            UPDATE users
            SET team = coalesce((SELECT team FROM users WHERE team_key = @key AND id != @userId), @team), team_key = @key
            WHERE id = @userId
            """,
            new { userId, team, key = Names.Fold(team) });
        return ReplyCodes.Done;
    }

    public async Task<string> SetLevel(ApiCall call)
    {
        int? userId = tokens.UserOrGuest(call);
        int level = call.Number("newlevel", 1, MaxLevel);
        int changed = await database.Write("UPDATE users SET level = @level WHERE id = @userId", new { userId, level });
        return changed > 0 ? ReplyCodes.Done : ReplyCodes.Refused;
    }

    private static bool IsTaken(IDbConnection db, string name) =>
        db.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM users WHERE name_key = @key)", new { key = Names.Fold(name) });
}
