namespace Tumblix.Tools.Sounds;

/// <summary>A chord symbol such as "Dm7", and the keys that an accompanist finds for it.</summary>
public sealed class Chord
{
    private readonly int root;
    private readonly int[] intervals;

    public Chord(string symbol)
    {
        root = Notation.PitchClass(symbol, out string kind);
        intervals = kind switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus4" => [0, 5, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"\"{symbol}\" is not a known chord."),
        };
    }

    /// <summary>
    /// The keys for a sign, from <paramref name="floor"/> upwards: "*" is the whole chord, a digit counts its notes from the
    /// lowest, and "r", "t", "f" and "u" are a bass player's root, third, fifth and upper root.
    /// </summary>
    public int[] Keys(string sign, int floor)
    {
        int Above(int interval) => floor + ((root + interval - floor + 120) % 12);

        // Staying within one octave leads the voices smoothly; a seventh chord leaves its root to the bass.
        int[] voicing = [.. intervals[^3..].Select(Above).Order()];
        return sign switch
        {
            "*" => voicing,
            "r" => [Above(0)],
            "t" => [Above(0) + intervals[1]],
            "f" => [Above(0) + intervals[2]],
            "u" => [Above(0) + 12],
            [>= '0' and <= '9' and var digit] => [voicing[(digit - '0') % 3] + (12 * ((digit - '0') / 3))],
            _ => [Notation.Key(sign)],
        };
    }
}
