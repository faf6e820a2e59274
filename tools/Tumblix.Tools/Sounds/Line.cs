namespace Tumblix.Tools.Sounds;

/// <summary>What one player plays in a score.</summary>
/// <param name="Decibels">The line's loudness beside the others; the melody's is 0.</param>
/// <param name="Notes">In <see cref="Notation"/>: notes, the signs of <see cref="Chord"/>, or a hard "x" and a soft "o".</param>
public sealed record Line(Instrument Instrument, double Decibels, string Notes)
{
    public Range Bars { get; init; } = ..;

    /// <summary>The lowest note that a chord sign may become; also the note of a drum.</summary>
    public string Floor { get; init; } = "A3";

    /// <summary>The share of its written length for which a note is held.</summary>
    public double Gate { get; init; } = 0.95;

    public float Pan { get; init; }

    public float Reverb { get; init; } = 0.35f;

    public float Echo { get; init; }

    /// <summary>Melody and drums rest in a theme's waiting variant.</summary>
    public bool PlaysWhileWaiting { get; init; } = true;

    public static Line Melody(Instrument instrument, Range bars, string notes) =>
        new(instrument, 0, notes) { Bars = bars, Echo = 0.25f, PlaysWhileWaiting = false };

    public static Line Bass(Instrument instrument, double decibels, string notes) =>
        new(instrument, decibels, notes) { Floor = "A1", Gate = 0.85, Reverb = 0 };

    public static Line Drum(Instrument instrument, double decibels, string notes) =>
        new(instrument, decibels, notes) { Floor = "A1", Reverb = 0.12f, PlaysWhileWaiting = false };
}
