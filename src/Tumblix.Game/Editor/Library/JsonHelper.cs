using System.Text;

namespace Tumblix.Game.Editor.Library;

public static class JsonHelper
{
    private const string INDENT_STRING = "    ";

    /// <summary>Twice as deep as any map. Without a bound, a file of brackets would grow with the square of its length.</summary>
    private const int DeepestIndent = 8;

    /// <summary>Indents compact JSON. It works on the characters, so that a damaged file can be shown too.</summary>
    public static string FormatJson(string str)
    {
        var text = new StringBuilder();
        int depth = 0;
        bool inString = false, isEscaped = false;
        foreach (char c in str)
        {
            inString ^= c == '"' && !isEscaped;
            isEscaped = c == '\\' && !isEscaped;
            _ = c switch
            {
                _ when inString => text.Append(c),
                '{' or '[' => text.Append(c).NewLine(++depth),
                '}' or ']' => text.NewLine(depth = Math.Max(0, depth - 1)).Append(c),
                ',' => text.Append(c).NewLine(depth),
                ':' => text.Append(": "),
                _ => text.Append(c),
            };
        }

        return text.ToString();
    }

    private static StringBuilder NewLine(this StringBuilder text, int depth) =>
        text.Append('\n').Insert(text.Length, INDENT_STRING, Math.Min(depth, DeepestIndent));
}
