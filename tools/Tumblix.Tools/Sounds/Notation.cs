namespace Tumblix.Tools.Sounds;

/// <summary>One written sign, with its place and length in bars.</summary>
public sealed record Sign(string Text, double Start, double Length);

/// <summary>
/// How scores are written. Bars end in "|" and share their time evenly among their signs; "-" holds the sign before it and
/// "." is a rest.
/// </summary>
public static class Notation
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public static int CountBars(string line) => line.Split('|', Tidy).Length;

    /// <summary>Reads a line, repeating it as often as it takes to fill the bars.</summary>
    public static List<Sign> Read(string line, int firstBar, int barCount)
    {
        string[] bars = line.Split('|', Tidy);
        List<Sign> signs = [];
        for (int bar = 0; bar < barCount; bar++)
        {
            string[] texts = bars[bar % bars.Length].Split(' ', Tidy);
            double step = 1.0 / texts.Length;
            foreach (var (index, text) in texts.Index())
            {
                if (text == "-")
                {
                    signs[^1] = signs[^1] with { Length = signs[^1].Length + step };
                }
                else
                {
                    signs.Add(new Sign(text, firstBar + bar + (index * step), step));
                }
            }
        }

        signs.RemoveAll(sign => sign.Text == ".");
        return signs;
    }

    /// <summary>The MIDI number of a note such as "C4", "F#5" or "Bb2".</summary>
    public static int Key(string note) => PitchClass(note, out string octave) + (12 * (int.Parse(octave) + 1));

    public static int PitchClass(string text, out string rest)
    {
        int natural = "C D EF G A B".IndexOf(text[0]);
        int accidental = text.ElementAtOrDefault(1) switch { '#' => 1, 'b' => -1, _ => 0 };
        rest = text[(1 + Math.Abs(accidental))..];
        return natural >= 0 ? natural + accidental : throw new FormatException($"\"{text}\" is not a note.");
    }
}
