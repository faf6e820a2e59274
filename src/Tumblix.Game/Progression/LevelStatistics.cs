namespace Tumblix.Game.Progression;

/// <summary>The run record of one level or map. Times are in ticks; a missing time or skill level is -1.</summary>
public readonly record struct LevelStatistics(
    int bestRun_skillLevel, int bestRun_time, int worstRun_skillLevel, int worstRun_time, int nrOfRuns, int coinsCollected)
{
    public bool IsPlayed => worstRun_skillLevel >= 0;
}
