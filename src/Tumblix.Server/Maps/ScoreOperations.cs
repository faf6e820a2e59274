using Tumblix.Server.Accounts;
using Tumblix.Server.Http;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Maps;

/// <summary>What a game reports at the end of a run on a store map. Each report carries the run, which is played again.</summary>
internal sealed class ScoreOperations(Database database, AccountTokens tokens, HourlyLimit topSkillReports)
{
    /// <summary>Room for the longest run text beside the other fields.</summary>
    public const int MaxReportBytes = RunCheck.MaxRunLength + (4 * 1024);

    private const int BestSkillLevel = 6;

    private readonly RunCheck check = new();

    public async Task<string> ReportTime(ApiCall call)
    {
        int? userId = tokens.UserOrGuest(call);
        int mapId = call.Number("mapid");
        int ticks = call.Number("highscore", min: 1);
        string? run = call.Optional("run", RunCheck.MaxRunLength);

        // A time that its run does not make, a guest's, or one on a deleted map is answered and not refused: the game
        // would keep sending it for ever.
        if (userId is null || ContentOf(mapId) is not { } content || check.Play(mapId, content, run)?.FinishTime != ticks)
        {
            return WireNumber.Write(ScoreCodes.NotPlaced);
        }

        return WireNumber.Write(await database.Write(db => db.AuthorOf(mapId) is null
            ? ScoreCodes.NotPlaced
            : Podium.Enter(db, mapId, userId.Value, ticks, run!)));
    }

    public Task<string> ReportTopSkill(ApiCall call)
    {
        int mapId = call.Number("mapid");
        string? run = call.Optional("run", RunCheck.MaxRunLength);
        if (ContentOf(mapId) is not { } content || check.Play(mapId, content, run)?.SkillLevel != BestSkillLevel)
        {
            return Task.FromResult(ReplyCodes.Refused);
        }

        return database.Write(db =>
        {
            if (db.Execute("UPDATE maps SET top_skill_runs = top_skill_runs + 1 WHERE id = @mapId", new { mapId }) == 0)
            {
                return ReplyCodes.Refused;
            }

            topSkillReports.Spend($"{call.NetworkAddress} {mapId}");
            return ReplyCodes.Done;
        });
    }

    private string? ContentOf(int mapId) => database.Read(db =>
        db.ExecuteScalar<string?>("SELECT content FROM map_contents WHERE map_id = @mapId", new { mapId }));
}
