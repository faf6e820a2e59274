using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tumblix.Engine.Audio;

/// <summary>
/// Sums the playing voices. A sound device pulls from it on its own thread; the main thread never waits for the decoder.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;
    public const string MusicMaster = "MusicMaster";
    public const string SFXMaster = "SFXMaster";

    /// <summary>The limiter leaves everything below this level alone and bends the rest towards full scale.</summary>
    private const float Knee = 0.8f;

    private readonly ConcurrentQueue<Playback> started = new();
    private readonly ConcurrentQueue<Exception> failures = new();
    private readonly List<Playback> playing = [];
    private readonly Lock rendering = new();
    private volatile bool hasDevice;

    /// <summary>A clip could not be read and stays silent. Raised from <see cref="Advance"/>, on the main thread.</summary>
    public event Action<Exception>? Failed;

    public MixerGroup Music { get; } = new();

    public MixerGroup Effects { get; } = new();

    /// <summary>Sets <see cref="MusicMaster"/> or <see cref="SFXMaster"/>: 0 is full volume and -80 silence.</summary>
    public void SetFloat(string parameter, float decibels) => GroupOf(parameter).Decibels = decibels;

    public float GetFloat(string parameter) => GroupOf(parameter).Decibels;

    /// <summary>Fills <paramref name="samples"/> with the next stretch of sound, left and right interleaved.</summary>
    public void Read(Span<float> samples)
    {
        hasDevice = true;
        samples.Clear();
        Process(MemoryMarshal.Cast<float, Vector2>(samples), static (playback, frames) => playback.MixInto(frames));

        foreach (ref float sample in samples)
        {
            float excess = Math.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
            }
        }
    }

    /// <summary>Call once a frame with the real time that passed: while no device pulls, this is what ends a sound.</summary>
    public void Advance(double seconds)
    {
        if (!hasDevice)
        {
            Process(seconds, static (playback, passed) => playback.Skip(passed));
        }

        while (failures.TryDequeue(out var failure))
        {
            Failed?.Invoke(failure);
        }
    }

    internal void Add(Playback playback) => started.Enqueue(playback);

    private MixerGroup GroupOf(string parameter) => parameter switch
    {
        MusicMaster => Music,
        SFXMaster => Effects,
        _ => throw new ArgumentException($"The mixer has no parameter \"{parameter}\".", nameof(parameter)),
    };

    private void Process<T>(T argument, Action<Playback, T> step)
        where T : allows ref struct
    {
        lock (rendering)
        {
            while (started.TryDequeue(out var playback))
            {
                playing.Add(playback);
            }

            for (int i = playing.Count - 1; i >= 0; i--)
            {
                var playback = playing[i];
                try
                {
                    step(playback, argument);
                }
                catch (Exception error)
                {
                    // An exception on the device's thread would end the process, and a damaged file can raise any kind.
                    failures.Enqueue(error);
                    playback.HasEnded = true;
                }

                if (playback.HasEnded)
                {
                    playback.Dispose();
                    playing.RemoveAt(i);
                }
            }
        }
    }
}
