/*
 * Sums up level records in three tiers: levels make a chapter, chapters an expedition, and
 * expeditions an orb's whole career. Each tier hands the base constructor two lists: all its
 * levels in one row, for sums and counts, and the means of its played parts, for the four mean
 * figures. These are therefore means of means, in which a chapter with one played level weighs as
 * much as a full one. The figures are worked out once, on construction, from the tier below.
 */
using System.Collections.Immutable;

namespace Tumblix.Game.Progression;

/// <summary>The figures of several levels. A mean is -1 while none of them is played; times are in ticks.</summary>
public abstract class Aggregate
{
    /// <summary>
    /// The list of levels is kept and not copied, so it must not change afterwards: levelsPlayed is
    /// counted here once, while progress and IsComplete read the list's length on each call.
    /// </summary>
    protected Aggregate(IReadOnlyList<LevelStatistics> levels, IReadOnlyList<Means> playedParts)
    {
        bestRun_skillLevel = Mean(part => part.BestSkill);
        bestRun_time = Mean(part => part.BestTime);
        worstRun_skillLevel = Mean(part => part.WorstSkill);
        worstRun_time = Mean(part => part.WorstTime);
        Levels = levels;
        nrOfRuns = levels.Sum(level => level.nrOfRuns);
        coinsCollected = levels.Sum(level => level.coinsCollected);
        levelsPlayed = levels.Count(level => level.IsPlayed);
        // A level whose runs were all quit has runs but no skill level, so the number of runs
        // alone would not show that it is played.
        nrOfLevelsPlayedTwiceOrMore = levels.Count(level => level is { IsPlayed: true, nrOfRuns: > 1 });
        numberOfLevelsWithSkillLevel = Histogram(levels.Where(level => level.IsPlayed).Select(level => level.bestRun_skillLevel));

        // The -1 avoids dividing by zero and stays below every real skill level, so comparisons
        // with a wanted level fail as they should.
        float Mean(Func<Means, float> figure) => playedParts.Count == 0 ? -1 : playedParts.Sum(figure) / playedParts.Count;
    }

    public float bestRun_skillLevel { get; }

    public float bestRun_time { get; }

    public float worstRun_skillLevel { get; }

    public float worstRun_time { get; }

    public int nrOfRuns { get; }

    public int coinsCollected { get; }

    public int levelsPlayed { get; }

    /// <summary>The share of the levels that is played, from 0 to 1.</summary>
    public float progress => (float)levelsPlayed / Levels.Count;

    /// <summary>
    /// Also true when there are no levels at all, since 0 equals 0.
    /// </summary>
    public bool IsComplete => levelsPlayed == Levels.Count;

    public int nrOfLevelsPlayedTwiceOrMore { get; }

    /// <summary>How many played levels have each best skill level.</summary>
    public ImmutableArray<int> numberOfLevelsWithSkillLevel { get; }

    /// <summary>The record of each level, in playing order.</summary>
    public IReadOnlyList<LevelStatistics> Levels { get; }

    /// <summary>
    /// Keeps the order of the parts and of the levels in them, so the parts must come in playing
    /// order for Levels to be in it.
    /// </summary>
    protected static List<LevelStatistics> LevelsOf(IEnumerable<Aggregate> parts) => [.. parts.SelectMany(part => part.Levels)];

    /// <summary>Each played part counts once, however many of its levels are played.</summary>
    protected static List<Means> MeansOf(IEnumerable<Aggregate> parts) =>
    [
        .. from part in parts
           where part.levelsPlayed > 0
           select new Means(part.bestRun_skillLevel, part.bestRun_time, part.worstRun_skillLevel, part.worstRun_time),
    ];

    /// <summary>
    /// Has one slot for each level from 0 to SkillScale.Best. A value outside is counted in the
    /// nearest slot, so callers leave out unplayed entries first; their -1 would otherwise count as
    /// 0.
    /// </summary>
    protected static ImmutableArray<int> Histogram(IEnumerable<int> skillLevels)
    {
        int[] counts = new int[SkillScale.Best + 1];
        foreach (int level in skillLevels)
        {
            counts[Math.Clamp(level, 0, SkillScale.Best)]++;
        }

        return [.. counts];
    }

    protected readonly record struct Means(float BestSkill, float BestTime, float WorstSkill, float WorstTime);
}

/// <summary>
/// Unplayed levels are left out, because their -1 would drag the mean down: 5 and an unplayed level
/// give 5, not 2.
/// </summary>
public sealed class ChapterStatistics(IReadOnlyList<LevelStatistics> levels) : Aggregate(levels,
[
    .. from level in levels
       where level.IsPlayed
       select new Means(level.bestRun_skillLevel, level.bestRun_time, level.worstRun_skillLevel, level.worstRun_time),
]);

/// <summary>
/// With one level at 6 in the first chapter and three at 4 in the second, the mean is (6 + 4) / 2 =
/// 5, where a mean straight over the levels would be 4.5.
/// </summary>
public sealed class ExpeditionStatistics(IReadOnlyList<ChapterStatistics> chapters)
    : Aggregate(LevelsOf(chapters), MeansOf(chapters))
{
    public int chaptersPlayed { get; } = chapters.Count(chapter => chapter.levelsPlayed > 0);

    /// <summary>How many played chapters have each whole part of their mean best skill level.</summary>
    public ImmutableArray<int> numberOfChaptersWithSkillLevel { get; } =
        Histogram(chapters.Where(chapter => chapter.levelsPlayed > 0).Select(chapter => (int)chapter.bestRun_skillLevel));
}

public sealed class OrbStatistics(IReadOnlyList<ExpeditionStatistics> expeditions)
    : Aggregate(LevelsOf(expeditions), MeansOf(expeditions))
{
    public int chaptersPlayed { get; } = expeditions.Sum(expedition => expedition.chaptersPlayed);

    public int expeditionsPlayed { get; } = expeditions.Count(expedition => expedition.levelsPlayed > 0);
}
