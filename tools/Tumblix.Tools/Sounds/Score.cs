/*
 * Turns written music into stereo frames. Render has Perform play each line onto a tape of its
 * own, levels that tape by its measured loudness, and adds it to the dry mix and to the inputs of
 * the hall and the echo. Perform reads signs through Notation, finds their keys through Chord and
 * places the notes with SecondsAt, which keeps all lines in the same swing.
 */
namespace Tumblix.Tools.Sounds;

/// <summary>A piece of music that loops.</summary>
/// <param name="Chords">The progression, in <see cref="Notation"/>; it sets the length of the piece.</param>
public sealed record Score(string Name, int Tempo, string Chords, Line[] Lines) : ISound
{
    /// <summary>Every track is brought to this loudness, which leaves the effects room above it.</summary>
    public const double Loudness = -19;

    private const double HallSeconds = 2.6;
    private const double EchoBeats = 0.75;

    public int BeatsPerBar { get; init; } = 4;

    /// <summary>How late every second quaver comes, in beats.</summary>
    public double Swing { get; init; }

    /// <summary>
    /// Swing adds nothing at a bar line, so 24 bars of 4 beats at tempo 108 last 96 * 60 / 108 =
    /// 53.3 seconds.
    /// </summary>
    public double Seconds => SecondsAt(BarCount);

    private int BarCount => Notation.CountBars(Chords);

    private double BeatSeconds => 60.0 / Tempo;

    /// <summary>
    /// Chords stay as they are, so the variant is as long as the full piece.
    /// </summary>
    public Score Waiting() => this with { Name = Name + "_wfs", Lines = [.. Lines.Where(line => line.PlaysWhileWaiting)] };

    public Vector2[] Render()
    {
        Tape mix = Blank(), hall = Blank(), echo = Blank();
        foreach (var line in Lines)
        {
            var frames = Perform(line).Frames;
            // A line measured at -23 with Decibels at -7 is raised by 16 dB, a factor of about
            // 6.3.
            float gain = Meter.Gain(line.Decibels - Meter.Loudness(frames));
            mix.Add(frames, gain);
            hall.Add(frames, gain * line.Reverb);
            echo.Add(frames, gain * line.Echo);
        }

        // The echo comes before the hall, because its repeats must be in the hall's input when the
        // reverb runs.
        var repeats = echo.Through(Ambience.Echo(EchoBeats * BeatSeconds));
        mix.Add(repeats, 1);
        hall.Add(repeats, 0.5f);
        mix.Add(hall.Through(Ambience.Reverb(HallSeconds)), 1);
        return mix.Scaled(Loudness - Meter.Loudness(mix.Frames));
    }

    private Tape Blank() => new(Seconds);

    private Tape Perform(Line line)
    {
        var tape = Blank();
        var chords = Notation.Read(Chords, 0, BarCount);
        var (firstBar, barCount) = line.Bars.GetOffsetAndLength(BarCount);
        int floor = Notation.Key(line.Floor);
        // A fixed seed, taken from the score itself, makes repeated renders agree.
        var touch = new Random(Tempo + line.Notes.Count(char.IsLetterOrDigit));
        // Rounding the held time to milliseconds lets notes of equal length share one rendering
        // despite tiny floating-point differences.
        Dictionary<(int Key, double Held), Vector2[]> played = [];

        foreach (var sign in Notation.Read(line.Notes, firstBar, barCount))
        {
            double start = SecondsAt(sign.Start);
            double held = Math.Round((SecondsAt(sign.Start + sign.Length) - start) * line.Gate, 3);
            // The chord is the last one begun when the sign starts; the tolerance absorbs rounding
            // in sums of bar fractions.
            var chord = new Chord(chords.Last(symbol => symbol.Start <= sign.Start + 1e-6).Text);

            // A player leans on the beat and never strikes twice alike.
            bool onBeat = Math.Abs(Math.IEEERemainder(sign.Start * BeatsPerBar, 1)) < 1e-6;
            float force = (sign.Text == "o" ? 0.45f : 1) * (onBeat ? 1 : 0.85f) * (1 - (0.14f * touch.NextSingle()));

            foreach (int key in sign.Text is "x" or "o" ? [floor] : chord.Keys(sign.Text, floor))
            {
                if (!played.TryGetValue((key, held), out var note))
                {
                    played[(key, held)] = note = line.Instrument.Play(key, held);
                }

                tape.Add(note, force, start, line.Pan);
            }
        }

        return tape;
    }

    /// <summary>
    /// The remainder is the distance to the nearest beat, so swing is full at half a beat and nil
    /// on the beat. With Swing 0.06, beat 2.5 moves to 2.56.
    /// </summary>
    private double SecondsAt(double bars)
    {
        double beats = bars * BeatsPerBar;
        double offBeat = 2 * Math.Abs(Math.IEEERemainder(beats, 1));
        return (beats + (Swing * offBeat)) * BeatSeconds;
    }
}
