using Tumblix.Engine.Audio;

namespace Tumblix.Tools.Sounds;

/// <summary>Measurements of a stretch of sound, in decibels below full scale.</summary>
public static class Meter
{
    private const int BlockFrames = Mixer.SampleRate * 4 / 10;

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    public static double Peak(Vector2[] frames) => 20 * Math.Log10(frames.Max(Magnitude));

    /// <summary>How loud it seems: close to LUFS, with the ear's weighting, and leaving out the pauses.</summary>
    public static double Loudness(Vector2[] frames)
    {
        var rumble = Biquad.HighPass(38, 0.5);
        var lows = Biquad.LowPass(1500, 0.5);
        double[] powers =
        [
            .. frames.Select(rumble.Next)
                .Select(frame => (1.585f * frame) - (0.585f * lows.Next(frame)))
                .Chunk(BlockFrames)
                .Select(block => block.Average(frame => (double)frame.LengthSquared())),
        ];
        double gate = powers.Average() / 10;
        return (10 * Math.Log10(powers.Where(power => power > gate).Average())) - 0.691;
    }

    /// <summary>
    /// The jolt from the last frame back to the first: how far that step differs from the steps on either side of it.
    /// </summary>
    public static double Seam(Vector2[] frames)
    {
        var expected = (frames[^1] - frames[^2] + frames[1] - frames[0]) / 2;
        return 20 * Math.Log10(Magnitude(frames[0] - frames[^1] - expected) + 1e-6);
    }

    private static float Magnitude(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
}
