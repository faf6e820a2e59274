using Tumblix.Engine.Audio;

namespace Tumblix.Tools.Sounds;

/// <summary>A ring of stereo frames to record on: what rings past the end comes round to the start.</summary>
public sealed class Tape(double seconds)
{
    public Vector2[] Frames { get; } = new Vector2[FrameAt(seconds)];

    public static int FrameAt(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    /// <param name="pan">From -1 (left) to 1 (right).</param>
    public void Add(Vector2[] sound, float gain, double atSeconds = 0, float pan = 0)
    {
        var gains = new Vector2(MathF.Sqrt(1 - pan), MathF.Sqrt(1 + pan)) * gain;
        int start = FrameAt(atSeconds);
        for (int i = 0; i < sound.Length; i++)
        {
            Frames[(start + i) % Frames.Length] += sound[i] * gains;
        }
    }

    /// <summary>Plays the ring twice through an effect and keeps the second pass, which opens with the first's tail.</summary>
    public Vector2[] Through(Func<Vector2, Vector2> effect) => Frames.Concat(Frames).Select(effect).ToArray()[Frames.Length..];

    public Vector2[] Scaled(double decibels)
    {
        float gain = Meter.Gain(decibels);
        return Array.ConvertAll(Frames, frame => frame * gain);
    }
}
