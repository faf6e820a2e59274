using Tumblix.Engine.Timing;

namespace Tumblix.Game.Progression;

/// <summary>Rates run times against a map's limits, and places them on the result screen's bar.</summary>
/// <param name="timeScoreRating">Seven limits in whole seconds, slowest first.</param>
public sealed class SkillScale(IReadOnlyList<int> timeScoreRating)
{
    public const int Best = RunClock.BestSkillLevel;

    /// <summary>Where the first of the bar's seven segments begins; the last ends at 1.</summary>
    public const float BarStart = 0.033f;
    public const float Segment = 0.13814285f;

    /// <summary>The seconds within which a run earns a skill level. A limit holds to the end of its second.</summary>
    public int SecondsFor(int skillLevel) => timeScoreRating[skillLevel - 1] + 1;

    /// <summary>The skill level of a stored time in ticks. A run's live level is kept one tick longer.</summary>
    public int GetSkillLevel(int milliseconds)
    {
        int level = timeScoreRating.Count;
        while (level > 0 && timeScoreRating[level - 1] < milliseconds / GameTime.StepsPerSecond)
        {
            level--;
        }

        return Math.Min(level, Best);
    }

    public float GetSliderProgess(int millisecondsToFinish) =>
        GetSliderProgess(millisecondsToFinish, GetSkillLevel(millisecondsToFinish));

    /// <summary>The bar position of a time in ticks: further right within its skill level's segment the faster it is.</summary>
    public float GetSliderProgess(int millisecondsToFinish, int skillLevel)
    {
        if (skillLevel == 0)
        {
            return BarStart;
        }

        float slower = (float)timeScoreRating[skillLevel - 1] * GameTime.StepsPerSecond;
        float faster = (float)timeScoreRating[skillLevel] * GameTime.StepsPerSecond;
        float spare = slower - millisecondsToFinish + (GameTime.StepsPerSecond - 1);

        // The maker of a custom map may have given two levels the same limit.
        float share = slower > faster ? spare / (slower - faster) : 0.5f;
        return Math.Clamp(share * Segment + skillLevel * Segment + BarStart, 0, 1);
    }
}
