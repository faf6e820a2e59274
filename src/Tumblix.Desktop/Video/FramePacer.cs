namespace Tumblix.Desktop.Video;

/// <summary>Says how long to sleep after a frame so that frames come at an even rate.</summary>
internal sealed class FramePacer
{
    /// <summary>Room left for a display that paces the frames itself, whose clock never quite agrees with ours.</summary>
    private const double Headroom = 1.1;

    private TimeSpan due;

    /// <param name="refreshRate">The display's rate where presenting waits for it, else null.</param>
    public TimeSpan SleepAfterFrame(TimeSpan now, double rate, double? refreshRate = null)
    {
        // Two clocks at one rate would beat against each other. Ours stays as a cap, since a covered window may not wait.
        if (refreshRate is { } refresh && rate >= refresh - 1)
        {
            rate = refresh * Headroom;
        }

        // Counting from the last deadline makes up for oversleeping; a late frame earns no burst of early ones.
        due += TimeSpan.FromSeconds(1 / rate);
        if (due < now)
        {
            due = now;
        }

        return due - now;
    }
}
