using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace Tumblix.Server;

/// <summary>
/// Unicode's tables of letters that look alike and of characters that show nothing, as the tool's
/// <c>unicode look-alikes</c> writes them into Names/look-alikes.txt.
/// </summary>
internal sealed class LookAlikes
{
    private const string Resource = "look-alikes.txt";

    // Not ignorable by Unicode's measure, yet a Braille cell with no dots shows as a blank.
    private const int BlankBrailleCell = 0x2800;

    private readonly FrozenDictionary<int, string> prototypes;
    private readonly FrozenSet<int> blanks;
    private readonly FrozenSet<int> directionControls;

    private LookAlikes(FrozenDictionary<int, string> prototypes, FrozenSet<int> blanks, FrozenSet<int> directionControls)
    {
        this.prototypes = prototypes;
        this.blanks = blanks;
        this.directionControls = directionControls;
    }

    public static LookAlikes Table { get; } = Load();

    /// <summary>
    /// The text with each letter replaced by the one that stands for all that look like it: equal skeletons look alike.
    /// </summary>
    public string Skeleton(string text)
    {
        var skeleton = new StringBuilder(text.Length);
        foreach (var letter in Decompose(text).EnumerateRunes())
        {
            if (prototypes.TryGetValue(letter.Value, out string? prototype))
            {
                skeleton.Append(prototype);
            }
            else
            {
                skeleton.Append(letter.ToString());
            }
        }

        return Decompose(skeleton.ToString());
    }

    /// <summary>Whether the letter leaves a mark of its own: white space, fillers and marks that need a base do not.</summary>
    public bool Shows(Rune letter) => !blanks.Contains(letter.Value) && Rune.GetUnicodeCategory(letter) is not (
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
        or UnicodeCategory.OtherNotAssigned or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
        or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    /// <summary>Whether the letter changes the direction in which the text around it is shown.</summary>
    public bool TurnsDirection(Rune letter) => directionControls.Contains(letter.Value);

    private static string Decompose(string text) =>
        text.Replace('\uFFFE', (char)Rune.ReplacementChar.Value).Normalize(NormalizationForm.FormD);

    private static LookAlikes Load()
    {
        using var stream = typeof(LookAlikes).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidDataException($"The server was built without {Resource}.");
        using var reader = new StreamReader(stream);
        Dictionary<int, string> prototypes = [];
        HashSet<int> blanks = [BlankBrailleCell];
        HashSet<int> directionControls = [];
        while (reader.ReadLine() is { } line)
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words)
            {
                case [] or ["#", ..]:
                    break;
                case ["blank", .. var ranges]:
                    blanks.UnionWith(ranges.SelectMany(Range));
                    break;
                case ["bidi", .. var ranges]:
                    directionControls.UnionWith(ranges.SelectMany(Range));
                    break;
                case [var letter, .. var prototype]:
                    prototypes.Add(CodePoint(letter), string.Concat(prototype.Select(CodePoint).Select(char.ConvertFromUtf32)));
                    break;
            }
        }

        return new LookAlikes(prototypes.ToFrozenDictionary(), blanks.ToFrozenSet(), directionControls.ToFrozenSet());
    }

    private static IEnumerable<int> Range(string range) => range.Split('-') switch
    {
        [var one] => [CodePoint(one)],
        [var first, var last] => Enumerable.Range(CodePoint(first), CodePoint(last) - CodePoint(first) + 1),
        _ => throw new InvalidDataException($"{Resource} holds the range {range}."),
    };

    private static int CodePoint(string hex) => int.Parse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
