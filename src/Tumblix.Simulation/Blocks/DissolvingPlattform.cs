namespace Tumblix.Simulation.Blocks;

/// <summary>A vanishing block: once touched it fades in real time, and is gone when the fade ends.</summary>
public sealed record DissolvingPlattform : SpecialBlock
{
    private const int FadeStages = 20;

    /// <summary>Seconds of real time.</summary>
    public float dissolvingTime { get; init; } = 1;

    public float endAlpha { get; init; } = 0.2f;

    public bool IsSolidAfter(double secondsSinceTouch) => StageAfter(secondsSinceTouch) < FadeStages;

    public float AlphaAfter(double secondsSinceTouch) =>
        1 + ((endAlpha - 1) * Math.Min(StageAfter(secondsSinceTouch), FadeStages - 1) / FadeStages);

    // The nudge keeps the rounding of summed step lengths from making the block last a step longer now and then.
    private int StageAfter(double seconds) => (int)Math.Clamp((seconds + 1e-4) / dissolvingTime * FadeStages, 0, FadeStages);
}
