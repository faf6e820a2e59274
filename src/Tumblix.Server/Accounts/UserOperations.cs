/*
 * Checks wanted names, adds and deletes rows of the users table, and sets a user's team and level.
 * CheckName only advises and reserves nothing; Create asks IsTaken again within its own write, and
 * that answer decides. Names and teams are stored as text plus a folded key and a look, and
 * clashes are found by either of the two. Create replies with a token, and the later calls
 * identify their user through AccountTokens.
 */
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
        // A text that is no valid name is refused before the database is asked. A taken name gets
        // the same reply, so the caller can't tell the two apart.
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

            // Stands after the test for a taken name, so that a conflict uses up none of the
            // network address's allowance.
            creations.Spend(call.NetworkAddress);
            int userId = db.ExecuteScalar<int>(
                "INSERT INTO users (name, name_key, name_look, joined) VALUES (@name, @key, @look, @Now) RETURNING id",
                new { name, key = Names.Fold(name), look = Names.Look(name), call.Now });
            return (userId, AccountTokens.Issue(db, userId));
        });

        // The token is handed over only once the write has finished, so a failed write replies
        // with none.
        call.ReplyWithToken(token);
        return WireNumber.Write(id);
    }

    public Task<string> Delete(ApiCall call)
    {
        int userId = tokens.Require(call);
        return database.Write(db =>
        {
            Podium.Withdraw(db, userId);
            // The ids of the user's maps are noted before the user's row goes, because the SELECT
            // finds them in maps by user_id.
            db.Execute(
                """
                INSERT INTO deleted_maps SELECT id, @Now FROM maps WHERE user_id = @userId;
                DELETE FROM users WHERE id = @userId
                """,
                new { userId, call.Now });
            return ReplyCodes.Done;
        });
    }

    /// <summary>
    /// A team is whoever gives its name, spelled as its other members do; a name that passes for a team's joins that team.
    /// The empty name leaves a team.
    /// </summary>
    public async Task<string> SetTeam(ApiCall call)
    {
        int userId = tokens.Require(call);
        string team = call.Text("teamname");
        if (team != "" && !Names.IsTeam(team))
        {
            throw Refusal.BadField("teamname");
        }

        var chosen = new { userId, team, key = Names.Fold(team), look = Names.Look(team) };
        await database.Write(db =>
        {
            // The comparison in ORDER BY yields 1 or 0, so a member with the same key is preferred
            // to one whose team merely looks alike. The caller's own row is left out, which lets a
            // lone member respell the team: from "Foo" to "FOO" if nobody else is in it, while
            // with another member the stored "Foo" stays.
            var joined = team == "" ? null : db.QuerySingleOrDefault<(string Team, string Key, string Look)?>(
                """
                SELECT team, team_key, team_look FROM users
                WHERE (team_key = @key OR team_look = @look) AND id != @userId
                ORDER BY team_key = @key DESC LIMIT 1
                """,
                chosen);
            // Text, key and look are taken together from the member found, since RankingOperations
            // groups teams by team_key and shows one member's spelling for all.
            return db.Execute(
                "UPDATE users SET team = @Team, team_key = @Key, team_look = @Look WHERE id = @userId",
                new { userId, Team = joined?.Team ?? team, Key = joined?.Key ?? chosen.key, Look = joined?.Look ?? chosen.look });
        });
        return ReplyCodes.Done;
    }

    public async Task<string> SetLevel(ApiCall call)
    {
        int? userId = tokens.UserOrGuest(call);
        int level = call.Number("newlevel", 1, MaxLevel);
        int changed = await database.Write("UPDATE users SET level = @level WHERE id = @userId", new { userId, level });
        return changed > 0 ? ReplyCodes.Done : ReplyCodes.Refused;
    }

    /// <summary>Whether another has the name in another case, or one that passes for it.</summary>
    private static bool IsTaken(IDbConnection db, string name) => db.ExecuteScalar<bool>(
        "SELECT EXISTS (SELECT 1 FROM users WHERE name_key = @key OR name_look = @look)",
        new { key = Names.Fold(name), look = Names.Look(name) });
}
