using System.Collections.Immutable;

namespace Tumblix.Game.Core;

/// <summary>The suffixes that follow a level code to make the preference keys of a level or map.</summary>
public static class LevelKeys
{
    public const string BestRun = " best run";
    public const string BestRunSkillLevel = " best run skill level";
    public const string WorstRun = " worst run";
    public const string WorstRunSkillLevel = " worst run skill level";
    public const string TotalRuns = " total runs";
    public const string CoinsCollected = " coins collected";
    public const string AverageSkillLevel = " average skill level";
    public const string AverageRun = " average run";
    public const string Liked = " liked";
    public const string LastUpdated = " lastUpdated";
    public const string IsFirstDownload = " isFirstDownload";
    public const string ReportedSkillLevel6 = " reported Skllvl6";

    /// <summary>Set while the player holds the first, second or third place of a store map.</summary>
    public static readonly ImmutableArray<string> HasHighScore = [" hasHighScore", " hasHighScore2", " hasHighScore3"];

    /// <summary>The six that make up a level's run record.</summary>
    public static readonly ImmutableArray<string> RunRecord =
        [TotalRuns, BestRunSkillLevel, WorstRunSkillLevel, WorstRun, BestRun, CoinsCollected];
}
