using Tumblix.Formats.Store;
using Tumblix.Game.Core;
using static Tumblix.Formats.Store.ApiPaths;

namespace Tumblix.Game.Online;

// What a run on a store map reports.
public sealed partial class DatabaseCaller
{
    /// <summary>Answers whether a reply came, and with one of <see cref="ScoreCodes"/> or 0.</summary>
    /// <param name="highScoreDeziSeconds">In ticks, despite its name.</param>
    /// <param name="run">The run that made the time, in the form of <see cref="RunText"/>, which the server plays again.</param>
    public void ReportScore(int highScoreDeziSeconds, int onlineMapId, string run, Action<bool, int> onFetchComplete) =>
        ReportScore(credentials.GetUserId(), highScoreDeziSeconds, onlineMapId, run, onFetchComplete);

    /// <param name="run">The run that reached the level, as in <see cref="ReportScore(int, int, string, Action{bool, int})"/>.</param>
    public void ReportSkillLevel6(int mapId, string run, Action<bool> onFetchComplete)
    {
        // Taken now, since another map may be selected by the time of the reply.
        string? code = CodeOfStoreMap(mapId);
        requests.Post(API_METHOD_REPORT_SKILL_LEVEL_6, [("mapid", mapId), ("run", run)], reply =>
        {
            if (reply.Arrived && code is not null)
            {
                prefs.Set(code + LevelKeys.ReportedSkillLevel6, true);
            }

            onFetchComplete(reply.IsDone);
        });
    }

    /// <summary>Reports again every time in the <see cref="ScoreCache"/> whose report is not already under way.</summary>
    public void PushCachedHighscores() =>
        cache.Push((userId, ticks, mapId, run, done) => ReportScore(userId, ticks, mapId, run, (_, code) => done(code)));

    private void ReportScore(int userId, int ticks, int mapId, string run, Action<bool, int> done)
    {
        localLog.Log($"Sending highscore {ticks} to the server for map with id {mapId}");
        Field[] fields = [("userid", userId), ("mapid", mapId), ("highscore", ticks), ("run", run)];
        requests.Post(API_METHOD_REPORT_SCORE, fields, reply =>
        {
            localLog.Log(reply.Arrived
                ? $"Score reported. Server returned {reply.Excerpt}"
                : "The score could not be reported due to a network error.");
            done(reply.Arrived, reply.Number ?? 0);
        });
    }

    private string? CodeOfStoreMap(int mapId)
    {
        if (mapId == preGame.onlineCustomMapId)
        {
            return PreGame.GetFormattedLevelCode(mapId, preGame.customMapAuthor, preGame.customMapTitle);
        }

        return library.downloadedOnlineMapsInDirectory.Find(map => map.mapId == mapId)?.Code;
    }
}
