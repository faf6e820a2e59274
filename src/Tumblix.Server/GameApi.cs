/*
 * Wires the server together once and then only passes requests on. The constructor opens the
 * database, shares it among the operation objects, and registers their methods with the router
 * under the paths the game calls. Serve hands each request to that router, which picks the method.
 * DisposeAsync closes the database the methods work on, so the web host has to stop first, as it
 * does in EmbeddedServer.StopAsync.
 */
using Microsoft.AspNetCore.Http;
using Tumblix.Server.Accounts;
using Tumblix.Server.Community;
using Tumblix.Server.Http;
using Tumblix.Server.Maps;
using Tumblix.Server.Storage;
using static Tumblix.Formats.Store.ApiPaths;

namespace Tumblix.Server;

/// <summary>The whole server but for its web host: one database, and which operation answers which path.</summary>
internal sealed class GameApi : IAsyncDisposable
{
    /// <summary>
    /// Created and disposed here; the operation objects only borrow it.
    /// </summary>
    private readonly Database database;
    private readonly Router router;

    public GameApi(string dataFolder, ServerSettings settings, TimeProvider clock, Action<string> logFailure)
    {
        database = new Database(dataFolder);
        var tokens = new AccountTokens(database);
        // Each HourlyLimit made here has its own setting and its own count, and belongs to one
        // operation object. RetrievalOperations and NoticeOperations get the settings and the
        // clock instead and make theirs themselves.
        var users = new UserOperations(database, tokens, new HourlyLimit(settings.Limits.Accounts, clock));
        // Throws InvalidOperationException when a mail host or server address is set but the
        // address is not an absolute http or https one, so a bad setting shows at the start and
        // not with the first confirmation mail.
        var retrieval = new RetrievalOperations(database, tokens, new Mailer(settings.Mail, dataFolder), settings, clock);
        var catalogue = new CatalogueOperations(database);
        var publishing = new PublishingOperations(database, tokens, new HourlyLimit(settings.Limits.Uploads, clock));
        var popularity = new PopularityOperations(database, tokens);
        var scores = new ScoreOperations(database, tokens, new HourlyLimit(settings.Limits.ClaimsPerMap, clock));
        var rankings = new RankingOperations(database);
        var notices = new NoticeOperations(database, tokens, settings, clock);

        router = new Router(settings.Keys.ApiKey, clock, logFailure);
        router.Get(VersionRecord, notices.Version);
        router.Get(API_METHOD_GET_RANDOM_WORD, RandomWords.Next);

        router.Post(API_METHOD_GET_MAPS, catalogue.Page);
        router.Post(API_METHOD_GET_MAP_INFO, catalogue.One);
        router.Post(API_METHOD_UPDATE_MULTIPLE_MAPS, catalogue.Many);
        router.Post(API_METHOD_GET_DELETE_ORDERS, catalogue.Deleted);
        // Uploads and the two score reports name a size limit of their own; the other Post lines
        // leave it out.
        router.Post(API_METHOD_CREATE_MAP, publishing.Upload, PublishingOperations.MaxUploadBytes);
        router.Post(API_METHOD_DELETE_MAP, publishing.Delete);
        router.Post(API_METHOD_DOWNLOAD_MAP, popularity.Download);
        router.Post(API_METHOD_LIKE_MAP, popularity.Like);
        router.Post(API_METHOD_UNLIKE_MAP, popularity.Unlike);
        router.Post(API_METHOD_GET_UNREWARDED_LIKES_AND_DOWNLOADS, popularity.CollectRewards);
        router.Post(API_METHOD_REPORT_SCORE, scores.ReportTime, ScoreOperations.MaxReportBytes);
        router.Post(API_METHOD_REPORT_SKILL_LEVEL_6, scores.ReportTopSkill, ScoreOperations.MaxReportBytes);

        router.Post(API_METHOD_CHECK_USERNAME, users.CheckName);
        router.Post(API_METHOD_CREATE_USER, users.Create);
        router.Post(API_METHOD_DELETE_USER, users.Delete);
        router.Post(API_METHOD_SET_TEAM, users.SetTeam);
        router.Post(API_METHOD_REPORT_LEVEL, users.SetLevel);
        router.Post(API_METHOD_ADD_EMAIL, retrieval.AddAddress);
        router.Post(API_METHOD_SEND_CODE, retrieval.SendCode);
        router.Post(API_METHOD_VALIDATE_CODE, retrieval.ValidateCode);
        // ShowConfirmation only reads, while Confirm uses up the pending row and changes the
        // account, so the two must stay separate steps. The field name has to be the one that
        // AddAddress writes into the link, as in "confirmaddress?code=".
        router.Page(RetrievalOperations.ConfirmationPage, "code", retrieval.ShowConfirmation, retrieval.Confirm);

        router.Post(API_METHOD_GET_USER_INFO, rankings.User);
        router.Post(API_METHOD_GET_USERS, rankings.Users);
        router.Post(API_METHOD_GET_TEAM_INFO, rankings.Team);
        router.Post(API_METHOD_GET_TEAMS, rankings.Teams);
        router.Post(API_METHOD_SEND_REPORT, notices.Report);
        router.Post(API_METHOD_GET_CHEATCODES, notices.RedeemCodes);
        router.Post(API_METHOD_REPORT_CHEAT_REDEMPTION, notices.Redeem);
        router.Post(API_METHOD_SEND_FCMTOKEN, notices.RegisterPushToken);
    }

    /// <summary>
    /// EmbeddedServer gives this method to its web application as the handler of requests.
    /// </summary>
    public Task Serve(HttpContext http) => router.Serve(http);

    public ValueTask DisposeAsync() => database.DisposeAsync();
}
