using System.Globalization;
using Tumblix.Engine.Scenes;
using Tumblix.Formats.Maps;
using Tumblix.Engine.Timing;

namespace Tumblix.Game.Editor;

/// <summary>
/// A map's skill limits and the six inputs that edit them. A limit of 14 admits any run under 15 s, so an input shows one
/// more than is stored. Empty inputs are filled from the next faster level.
/// </summary>
public sealed class SkillTimeInputs(Action changed, DebugLog debug)
{
    public const int Levels = 6;

    /// <summary>Each limit as a multiple of the next faster one.</summary>
    private static readonly float[] Factors = [1.9f, 1.8f, 1.7f, 1.6f, 1.4f];

    private readonly string[] inputs = [.. Enumerable.Repeat("", Levels)];

    /// <summary>Whole seconds: entry k is the limit of skill level k + 1. The last is derived when the map is played.</summary>
    public int[] timeScoreRating { get; } = [170, 130, 70, 49, 35, 14, 7];

    /// <summary>
    /// The ticks of a test run that came when level 6 had a time already, and that the player may take instead.
    /// </summary>
    public int? OfferedRun { get; private set; }

    /// <summary>Whether no level is easier to reach than the one below it.</summary>
    public bool AreInOrder => Enumerable.Range(1, Levels - 1).All(entry => timeScoreRating[entry] <= timeScoreRating[entry - 1]);

    /// <param name="level">From 1 to 6.</param>
    public string InputOf(int level) => inputs[level - 1];

    /// <summary>The time that holds for a level as the player sees it, even while its input is empty.</summary>
    public string ShownTimeOf(int level) => (timeScoreRating[level - 1] + 1).ToString(CultureInfo.InvariantCulture);

    public void Load(int[] limits)
    {
        limits.CopyTo(timeScoreRating, 0);
        for (int level = 1; level <= Levels; level++)
        {
            inputs[level - 1] = ShownTimeOf(level);
        }
    }

    public void ChangeTimeScoreRating(int level, string text)
    {
        inputs[level - 1] = text;
        if (int.TryParse(text, CultureInfo.InvariantCulture, out int shown))
        {
            Set(level, shown - 1L);
        }

        UpdateTimeScoreRatingInputs(level);
    }

    /// <summary>Takes a finished test run as the time of level 6 if that has none yet, and offers it otherwise.</summary>
    /// <returns>Whether it was taken.</returns>
    public bool AutoUpdateTimeScoreRatingInputsIfPossible(int ticks)
    {
        debug.Log("Automatically adjusting TimeScoreRating Settings...");
        OfferedRun = InputOf(Levels) == "" ? null : ticks;
        if (OfferedRun is null)
        {
            Set(Levels, ticks / GameTime.StepsPerSecond);
            UpdateTimeScoreRatingInputs(Levels);
        }

        return OfferedRun is null;
    }

    public void SetCurrentTimeAsSkillLevel6Time()
    {
        if (OfferedRun is { } ticks)
        {
            ClearSkillLevelInputs();
            AutoUpdateTimeScoreRatingInputsIfPossible(ticks);
        }
    }

    /// <summary>The limits keep their values until something fills the inputs again.</summary>
    public void ClearSkillLevelInputs() => Array.Fill(inputs, "");

    private void UpdateTimeScoreRatingInputs(int fromRating)
    {
        for (int level = fromRating - 1; level >= 1; level--)
        {
            if (InputOf(level) == "")
            {
                Set(level, (long)MathF.Round(timeScoreRating[level] * Factors[level - 1]));
            }
        }
    }

    private void Set(int level, long seconds)
    {
        timeScoreRating[level - 1] = (int)Math.Clamp(seconds, 0, MapLimits.MaxNumber);
        inputs[level - 1] = ShownTimeOf(level);
        changed();
    }
}
