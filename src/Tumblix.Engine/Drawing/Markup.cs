using System.Globalization;
using System.Text.RegularExpressions;

namespace Tumblix.Engine.Drawing;

/// <summary>A stretch of text with one look. A missing colour or size means the style's own.</summary>
public readonly record struct TextSpan(string Text, SKColor? Color = null, float? Size = null);

/// <summary>The two tags that our own texts may carry: <c>&lt;color=#rrggbb&gt;</c> and <c>&lt;size=n&gt;</c>.</summary>
public static partial class Markup
{
    // Stands in for "<" until the tags have been read. It is a non-character, so no real text holds it.
    private const char EscapedBracket = '\uFDD0';

    /// <summary>Makes a text from a player, a file or the server safe to put inside markup.</summary>
    public static string Escape(string text) => text.Replace('<', EscapedBracket);

    /// <summary>Markup that shows <paramref name="text"/>, letter for letter, in a colour.</summary>
    public static string Colored(string text, SKColor color) => $"<color=#{(uint)color & 0xFFFFFF:x6}>{Escape(text)}</color>";

    public static List<TextSpan> Parse(string markup)
    {
        List<TextSpan> spans = [];
        Stack<SKColor?> colors = new([null]);
        Stack<float?> sizes = new([null]);
        int done = 0;

        foreach (Match tag in Tag().Matches(markup))
        {
            AddUpTo(tag.Index);
            done = tag.Index + tag.Length;
            if (tag.Groups["color"].Success)
            {
                colors.Push(SKColor.Parse(tag.Groups["color"].Value));
            }
            else if (tag.Groups["size"].Success)
            {
                sizes.Push(float.Parse(tag.Groups["size"].Value, CultureInfo.InvariantCulture));
            }
            else if (tag.Value == "</color>" && colors.Count > 1)
            {
                colors.Pop();
            }
            else if (tag.Value == "</size>" && sizes.Count > 1)
            {
                sizes.Pop();
            }
        }

        AddUpTo(markup.Length);
        return spans;

        void AddUpTo(int end)
        {
            if (end > done)
            {
                spans.Add(new(markup[done..end].Replace(EscapedBracket, '<'), colors.Peek(), sizes.Peek()));
            }
        }
    }

    [GeneratedRegex("<color=(?<color>#[0-9a-fA-F]{6})>|<size=(?<size>[0-9]{1,3})>|</color>|</size>")]
    private static partial Regex Tag();
}
