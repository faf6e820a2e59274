/*
 * Reads the public figures of one user or team, or a ranked list of either, and writes nothing.
 * Each request runs one SELECT through Query, and the rows are mapped by name, so the column
 * aliases must match the members of the reply type. Teams are summed from the users that share a
 * team_key. A single lookup without a match is refused as not found, while a list may be empty.
 */
using Tumblix.Server.Http;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Community;

/// <summary>The public figures of users and teams. A team's are the sums of its members'.</summary>
internal sealed class RankingOperations(Database database)
{
    private const int MaxListLength = 50;

    public string User(ApiCall call)
    {
        var user = Query<UserInfo>(
            """
            SELECT name, firsts highscores1, seconds highscores2, thirds highscores3,
                first_points highscores1_score, second_points highscores2_score, third_points highscores3_score,
                (SELECT count(*) FROM maps WHERE user_id = users.id) created, date(joined, 'unixepoch') datejoined, team, level
            FROM users WHERE id = @id
            """,
            new { id = call.Number("userid") });
        return PlainJson.Write(user.SingleOrDefault() ?? throw Refusal.NotFound("user"));
    }

    public string Team(ApiCall call)
    {
        // Two members with 2 and 3 firsts give highscores1 = 5 and membercount = 2. GROUP BY is
        // needed even for one team: without it the sums over no rows would still return a row, and
        // an unknown team would not be refused.
        var team = Query<TeamInfo>(
            """
            SELECT team name, sum(firsts) highscores1, sum(seconds) highscores2, sum(thirds) highscores3,
                sum(first_points) highscores1_score, sum(second_points) highscores2_score, sum(third_points) highscores3_score,
                sum((SELECT count(*) FROM maps WHERE user_id = users.id)) created, count(*) membercount
            FROM users WHERE team_key = @key AND team_key != '' GROUP BY team_key
            """,
            new { key = Names.Fold(call.Text("teamname")) });
        return PlainJson.Write(team.SingleOrDefault() ?? throw Refusal.NotFound("team"));
    }

    public string Users(ApiCall call) => PlainJson.Write(new UserListInfo
    {
        results = Query<UserListInfo.UserInfo>(
            """
            SELECT name, id, team, firsts highscores, seconds highscores2, thirds highscores3, score
            FROM users WHERE instr(name_key, @term) ORDER BY score DESC, id LIMIT @limit
            """,
            ListFilter(call)),
    });

    /// <summary>
    /// Users without a team have an empty key and are left out, or they would rank together as one
    /// team. Equal scores are ordered by key, which keeps the list stable.
    /// </summary>
    public string Teams(ApiCall call) => PlainJson.Write(new TeamListInfo
    {
        results = Query<TeamListInfo.TeamInfo>(
            """
            SELECT team name, sum(firsts) worldrecords, sum(seconds) highscores2, sum(thirds) highscores3, sum(score) score
            FROM users WHERE team_key > '' AND instr(team_key, @term)
            GROUP BY team_key ORDER BY sum(score) DESC, team_key LIMIT @limit
            """,
            ListFilter(call)),
    });

    /// <summary>
    /// A limit of 200 becomes 50 and one of 10 stays. The minimum of 0 matters because Math.Min
    /// would let -1 through, and SQLite takes a negative LIMIT as none at all.
    /// </summary>
    private static object ListFilter(ApiCall call) =>
        new { limit = Math.Min(call.Number("limit", min: 0), MaxListLength), term = call.Search("searchterm") };

    private T[] Query<T>(string sql, object parameters) => [.. database.Read(db => db.Query<T>(sql, parameters))];
}
