using Tumblix.Server.Accounts;
using Tumblix.Server.Http;
using Tumblix.Server.Storage;

namespace Tumblix.Server.Maps;

/// <summary>What a game reports at the end of a run on a store map.</summary>
internal sealed class ScoreOperations(Database database, AccountTokens tokens, HourlyLimit topSkillReports)
{
    public async Task<string> ReportTime(ApiCall call)
    {
        int? userId = tokens.UserOrGuest(call);
        int mapId = call.Number("mapid");
        int ticks = call.Number("highscore", min: 1);

        // A guest's time, or one on a deleted map, is answered and not refused: the game would keep sending it for ever.
        return WireNumber.Write(await database.Write(db => userId is null || db.AuthorOf(mapId) is null
            ? ScoreCodes.NotPlaced
            : Podium.Enter(db, mapId, userId.Value, ticks)));
    }

    public Task<string> ReportTopSkill(ApiCall call)
    {
        int mapId = call.Number("mapid");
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
}
