namespace Tumblix.Engine.Timing;

/// <summary>The two clocks, real and scaled, and the fixed steps that the scaled one pays for. All in seconds.</summary>
public sealed class GameTime
{
    public const int StepsPerSecond = 50;
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>After a longer stall the game drops the time, instead of stalling again while it catches up.</summary>
    public const double LongestFrame = 0.2;

    /// <summary>Sums of frame times land a rounding error short of the moment that they mean.</summary>
    internal const double Tolerance = 1e-6;

    private const double ExactStep = 1.0 / StepsPerSecond;

    private double unspent;

    /// <summary>How fast game time passes: 0 pauses, 0.5 is slow motion.</summary>
    public float Scale { get; set; } = 1;

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    /// <summary>The game time that this frame covers.</summary>
    public float Delta { get; private set; }

    /// <summary>The real time that this frame covers.</summary>
    public float RealDelta { get; private set; }

    public long Frame { get; private set; }

    /// <summary>The number of physics steps taken since the start.</summary>
    public long Step { get; private set; }

    /// <summary>How far the frame lies between the last step and the next, from 0 to 1, for drawing in between.</summary>
    public float Interpolation => (float)Math.Clamp(unspent / ExactStep, 0, 1);

    internal void BeginFrame(double seconds)
    {
        double scaled = Math.Min(seconds, LongestFrame) * Scale;
        (RealDelta, Delta) = ((float)seconds, (float)scaled);
        RealNow += seconds;
        Now += scaled;
        unspent += scaled;
        Frame++;
    }

    internal bool TryTakeStep()
    {
        if (Scale <= 0 || unspent < ExactStep - Tolerance)
        {
            return false;
        }

        unspent -= ExactStep;
        Step++;
        return true;
    }
}
