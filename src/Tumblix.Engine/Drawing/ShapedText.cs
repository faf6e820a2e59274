using System.Text;

namespace Tumblix.Engine.Drawing;

/// <summary>One glyph of a text. <c>Index</c> is the position of its <c>Character</c> in the text.</summary>
internal readonly record struct Glyph(
    SKTypeface Face, ushort Id, float Size, float Advance, SKColor? Color, int Index, char Character);

/// <summary>A text turned into glyphs, before it is broken into lines. This is the costly half of setting text.</summary>
public sealed class ShapedText
{
    public ShapedText(string text, TextStyle style)
        : this([new TextSpan(text)], style)
    {
    }

    public ShapedText(IEnumerable<TextSpan> spans, TextStyle style)
    {
        Style = style;
        foreach (var span in spans)
        {
            Add(span with { Text = style.Capitals ? span.Text.Replace("ß", "SS").ToUpperInvariant() : span.Text });
        }
    }

    public TextStyle Style { get; }

    internal List<Glyph> Glyphs { get; } = [];

    /// <summary>The number of characters.</summary>
    internal int Length { get; private set; }

    private void Add(TextSpan span)
    {
        string text = span.Text;
        float size = span.Size ?? Style.Size;
        int runStart = 0;
        Typeface? runFace = null;

        for (int at = 0; at < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out int length);
            var face = Rune.IsControl(rune) ? null : Style.Typeface.Covering(rune.Value);
            if (face != runFace)
            {
                EndRun(at);
                runFace = face;
            }

            if (face is null)
            {
                var (system, id, advance) = Foreign(rune);
                Emit(system, id, advance, at);
            }

            at += length;
        }

        EndRun(text.Length);
        Length += text.Length;

        void EndRun(int end)
        {
            foreach (var (id, advance, index) in runFace?.Shape(text[runStart..end]) ?? [])
            {
                Emit(runFace!.Skia, id, advance, runStart + index);
            }

            runStart = end;
        }

        void Emit(SKTypeface face, ushort id, float advance, int at) =>
            Glyphs.Add(new(face, id, size, (advance + Style.Tracking) * size, span.Color, Length + at, text[at]));
    }

    /// <summary>A character that none of our fonts has: from the system's fonts, or else as a question mark.</summary>
    private (SKTypeface Face, ushort Id, float Advance) Foreign(Rune rune)
    {
        if (!Rune.IsControl(rune) && SKFontManager.Default.MatchCharacter(rune.Value) is { } system)
        {
            const float ProbeSize = 100;
            using var font = Typeface.FontOf(system, ProbeSize);
            if (font.GetGlyph(rune.Value) is > 0 and var found)
            {
                return (system, found, font.MeasureText([found]) / ProbeSize);
            }
        }

        var (id, advance, _) = Style.Typeface.Shape(Rune.IsControl(rune) ? " " : "?").First();
        return (Style.Typeface.Skia, id, advance);
    }
}
