using Tumblix.Engine.Audio;

namespace Tumblix.Tools.Sounds;

/// <summary>A sine at a multiple of the note's frequency, which sinks towards the share <paramref name="Sustain"/>.</summary>
public sealed record Overtone(double Ratio, double Level, double DecaySeconds, double Sustain = 0);

/// <summary>A band of noise: a breath, a stick, a cymbal.</summary>
public sealed record Noise(double Hertz, double Q, double Level, double DecaySeconds);

/// <summary>An additive synthesiser patch. Times are in seconds.</summary>
public sealed record Instrument(params Overtone[] Overtones)
{
    private const double HighestHertz = 14_000;
    private const double VibratoHertz = 5.2;
    private const double VibratoOnset = 0.45;

    public double Attack { get; init; } = 0.003;

    public double Release { get; init; } = 0.15;

    /// <summary>Semitones by which a second, quieter string is out of tune: sharp on the left, flat on the right.</summary>
    public double Chorus { get; init; }

    /// <summary>Semitones of vibrato, which sets in gradually.</summary>
    public double Vibrato { get; init; }

    /// <summary>Semitones from which a note slides home, and how quickly.</summary>
    public (double Semitones, double Seconds) Bend { get; init; } = (0, 1);

    public Noise? Noise { get; init; }

    /// <param name="key">The MIDI number of the note.</param>
    public Vector2[] Play(int key, double held)
    {
        var frames = new Vector2[Tape.FrameAt(held + Release)];
        AddString(frames, key, new Vector2(1), seed: key);
        if (Chorus > 0)
        {
            AddString(frames, key + Chorus, new Vector2(0.6f, 0), seed: key + 200);
            AddString(frames, key - Chorus, new Vector2(0, 0.6f), seed: key + 400);
        }

        if (Noise is { } noise)
        {
            var random = new Random(key);
            var band = Biquad.BandPass(noise.Hertz, noise.Q);
            for (int i = 0; i < frames.Length; i++)
            {
                double level = noise.Level * Math.Exp(-SecondsAt(i) / noise.DecaySeconds);
                frames[i] += band.Next(new Vector2((random.NextSingle() * 2) - 1)) * (float)level;
            }
        }

        for (int i = 0; i < frames.Length; i++)
        {
            double fade = 1 - Ease((SecondsAt(i) - held) / Release);
            frames[i] *= (float)(Ease(SecondsAt(i) / Attack) * fade * fade);
        }

        return frames;
    }

    private static double SecondsAt(int frame) => (double)frame / Mixer.SampleRate;

    private static double Ease(double share) => (1 - Math.Cos(Math.PI * Math.Clamp(share, 0, 1))) / 2;

    private static double HertzOf(double key) => 440 * Math.Pow(2, (key - 69) / 12);

    private void AddString(Vector2[] frames, double key, Vector2 gains, int seed)
    {
        var phases = new double[frames.Length];
        for (int i = 1; i < frames.Length; i++)
        {
            double time = SecondsAt(i);
            double bend = Bend.Semitones * Math.Exp(-time / Bend.Seconds);
            double vibrato = Vibrato * Ease(time / VibratoOnset) * Math.Sin(Math.Tau * VibratoHertz * time);
            phases[i] = phases[i - 1] + (Math.Tau * HertzOf(key + bend + vibrato) / Mixer.SampleRate);
        }

        var random = new Random(seed);
        foreach (var overtone in Overtones.Where(overtone => overtone.Ratio * HertzOf(key) < HighestHertz))
        {
            // Scattered phases sound the same and peak lower.
            double offset = overtone.Ratio == 1 ? 0 : random.NextDouble() * Math.Tau;
            double decay = Math.Exp(-1 / (overtone.DecaySeconds * Mixer.SampleRate));
            double resting = overtone.Level * overtone.Sustain;
            double level = overtone.Level;
            for (int i = 0; i < frames.Length && level > 1e-5; i++)
            {
                frames[i] += gains * (float)(level * Math.Sin((phases[i] * overtone.Ratio) + offset));
                level = resting + ((level - resting) * decay);
            }
        }
    }
}
