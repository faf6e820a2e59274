/*
 * Turns a finished run into saved stats, reports and a result screen. Start launches one routine
 * that waits a moment in real time, turns each player into a FinishedRun, saves those records, and
 * reports them if the map is a public custom one. Saving has to come before ShowEndScreen, because
 * the achievement checks run there and ShowEndScreen decides by the count of unlocked
 * achievements. While that count is above zero a pop-up comes first, and its dismissal calls
 * ShowEndScreen again.
 */
using Tumblix.Engine.Timing;
using Tumblix.Game.Art;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens.Awards;
using Tumblix.Game.Progression.Screens.Results;

namespace Tumblix.Game.Levels.Screens;

/// <summary>
/// What follows the last finish: a slow moment, the records and reports, new achievements, and the result screen.
/// </summary>
public sealed class EndOfRun(IRunActions actions, Run run, TumblixMap map, int nrOfCoinsInActiveMap) : GameComponent
{
    private const float SlowSeconds = 0.7f;
    private const float PopUpGapSeconds = 0.7f;

    /// <summary>In game time, which still runs at half speed.</summary>
    private const float SlowUnderPopUpSeconds = 1;

    protected override void Start() => _ = StartShowEndscreen();

    private async Routine StartShowEndscreen()
    {
        await Wait.RealSeconds(SlowSeconds);
        List<FinishedRun> runs = [.. run.players.Select(player => player.ToRecord())];
        SaveStats(runs);
        if (PreGame.publicCustomMap)
        {
            Report(runs);
        }

        await ShowEndScreen(runs);
    }

    private void SaveStats(List<FinishedRun> runs)
    {
        // Cleared before the checks below, so that achievements left from an earlier run do not
        // bring up the pop-up again.
        PreGame.unlockedAchievements.Clear();
        foreach (var (playerNR, finished) in runs.Index())
        {
            App.UniversalCalculator.SaveStats(finished, playerNR);
            NoteFinishedExpedition(finished.orbNr);
            App.AchievementCheck.CheckIfAchievementsHaveBeenUnlocked(finished, nrOfCoinsInActiveMap);
        }

        // PrepareRun sets the index to -1 for no fragment. It holds a single index, so one run
        // banks one fragment at most.
        if (PreGame.indexOfCollectedFragment != -1)
        {
            Bank.AddFragments(PreGame.indexOfCollectedFragment, 1);
        }
    }

    /// <summary>The career screen celebrates an orb's first run of an expedition's last level.</summary>
    private void NoteFinishedExpedition(int orb)
    {
        int expedition = Halvex.GetExpeditionIndex(map.day);
        var last = Halvex.CareerLevels().Last(level => level.Expedition == expedition);
        if (map.isCustomMap || last != (expedition, map.chapter, map.level))
        {
            return;
        }

        Debug.Log("Das allerletzte Level!");
        // SaveStats has already been called for this run when the count is read, so 1 stands for
        // the first run, not 0.
        if (App.UniversalCalculator.GetLevelStats(orb).nrOfRuns == 1)
        {
            Debug.Log("Das allerletzte Level! Zum ersten mal gespielt.");
            (PreGame.showExpeditionFinishedOnReturnToCareer, PreGame.justFinishedExpedition) = (true, expedition);
        }
    }

    private void Report(List<FinishedRun> runs)
    {
        // The reply may come after the scene has gone.
        var (toasts, i18n) = (App.Toasts, I18n);
        // One report covers the whole match: the lowest time counts, and on a tie MinBy keeps the
        // earlier player.
        var fastest = runs.MinBy(finished => finished.stopWatch)!;
        App.RunReporter.ReportCustomMapScoreifLower(
            fastest.stopWatch,
            fastest.Recording!,
            placed: place => toasts.Show(i18n[$"run-place-{place}"], place == 1 ? Icon.Trophy : Icon.Medal),
            cached: () => toasts.Show(i18n["run-score-cached"], Icon.CloudArrowUp));
        if (runs.FirstOrDefault(finished => finished.currentSkillLevel == RunClock.BestSkillLevel) is { } topSkill)
        {
            App.RunReporter.ReportSkillLevel6OnCustomMapIfFirstTime(topSkill.Recording!);
        }
    }

    private async Routine ShowEndScreen(List<FinishedRun> runs)
    {
        // The normal speed returns here when nothing is left to show. After a pop-up, this branch
        // is reached through onDismissed.
        if (PreGame.unlockedAchievements.Count == 0)
        {
            Time.Scale = 1;
            Add(new ShowSkillLevel(actions, runs, map));
            return;
        }

        await Wait.RealSeconds(PopUpGapSeconds);
        Add(new AchievementPostGame(onDismissed: () => _ = ShowEndScreen(runs)));
        // At half speed, one second of game time takes about two real seconds. The pop-up is
        // already up during this wait.
        await Wait.Seconds(SlowUnderPopUpSeconds);
        Time.Scale = 1;
    }
}
