using Tumblix.Game.Core;

namespace Tumblix.Game.Progression;

/// <summary>
/// One orb's means over the whole career. Unlike <see cref="OrbStatistics"/>, which goes by chapters, each expedition's mean
/// is taken straight over its levels. A mean of nothing is -1.
/// </summary>
public sealed class OrbCareer(Prefs prefs, int orb)
{
    /// <summary>The share of the levels that has a run, in per cent, before rounding.</summary>
    public float Progress => PerExpedition(code => prefs.Get(code + LevelKeys.TotalRuns, 0) > 0 ? 100 : 0).Average(Hundredths);

    public (float SkillLevel, int Ticks) Best =>
        Means(code => prefs.Get(code + LevelKeys.BestRunSkillLevel, -1), LevelKeys.BestRun);

    public (float SkillLevel, int Ticks) Worst =>
        Means(code => prefs.Get(code + LevelKeys.WorstRunSkillLevel, -1), LevelKeys.WorstRun);

    public (float SkillLevel, int Ticks) Average =>
        Means(code => prefs.Get(code + LevelKeys.AverageSkillLevel, -1f), LevelKeys.AverageRun);

    public static float Hundredths(float value) => MathF.Round(value * 100) / 100;

    private (float, int) Means(Func<string, float> skillLevel, string timeKey) => (
        Hundredths(PerExpedition(skillLevel).Select(Hundredths).DefaultIfEmpty(-1).Average()),
        (int)MathF.Round(PerExpedition(code => prefs.Get(code + timeKey, -1)).DefaultIfEmpty(-1).Average()));

    /// <summary>The mean of a figure in each expedition that has any.</summary>
    private IEnumerable<float> PerExpedition(Func<string, float> figure) =>
        from level in Halvex.CareerLevels()
        let value = figure(PreGame.GetFormattedLevelCode(orb, level.Expedition, level.Chapter, level.Level))
        where value >= 0
        group value by level.Expedition into expedition
        select expedition.Average();
}
