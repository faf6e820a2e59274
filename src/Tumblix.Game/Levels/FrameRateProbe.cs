namespace Tumblix.Game.Levels;

/// <summary>Counts frames against real time, and notices when the machine cannot keep up.</summary>
public sealed class FrameRateProbe
{
    private const double WindowSeconds = 0.5;
    private const int LowestSmoothRate = 45;

    /// <summary>
    /// The frames after a level has been put in place pay for its loading and for the first drawing of its art.
    /// </summary>
    private const int FramesToSettle = 3;

    private int fps_counter = -FramesToSettle;
    private double elapsed;

    /// <summary>0 until the first count is in.</summary>
    public int FramesPerSecond { get; private set; }

    public bool criticalFrameDropDetected { get; private set; }

    /// <summary>Forgets the count under way, whose frames say nothing about how a run plays.</summary>
    public void Skip() => (fps_counter, elapsed) = (-FramesToSettle, 0);

    public void CountFrame(double realSeconds)
    {
        elapsed += ++fps_counter > 0 ? realSeconds : 0;
        if (elapsed >= WindowSeconds)
        {
            FramesPerSecond = (int)Math.Round(fps_counter / elapsed);
            criticalFrameDropDetected |= FramesPerSecond < LowestSmoothRate;
            (fps_counter, elapsed) = (0, 0);
        }
    }
}
