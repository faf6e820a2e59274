using System.Globalization;

namespace Tumblix.Engine.Widgets;

/// <summary>A text being edited, with its caret and selection. Positions never split a letter from its accents.</summary>
public sealed class TextBuffer
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>The first <paramref name="length"/> characters, or one fewer if that would halve a surrogate pair.</summary>
    public static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    public void Set(string text) => (Text, Caret, Anchor) = (text, text.Length, text.Length);

    public void MoveTo(int position, bool select)
    {
        Caret = Math.Clamp(position, 0, Text.Length);
        Anchor = select ? Anchor : Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void ReplaceSelection(string insert, int maxLength)
    {
        insert = Cut(insert, Math.Max(0, maxLength - Text.Length + Selection.Length));
        int start = SelectionStart;
        Text = Text[..start] + insert + Text[SelectionEnd..];
        MoveTo(start + insert.Length, select: false);
    }

    /// <summary>The position one letter or word before (-1) or after (1) the caret.</summary>
    public int Step(int direction, bool word)
    {
        if (!word)
        {
            int[] starts = StringInfo.ParseCombiningCharacters(Text);
            return direction < 0 ? starts.LastOrDefault(at => at < Caret) : starts.FirstOrDefault(at => at > Caret, Text.Length);
        }

        if (direction < 0)
        {
            return Text.AsSpan(0, Caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1;
        }

        int blank = Text.AsSpan(Caret).IndexOfAny(' ', '\n');
        return blank < 0 ? Text.Length : Caret + blank + 1;
    }
}
