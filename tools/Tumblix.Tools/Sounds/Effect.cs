namespace Tumblix.Tools.Sounds;

/// <summary>A sound effect: one bar of notes for each instrument, in a small room.</summary>
/// <param name="Seconds">The length of the bar. The effect lasts until its last note has died away.</param>
/// <param name="Peak">In decibels below full scale.</param>
public sealed record Effect(string Name, double Seconds, double Peak, params (Instrument Instrument, string Notes)[] Lines)
    : ISound
{
    /// <summary>Silence before the first note, where the encoder's pre-echo can begin without a step.</summary>
    private const double LeadIn = 0.004;
    private const double FadeSeconds = 0.04;

    /// <summary>The length of the reverb in seconds; 0 leaves the effect dry.</summary>
    public double Room { get; init; }

    public Vector2[] Render()
    {
        var tape = new Tape(LeadIn + Seconds + Lines.Max(line => line.Instrument.Release) + (Room * 0.6) + FadeSeconds);
        foreach (var (instrument, notes) in Lines)
        {
            foreach (var sign in Notation.Read(notes, 0, 1))
            {
                tape.Add(instrument.Play(Notation.Key(sign.Text), sign.Length * Seconds), 1, LeadIn + (sign.Start * Seconds));
            }
        }

        if (Room > 0)
        {
            tape.Add([.. tape.Frames.Select(Ambience.Reverb(Room))], 0.3f);
        }

        int fadeFrames = Tape.FrameAt(FadeSeconds);
        for (int i = 0; i < fadeFrames; i++)
        {
            tape.Frames[^(i + 1)] *= (float)i / fadeFrames;
        }

        return tape.Scaled(Peak - Meter.Peak(tape.Frames));
    }
}
