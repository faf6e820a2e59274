/*
 * Sorts a command's words into plain values and named options in one pass in the constructor,
 * after which the command reads them by position or by name. Bad input ends in a UsageException,
 * thrown by the constructor or by the accessor that meets it.
 */
using System.Globalization;

namespace Tumblix.Tools;

/// <summary>What follows a command's name: plain values, and options of the form <c>--name value</c>.</summary>
public sealed class Arguments
{
    private readonly Dictionary<string, string> options = [];
    private readonly List<string> values = [];

    public Arguments(params string[] words)
    {
        for (int i = 0; i < words.Length; i++)
        {
            if (!words[i].StartsWith("--", StringComparison.Ordinal))
            {
                values.Add(words[i]);
            }
            else if (i + 1 < words.Length)
            {
                // The increment consumes the value, so the loop does not visit it as a word of its
                // own: "--only --x" stores "--x" under "only". A repeated option keeps its last
                // value.
                options[words[i][2..]] = words[++i];
            }
            else
            {
                throw new UsageException($"{words[i]} needs a value.");
            }
        }
    }

    public IReadOnlyList<string> Values => values;

    public string Required(int index, string name) =>
        index < values.Count ? values[index] : throw new UsageException($"{name} is missing.");

    public string? Option(string name) => options.GetValueOrDefault(name);

    public int Option(string name, int fallback) => Option(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out int number) => number,
        _ => throw new UsageException($"--{name} takes a whole number."),
    };
}

public sealed class UsageException(string message) : Exception(message);
