namespace Tumblix.Simulation.Blocks;

/// <summary>A flashing block: solid for a number of physics steps, then gone for as many.</summary>
public sealed record FlashingPlatform : SpecialBlock
{
    private const int FadeStages = 5;

    /// <summary>Physics steps that the block stays solid, and stays gone.</summary>
    public int flashingRate { get; init; } = 100;

    /// <summary>Physics steps of the cycle that count as done at the start.</summary>
    public int counterInitial { get; init; }

    /// <summary>Seconds of real time a fade. The block stops being solid as its fade begins, so it is kept short.</summary>
    public float dissolvingTime { get; init; } = 0.15f;

    public float endAlpha { get; init; } = 0.2f;

    public int flashingRate2 => 2 * flashingRate;

    /// <summary>The block's state once the level has run for a number of physics steps.</summary>
    public Flash After(int steps)
    {
        // The block changes only when its counter meets a mark, so one that starts beyond both never does.
        if (flashingRate <= 0 || counterInitial > flashingRate2)
        {
            return new Flash(true, steps, int.MaxValue);
        }

        int counter = counterInitial + (int)MathF.Round(Phase * flashingRate2) + steps - 1;
        int firstGone = counterInitial <= flashingRate ? flashingRate : flashingRate + flashingRate2;
        if (counter < firstGone)
        {
            return new Flash(true, steps, firstGone - counter);
        }

        int since = counter % flashingRate;
        return new Flash(counter % flashingRate2 < flashingRate, Math.Min(since, steps), flashingRate - since);
    }

    public float AlphaAfter(bool solid, double secondsSinceChange)
    {
        float share = (float)Math.Min(Math.Floor(secondsSinceChange / dissolvingTime * FadeStages) + 1, FadeStages) / FadeStages;
        return solid ? float.Lerp(endAlpha, 1, share) : float.Lerp(1, endAlpha, share);
    }

    public readonly record struct Flash(bool IsSolid, int StepsSinceChange, int StepsUntilChange);
}
