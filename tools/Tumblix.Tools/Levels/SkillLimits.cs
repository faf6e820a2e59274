using Tumblix.Engine.Timing;

namespace Tumblix.Tools.Levels;

/// <summary>
/// A career level's limits, which follow from its best time. A limit of n lets a run last until the clock shows n + 1.
/// </summary>
public static class SkillLimits
{
    /// <summary>Whole seconds are coarse: rounding never leaves skill level 6 less room than this.</summary>
    private const float LeastSlack = 1.05f;

    private static readonly float[] Factors = [3.5f, 2.5f, 1.9f, 1.55f, 1.3f, 1.12f];

    public static int[] For(float bestSeconds)
    {
        int[] limits =
            [.. Factors.Select(factor => (int)MathF.Round(bestSeconds * factor) - 1), Math.Max(0, (int)bestSeconds - 1)];
        limits[^2] = Math.Max(limits[^2], (int)(bestSeconds * LeastSlack));
        for (int i = limits.Length - 2; i >= 0; i--)
        {
            limits[i] = Math.Max(limits[i], limits[i + 1] + 1);
        }

        return limits;
    }

    /// <summary>The skill level of a replay by the stricter of the game's two rules; 0 if it did not finish.</summary>
    public static int SkillOf(Replay run, int[] limits) => SkillOf(run.Finished ? run.RunTicks : null, limits);

    /// <summary>The skill level of a run whose clock stopped at this many ticks; 0 if it did not finish.</summary>
    public static int SkillOf(int? finishingTicks, int[] limits) =>
        finishingTicks is int ticks ? limits.Take(Factors.Length).Count(limit => ticks / GameTime.StepsPerSecond <= limit) : 0;
}
