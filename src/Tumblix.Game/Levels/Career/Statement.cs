/*
 * Splits a line into its keyword, a queue of values and a table of options, which the caller then
 * takes out one by one. Values come in the order they were written, options by name in any order,
 * and both are removed as they are read. Finish belongs after the last read, since it rejects
 * whatever is left. Failed checks throw a LevelFormatException that names the line and the
 * keyword.
 */
using System.Globalization;

namespace Tumblix.Game.Levels.Career;

public sealed class LevelFormatException(string message) : Exception(message);

/// <summary>One line of a level file: a keyword, values in order, and options of the form <c>name=value</c>.</summary>
internal sealed class Statement
{
    private readonly string text;
    private readonly string where;
    private readonly Queue<string> values = [];
    private readonly Dictionary<string, string> options = [];

    /// <param name="file">The file that it stands in, if not the level's own.</param>
    public Statement(string line, int lineNumber, string? file = null)
    {
        (text, where) = (line, file is null ? $"line {lineNumber}" : $"{file} line {lineNumber}");
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // The line must hold at least one word; a blank one throws an index error here, not a
        // LevelFormatException.
        Keyword = words[0];
        IsIndented = char.IsWhiteSpace(line[0]);
        foreach (string word in words[1..])
        {
            // Just one equals sign makes an option, so a=b=c is queued as a value. A repeated name
            // keeps its last value.
            if (word.Split('=') is [var name, var value])
            {
                options[name] = value;
            }
            else
            {
                values.Enqueue(word);
            }
        }
    }

    /// <summary>
    /// The 0 only satisfies the other constructor; the place it produces is overwritten at once.
    /// </summary>
    private Statement(string line, string where)
        : this(line, 0) => this.where = where;

    public string Keyword { get; }

    public bool IsIndented { get; }

    public bool HasValue => values.Count > 0;

    /// <summary>
    /// Looks at the last value still waiting without taking it, so 4x2 counts and 4,2 does not.
    /// </summary>
    public bool EndsInSize => values.LastOrDefault()?.Contains('x') ?? false;

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in the throw expressions
    /// below.
    /// </summary>
    public LevelFormatException Error(string problem) => new($"{where}: {Keyword}: {problem}");

    /// <summary>The same line, to be read once more from its beginning.</summary>
    public Statement Again() => new(text, where);

    public string Word(string what) => values.TryDequeue(out string? word) ? word : throw Error($"{what} is missing");

    /// <summary>Takes the next value if it is this word.</summary>
    public bool Take(string word) => values.TryPeek(out string? next) && next == word && values.TryDequeue(out _);

    public float Number(string what) => ToNumber(Word(what), what);

    public float Length(string what) => Positive(Number(what), what);

    public int Count(string what) => Whole(Number(what), what);

    public Vector2 Point() => ToPair(Word("a point X,Y"), ',', "a point X,Y");

    public Vector2 Size()
    {
        var size = ToPair(Word("a size WxH"), 'x', "a size WxH");
        return new Vector2(Positive(size.X, "the width"), Positive(size.Y, "the height"));
    }

    /// <summary>
    /// Reads at least once, so an empty list is reported as a missing value. The reader passed in
    /// must take a value on each call, or the loop does not end.
    /// </summary>
    public List<T> All<T>(Func<T> read)
    {
        List<T> all = [read()];
        while (HasValue)
        {
            all.Add(read());
        }

        return all;
    }

    public float Option(string name, float fallback) => options.Remove(name, out string? text) ? ToNumber(text, name) : fallback;

    /// <summary>
    /// The fallback is checked like a written value, so it must be above 0 itself.
    /// </summary>
    public float LengthOption(string name, float fallback) => Positive(Option(name, fallback), name);

    public int CountOption(string name, int fallback) => Whole(Option(name, fallback), name);

    public Vector2 PairOption(string name) =>
        options.Remove(name, out string? text) ? ToPair(text, ',', $"{name}=X,Y") : throw Error($"{name}=X,Y is missing");

    /// <summary>Whatever was not asked for is a slip of the pen, and must not pass in silence.</summary>
    public void Finish()
    {
        if (values.Concat(options.Keys.Select(name => name + "=")).FirstOrDefault() is { } stray)
        {
            throw Error($"does not take '{stray}'");
        }
    }

    private float Positive(float number, string what) => number > 0 ? number : throw Error($"{what} must be above 0");

    /// <summary>
    /// Accepts 2 and 2.0, but not 2.5 or 0.
    /// </summary>
    private int Whole(float number, string what) =>
        number >= 1 && float.IsInteger(number) ? (int)number : throw Error($"{what} must be a whole number from 1");

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on any machine, which leaves the comma
    /// free to separate pairs. NaN and infinity parse as floats, hence the second test.
    /// </summary>
    private float ToNumber(string text, string what) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw Error($"expected a number for {what}, found '{text}'");

    /// <summary>
    /// Exactly two parts are needed: 3,-1.5 passes, while 3 and 1,2,3 fail.
    /// </summary>
    private Vector2 ToPair(string text, char separator, string what) => text.Split(separator) is [var x, var y]
        ? new Vector2(ToNumber(x, what), ToNumber(y, what))
        : throw Error($"expected {what}, found '{text}'");
}
