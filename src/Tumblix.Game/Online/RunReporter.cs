using Tumblix.Engine.Scenes;
using Tumblix.Formats.Store;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online;

/// <summary>Tells the server of a run on the selected store map, if the run is news to it.</summary>
public sealed class RunReporter(
    DatabaseCaller caller,
    ScoreCache cache,
    MapLibrary library,
    PreGame preGame,
    Prefs prefs,
    AnalyticsManager analytics,
    DebugLog debug)
{
    /// <summary>Sends a time that could gain the player a place, or a better one.</summary>
    /// <param name="score">In ticks.</param>
    /// <param name="run">The run that made the time, for the server to play again.</param>
    /// <param name="placed">Called with the place won, from 1 to 3.</param>
    /// <param name="cached">Called when the server was out of reach and the time has been kept for later.</param>
    public void ReportCustomMapScoreifLower(int score, RecordedRun run, Action<int> placed, Action cached)
    {
        debug.Log($"Reporting Highscore {score}");
        if (preGame.onlineCustomMapId < 0 || !CouldGainAPlace(score))
        {
            return;
        }

        // Taken now, since another map may be selected by the time of the reply.
        var (mapId, code, map) = (preGame.onlineCustomMapId, preGame.GetFormattedLevelCode(), library.selectedOnlineCustomMap);
        string recorded = RunText.Write(run);
        caller.ReportScore(score, mapId, recorded, (success, response) =>
        {
            if (success)
            {
                debug.Log("Der Highscore wurde erfolgreich an den Server geschickt.");
            }

            // A reply that is no verdict may come from a hotspot's login page rather than the server.
            bool judged = response is >= ScoreCodes.NotPlaced and <= ScoreCodes.ThirdPlace;
            if (!judged && Keep(score, mapId, code, recorded))
            {
                cached();
            }
            else if (response is >= ScoreCodes.WorldRecord and <= ScoreCodes.ThirdPlace)
            {
                RememberPlace(code, response - ScoreCodes.WorldRecord);
                placed(response - ScoreCodes.WorldRecord + 1);
            }
            else if (success)
            {
                debug.Log("Highscore has not been inserted.");
            }

            if (map is not null)
            {
                debug.Log("Map aktualisierung wurde gestartet.");
                caller.UpdateMap(map, static (_, _) => { });
            }
        });
    }

    /// <param name="run">A run that reached the level, for the server to play again.</param>
    public void ReportSkillLevel6OnCustomMapIfFirstTime(RecordedRun run)
    {
        debug.Log("Reporting Skill Level 6");
        if (preGame.onlineCustomMapId < 0)
        {
            return;
        }

        if (prefs.Get(preGame.GetFormattedLevelCode() + LevelKeys.ReportedSkillLevel6, false))
        {
            debug.Log("Es wird Skill Level 6 nicht an den Server geschickt, da es bereits mitgeteilt wurde.");
            return;
        }

        debug.Log("Es wird Skill Level 6 an den Server gemeldet, da das noch nicht für diese map getan wurde.");
        caller.ReportSkillLevel6(preGame.onlineCustomMapId, RunText.Write(run), success =>
        {
            if (!success)
            {
                debug.LogWarning("Das Senden von Skllvl6 an den Server hat nicht funktioniert.");
            }
        });
    }

    private bool CouldGainAPlace(int score)
    {
        // A vacant place and a device without an account have the same id.
        int me = preGame.GetPrimaryUserKey();
        bool Holds(int holder) => me != WireNumber.NoUser && me == holder;
        bool Beats(int time) => time <= 0 || score < time;

        debug.Log($"Lowest Recorded Time is {preGame.onlineCustomMapHighScore_3}, Reporting score {score}");
        int own = Holds(preGame.customMapWorldRecordHolderId) ? preGame.onlineCustomMapHighScore
            : Holds(preGame.customMapWorldRecordHolderId_2) ? preGame.onlineCustomMapHighScore_2
            : 0;
        return Beats(preGame.onlineCustomMapHighScore_3) && Beats(own);
    }

    private bool Keep(int score, int mapId, string code, string run)
    {
        debug.LogWarning("Das Senden des Highsores an den Server hat nicht funktioniert.");
        if (prefs.Get(code + LevelKeys.BestRun, score) < score)
        {
            debug.Log("The highscore will not be sent because the user has been faster in the past on this map.");
            return false;
        }

        return cache.CacheHighscore(score, mapId, run);
    }

    /// <param name="place">Counted from 0. It takes over from any lower place that the player held.</param>
    private void RememberPlace(string code, int place)
    {
        debug.Log(place switch
        {
            0 => "Highscore has been inserted as world record.",
            1 => "Highscore has been inserted as 2nd place.",
            _ => "Highscore has been inserted as 3rd place",
        });
        prefs.Set(code + LevelKeys.HasHighScore[place], true);
        foreach (string lower in LevelKeys.HasHighScore.Skip(place + 1))
        {
            prefs.DeleteKey(code + lower);
        }

        if (place == 0)
        {
            analytics.TriggerEvent(AnalyticsManager.Events.UserAchievedWorldRecordInCustomMap);
        }
    }
}
