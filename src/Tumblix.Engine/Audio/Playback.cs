namespace Tumblix.Engine.Audio;

/// <summary>
/// One run through a clip. Its voice steers it through the public fields; everything else belongs to whoever renders it.
/// </summary>
internal sealed class Playback(Clip clip, MixerGroup group, bool loop) : IDisposable
{
    /// <summary>The share of the way to a new gain that one frame covers: a time constant of 6 ms.</summary>
    private const float Ramp = 1 / (0.006f * Mixer.SampleRate);
    private const float Inaudible = 1e-4f;
    private const int ChunkFrames = 512;

    public volatile float Volume;
    public volatile float Pitch;
    public volatile bool IsPaused;
    public volatile bool IsReleased;
    public volatile bool HasEnded;

    private IClipReader? reader;
    private Vector2[] chunk = [];
    private int chunkLength;
    private int chunkIndex;
    private Vector2 before;
    private Vector2 after;

    // The position between the frames before and after; it starts at 2 so that both are fetched first.
    private float phase = 2;
    private float gain;
    private double unheardSeconds;

    /// <summary>Adds the next frames to <paramref name="output"/>.</summary>
    public void MixInto(Span<Vector2> output)
    {
        bool released = IsReleased;
        bool halting = released || IsPaused;
        if (halting && gain < Inaudible)
        {
            HasEnded = released;
            return;
        }

        float target = halting ? 0 : Volume * group.Gain;
        float step = Pitch;
        if (reader is null)
        {
            reader = clip.Open();
            chunk = new Vector2[ChunkFrames];

            // A loop begins in the middle of its own echo and needs the ramp; a one-shot keeps its attack.
            gain = loop ? 0 : target;
        }

        for (int i = 0; i < output.Length; i++, phase += step)
        {
            for (; phase >= 1; phase--)
            {
                before = after;
                if (!TryFetch(out after))
                {
                    HasEnded = true;
                    return;
                }
            }

            // Arriving exactly keeps a muted gain out of the denormal numbers, which are slow.
            gain = Math.Abs(target - gain) < Inaudible ? target : gain + ((target - gain) * Ramp);
            output[i] += Vector2.Lerp(before, after, phase) * gain;
        }
    }

    /// <summary>Lets time pass without decoding anything.</summary>
    public void Skip(double seconds)
    {
        if (!IsPaused)
        {
            unheardSeconds += seconds * Pitch;
        }

        HasEnded = IsReleased || (!loop && unheardSeconds >= clip.Seconds);
    }

    public void Dispose() => reader?.Dispose();

    private bool TryFetch(out Vector2 frame)
    {
        if (chunkIndex == chunkLength)
        {
            chunkIndex = 0;
            chunkLength = reader!.Read(chunk);
            if (chunkLength == 0 && loop)
            {
                reader.Dispose();
                reader = clip.Open();
                chunkLength = reader.Read(chunk);
            }
        }

        frame = chunk[chunkIndex++];
        return chunkLength > 0;
    }
}
