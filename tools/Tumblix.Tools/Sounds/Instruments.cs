/*
 * Holds the voices that the scores play, built once as static values and shared by the lines that
 * name them. A voice is a list of Overtone values, written out by hand or computed by Harmonics
 * from a formula in n, and its initialiser then sets attack, release, chorus, vibrato, bend or
 * noise. Changing a number here therefore changes the sound of each theme or effect that uses the
 * voice.
 */
namespace Tumblix.Tools.Sounds;

/// <summary>The band.</summary>
public static class Instruments
{
    /// <summary>
    /// The second argument falls faster than 1/n: it is e^(-1/5) = 0.82 for n = 1, but e^(-2/5)/2 =
    /// 0.34 for n = 2. The 5.0 keeps the division from rounding down to whole numbers.
    /// </summary>
    public static readonly Instrument Strings = new(Harmonics(12, n => new(n, Math.Exp(-n / 5.0) / n, 1, Sustain: 1)))
    {
        Attack = 0.45,
        Release = 1.1,
        Chorus = 0.09,
    };

    public static readonly Instrument Haze = new(new(1, 1, 1, 1), new(2, 0.22, 1, 1), new(3, 0.14, 1, 1), new(5, 0.03, 1, 1))
    {
        Attack = 0.6,
        Release = 1.4,
        Chorus = 0.07,
    };

    public static readonly Instrument Celesta = new(new(1, 1, 1.1), new(2, 0.3, 0.6), new(4, 0.16, 0.25), new(6.98, 0.05, 0.07))
    {
        Release = 0.9,
        Chorus = 0.03,
    };

    public static readonly Instrument Marimba = new(new(1, 1, 0.3), new(3.99, 0.3, 0.06), new(9.9, 0.06, 0.018))
    {
        Attack = 0.002,
        Release = 0.4,
        Noise = new(1800, 1, 0.25, 0.006),
    };

    public static readonly Instrument Harp = new(Harmonics(10, n => new(n, Math.Pow(n, -1.5), 0.7 / n))) { Release = 0.6 };

    public static readonly Instrument Piano =
        new(new(1, 1, 1.5), new(2, 0.42, 0.8), new(3, 0.2, 0.4), new(4, 0.1, 0.25), new(5, 0.04, 0.2), new(14, 0.025, 0.04))
        {
            Attack = 0.004,
            Release = 0.22,
            Chorus = 0.05,
        };

    public static readonly Instrument Pluck = new(Harmonics(16, n => new(n, 1.0 / n, 0.3 / Math.Pow(n, 0.8))))
    {
        Release = 0.12,
        Chorus = 0.08,
    };

    public static readonly Instrument Flute = new(new(1, 1, 1, 0.8), new(2, 0.25, 1, 0.7), new(3, 0.1, 0.3, 0.5), new(4, 0.03, 1))
    {
        Attack = 0.05,
        Release = 0.2,
        Vibrato = 0.13,
        Noise = new(2400, 1.5, 0.12, 0.12),
    };

    public static readonly Instrument Horn = new(Harmonics(12, n => new(n, Math.Exp(-n / 7.0) / n, 0.3, 0.75 / Math.Sqrt(n))))
    {
        Attack = 0.018,
        Release = 0.16,
        Chorus = 0.08,
        Vibrato = 0.14,
        Bend = (-0.4, 0.025),
    };

    /// <summary>
    /// 2n - 1 turns n = 1 to 6 into the odd overtones 1, 3, 5, 7, 9 and 11. The last argument still
    /// divides by n itself, so overtone 3 (n = 2) gets 0.55 / 2 = 0.275.
    /// </summary>
    public static readonly Instrument Reed = new(Harmonics(6, n => new((2 * n) - 1, Math.Pow((2 * n) - 1, -1.35), 0.2, 0.55 / n)))
    {
        Attack = 0.007,
        Release = 0.09,
        Vibrato = 0.16,
    };

    /// <summary>Its upper overtones are what a laptop's speakers make of it.</summary>
    public static readonly Instrument RoundBass = new(Harmonics(6, n => new(n, Math.Pow(n, -1.4), 1.0 / n, 0.4 / n)))
    {
        Attack = 0.008,
        Release = 0.09,
    };

    public static readonly Instrument SynthBass = new(Harmonics(20, n => new(n, 1.0 / n, 0.3 / Math.Sqrt(n), 0.5 / n)))
    {
        Attack = 0.005,
        Release = 0.05,
    };

    public static readonly Instrument Kick = new(new Overtone(1, 1, 0.085)) { Bend = (19, 0.022), Attack = 0.002, Release = 0.2 };

    public static readonly Instrument Snare = new(new(3.4, 0.45, 0.04), new(5.9, 0.2, 0.03))
    {
        Attack = 0.001,
        Release = 0.25,
        Bend = (4, 0.015),
        Noise = new(2600, 0.6, 1.6, 0.055),
    };

    /// <summary>
    /// The multiples are large because Line.Drum sets the note to A1, 55 Hz: 8 gives 440 Hz and
    /// 21.5 about 1180 Hz.
    /// </summary>
    public static readonly Instrument Rim = new(new(8, 0.7, 0.016), new(21.5, 0.45, 0.009))
    {
        Attack = 0.001,
        Noise = new(2200, 1.5, 0.8, 0.009),
    };

    /// <summary>
    /// With no overtones in the list, the noise is all there is to hear.
    /// </summary>
    public static readonly Instrument Hat = new() { Attack = 0.001, Noise = new(8500, 1.6, 1, 0.022) };

    public static readonly Instrument Shaker = new() { Attack = 0.016, Noise = new(6200, 1.8, 1, 0.032) };

    /// <summary>
    /// Counts from 1, so formulas may divide by n. They need a floating-point operand, as in 1.0 /
    /// n, since 1 / n would be 0 from n = 2 on.
    /// </summary>
    private static Overtone[] Harmonics(int count, Func<int, Overtone> nth) => [.. Enumerable.Range(1, count).Select(nth)];
}
