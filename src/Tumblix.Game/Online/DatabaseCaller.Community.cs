/*
 * Asks the server about other players, teams, rewards and redeem codes, and sends reports. Most
 * methods only name an endpoint and its fields and leave the reply to the shared requests object,
 * while those that fetch lists also hand it HasNoGaps as a check. GetNewDownloadsAndLikes reads
 * its reply itself, since it treats one that cannot be parsed differently from one that never
 * came.
 */
using Tumblix.Formats.Store;
using static Tumblix.Formats.Store.ApiPaths;

namespace Tumblix.Game.Online;

// Other players, rewards and redeem codes.
public sealed partial class DatabaseCaller
{
    /// <summary>
    /// Sent as the limit for both users and teams. No offset goes with it, so a narrower search
    /// term is the way to other rows.
    /// </summary>
    private const int ListLength = 50;

    public void GetUserInfo(int userId, Action<bool, UserInfo?> done) => requests.Fetch(
        API_METHOD_GET_USER_INFO,
        [("userid", userId)],
        done,
        logLine: reply => $"Requested Information about User with id {userId}. Server returned {reply.Excerpt}");

    public void GetTeamInfo(string teamName, Action<bool, TeamInfo?> done) => requests.Fetch(
        API_METHOD_GET_TEAM_INFO,
        [("teamname", teamName.ToLowerInvariant())],
        done,
        logLine: reply => $"Response code: {(int?)reply.Status}, Response: {reply.Excerpt}");

    public void GetUsers(string searchTerm, Action<bool, UserListInfo?> done) =>
        requests.Fetch(API_METHOD_GET_USERS, ListFields(searchTerm), done, list => HasNoGaps(list.results));

    public void GetTeams(string searchTerm, Action<bool, TeamListInfo?> done) =>
        requests.Fetch(API_METHOD_GET_TEAMS, ListFields(searchTerm), done, list => HasNoGaps(list.results));

    public void ReportSomething(ReportingData report, Action<bool> done) => requests.Confirm(
        API_METHOD_SEND_REPORT,
        [
            ("reporterid", credentials.GetUserId()), ("reporteduserid", report.reportedUserId),
            ("reportedMapId", report.reportedMapId), ("reportingReason", report.reportingReason),
            ("reportdescription", report.reportDescription),
        ],
        done);

    /// <summary>The server counts what it names here as paid, so pay it even if the screen that asked has gone.</summary>
    public void GetNewDownloadsAndLikes(Action<bool, UnrewardedDownloadsAndLikesInfo?> done) =>
        requests.Post(API_METHOD_GET_UNREWARDED_LIKES_AND_DOWNLOADS, [requests.OwnId], reply =>
        {
            var owed = reply.Json<UnrewardedDownloadsAndLikesInfo>();
            // An unreadable reply becomes an empty record, so whenever the callback's first
            // argument is true, its second is not null.
            if (reply.Arrived && owed is null)
            {
                debug.LogWarning("Parsing went wrong");
                owed = new UnrewardedDownloadsAndLikesInfo();
            }

            done(reply.Arrived, owed);
        });

    /// <summary>
    /// The replacement touches only the logged excerpt, where "[a,]" shows as "[a]"; it does not
    /// alter what the callback receives.
    /// </summary>
    public void GetCheatCodes(Action<bool, OnlineCheatcodeInfo?> done) => requests.Fetch(
        API_METHOD_GET_CHEATCODES,
        [],
        done,
        list => HasNoGaps(list.cheats),
        logLine: reply => $"Filtered response: {reply.Excerpt.Replace(",]", "]")}");

    public void ReportCheatcodeRedemption(string cheat, Action<bool> done) =>
        requests.Confirm(API_METHOD_REPORT_CHEAT_REDEMPTION, [requests.OwnId, ("cheatcode", cheat)], done);

    /// <summary>
    /// An empty term adds no field at all: "" sends just the limit of 50, while "abc" sends the
    /// limit and the term.
    /// </summary>
    private static Field[] ListFields(string searchTerm) =>
        [("limit", ListLength), .. Field.UnlessEmpty("searchterm", searchTerm)];

    // JSON can put a null into any list.
    private static bool HasNoGaps(object?[] rows) => !rows.Contains(null);
}
