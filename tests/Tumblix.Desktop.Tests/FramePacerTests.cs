/*
 * Drives a frame pacer with a simulated clock, so that pace and stall handling are checked without
 * real waiting.
 */
using Tumblix.Desktop.Video;

namespace Tumblix.Desktop.Tests;

public sealed class FramePacerTests
{
    private readonly FramePacer pacer = new();

    [Theory]
    [InlineData(60, null, 60)]
    [InlineData(30, 60.0, 30)]
    [InlineData(60, 144.0, 60)]
    [InlineData(60, 59.94, 66)]
    [InlineData(120, 60.0, 66)]
    public void KeepsItsRateAlthoughEverySleepOverruns(double rate, double? refreshRate, int framesASecond)
    {
        int frames = 0;
        for (var now = TimeSpan.Zero; now < TimeSpan.FromSeconds(10); frames++)
        {
            // Each frame works 3 ms and oversleeps by 1 ms. A rate at or above the display's comes
            // out a tenth over it: 60 × 1.1 = 66.
            now += TimeSpan.FromMilliseconds(3);
            now += pacer.SleepAfterFrame(now, rate, refreshRate) + TimeSpan.FromMilliseconds(1);
        }

        Assert.Equal(framesASecond, frames / 10.0, tolerance: 0.2);
    }

    [Fact]
    public void DoesNotRaceToCatchUpAfterAStall()
    {
        var afterStall = TimeSpan.FromSeconds(5);

        Assert.Equal(TimeSpan.Zero, pacer.SleepAfterFrame(afterStall, rate: 50));
        // Missed frames are dropped, so the next wait is a whole frame: 1000 / 50 = 20 ms.
        Assert.Equal(TimeSpan.FromMilliseconds(20), pacer.SleepAfterFrame(afterStall, rate: 50));
    }
}
