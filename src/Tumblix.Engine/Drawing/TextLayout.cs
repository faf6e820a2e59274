/*
 * Breaks a ShapedText into lines once, in the constructor, then answers drawing, caret and
 * selection queries from that list. EndOfLine picks where a line stops, and AddLine or AddCutLine
 * stacks it under the earlier ones by growing Size. Breaking works in glyph positions but carets
 * in character indexes, and IndexOf converts. Draw builds each line's text blobs on first use, and
 * Dispose frees them.
 */
namespace Tumblix.Engine.Drawing;

/// <summary>A shaped text broken into lines that fit a width, with an ellipsis where it runs out of lines.</summary>
public sealed class TextLayout : IDisposable
{
    // Layout arithmetic hands back a measured width a rounding error short.
    private const float Slack = 0.05f;

    private readonly ShapedText text;
    private readonly Align align;
    private readonly List<Line> lines = [];

    public TextLayout(
        ShapedText text, float maxWidth = float.PositiveInfinity, int maxLines = int.MaxValue, Align align = Align.Start)
    {
        this.text = text;
        this.align = align;
        var glyphs = text.Glyphs;
        int start = 0;
        // Runs at least once, so an empty text still gets one empty line; CaretAt and IndexAt fall
        // back on the first line.
        do
        {
            int end = EndOfLine(start, maxWidth + Slack);
            if (end < glyphs.Count && lines.Count == maxLines - 1)
            {
                AddCutLine(start, maxWidth);
                return;
            }

            AddLine(glyphs.GetRange(start, end - start), IndexOf(start), IndexOf(end));
            start = end < glyphs.Count && glyphs[end].Character is '\n' or ' ' ? end + 1 : end;
            // The space or newline that ended the line was skipped above. If it was the last
            // glyph, the loop would stop here, so an empty line gives the caret a place after it.
            if (start == glyphs.Count && end < start)
            {
                AddLine([], text.Length, text.Length);
            }
        }
        while (start < glyphs.Count);
    }

    public Vector2 Size { get; private set; }

    /// <summary>Whether some of the text gave way to an ellipsis.</summary>
    public bool IsCut { get; private set; }

    /// <summary>Draws the lines; those outside the canvas's clip cost nothing, so the text may be very long.</summary>
    public void Draw(Painter painter, Vector2 topLeft, SKColor color)
    {
        var clip = lines.Count > 1 ? painter.Canvas.LocalClipBounds : new SKRect(0, float.MinValue, 0, float.MaxValue);
        foreach (var line in lines)
        {
            float top = topLeft.Y + line.Top;
            if (top > clip.Bottom || top + line.Height < clip.Top)
            {
                continue;
            }

            float left = topLeft.X + align.Lead(Size.X - line.Width);
            // Blobs hold glyphs without colour, so the same ones serve a later call with another
            // colour; a span's own colour wins over the argument.
            foreach (var (blob, own) in line.Runs ??= RunsOf(line.Glyphs))
            {
                painter.Canvas.DrawText(blob, left, top + line.Baseline, painter.Fill(own ?? color));
            }
        }
    }

    /// <summary>Where a caret before the character at <paramref name="index"/> stands: a rectangle of no width.</summary>
    public SKRect CaretAt(int index)
    {
        // The last line that starts at or before the index wins, so an index where a word was
        // split lands at the start of the lower line.
        var line = lines.FindLast(line => line.FirstIndex <= index) ?? lines[0];
        float x = line.Glyphs.TakeWhile(glyph => glyph.Index < index).Sum(glyph => glyph.Advance);
        return new(x, line.Top, x, line.Top + line.Height);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = lines.FindLast(line => line.Top <= point.Y) ?? lines[0];
        float x = 0;
        foreach (var glyph in line.Glyphs)
        {
            // The middle of a glyph decides: with advances of 10, an x of 14 gives the second
            // glyph's index and 16 the third's, or EndIndex if there is none.
            if (point.X < x + glyph.Advance / 2)
            {
                return glyph.Index;
            }

            x += glyph.Advance;
        }

        return line.EndIndex;
    }

    /// <summary>One rectangle for each line that a range of characters touches.</summary>
    public IEnumerable<SKRect> Cover(int from, int to)
    {
        // Expects from not to exceed to. Tops can be compared exactly because CaretAt copies them
        // from the lines.
        SKRect first = CaretAt(from), last = CaretAt(to);
        return lines.Where(line => line.Top >= first.Top && line.Top <= last.Top).Select(line => new SKRect(
            line.Top == first.Top ? first.Left : 0,
            line.Top,
            line.Top == last.Top ? last.Left : line.Width,
            line.Top + line.Height));
    }

    public void Dispose()
    {
        foreach (var line in lines)
        {
            line.Runs?.ForEach(run => run.Blob.Dispose());
            line.Runs = null;
        }
    }

    private static List<(SKTextBlob Blob, SKColor? Color)> RunsOf(List<Glyph> glyphs)
    {
        List<(SKTextBlob, SKColor?)> runs = [];
        // Carries on from run to run, so positions count from the line's left edge and Draw can
        // place each blob at the same x.
        float x = 0;
        for (int start = 0, end; start < glyphs.Count; start = end)
        {
            var first = glyphs[start];
            end =
                glyphs.FindIndex(start, glyph => (glyph.Face, glyph.Size, glyph.Color) != (first.Face, first.Size, first.Color));
            end = end < 0 ? glyphs.Count : end;

            var ids = new ushort[end - start];
            var positions = new float[end - start];
            for (int i = start; i < end; x += glyphs[i++].Advance)
            {
                (ids[i - start], positions[i - start]) = (glyphs[i].Id, x);
            }

            using var font = Typeface.FontOf(first.Face, first.Size);
            using var builder = new SKTextBlobBuilder();
            builder.AddHorizontalRun(ids, font, positions, 0);
            runs.Add((builder.Build()!, first.Color));
        }

        return runs;
    }

    private int IndexOf(int glyph) => glyph < text.Glyphs.Count ? text.Glyphs[glyph].Index : text.Length;

    /// <summary>
    /// Returns the glyph position where the line stops, exclusive. With advances of 10 and a width
    /// of 35, "ab cd" overflows at c and goes back to the space, giving 2.
    /// </summary>
    private int EndOfLine(int start, float maxWidth)
    {
        var glyphs = text.Glyphs;
        int lastBreak = start;
        float width = 0;
        for (int i = start; i < glyphs.Count; i++)
        {
            if (glyphs[i].Character == '\n')
            {
                return i;
            }

            // Must come before the width check, so that a space which itself overflows can end the
            // line. Breaking after a hyphen keeps the hyphen on this line.
            if (glyphs[i].Character == ' ' || (i > start && glyphs[i - 1].Character == '-'))
            {
                lastBreak = i;
            }

            width += glyphs[i].Advance;
            // A first glyph that is too wide is accepted anyway; otherwise the constructor could
            // loop forever without advancing.
            if (width > maxWidth && i > start)
            {
                return lastBreak > start ? lastBreak : i;
            }
        }

        return glyphs.Count;
    }

    private void AddCutLine(int start, float maxWidth)
    {
        var ellipsis = new ShapedText("…", text.Style).Glyphs[0] with { Index = text.Length };
        float width = ellipsis.Advance;
        // The predicate adds to width as it runs, so enumerate this only once. With advances of
        // 10, the ellipsis included, and a maximum of 35, two glyphs stay.
        var kept = text.Glyphs.Skip(start).TakeWhile(glyph => glyph.Character != '\n' && (width += glyph.Advance) <= maxWidth);
        AddLine([.. kept, ellipsis], IndexOf(start), text.Length);
        IsCut = true;
    }

    private void AddLine(List<Glyph> glyphs, int firstIndex, int endIndex)
    {
        float size = glyphs.Count == 0 ? text.Style.Size : glyphs.Max(glyph => glyph.Size);
        float height = size * text.Style.LineHeight;
        // Centres capitals in the line: size 20, line height 1.3 and cap height 0.7 give (26 + 14)
        // / 2 = 20, leaving 6 above and below.
        float baseline = (height + size * text.Style.Typeface.CapHeight) / 2;
        var line = new Line(glyphs, firstIndex, endIndex, Size.Y, glyphs.Sum(glyph => glyph.Advance), height, baseline);
        lines.Add(line);
        Size = new(Math.Max(Size.X, line.Width), Size.Y + height);
    }

    private sealed record Line(
        List<Glyph> Glyphs, int FirstIndex, int EndIndex, float Top, float Width, float Height, float Baseline)
    {
        public List<(SKTextBlob Blob, SKColor? Color)>? Runs { get; set; }
    }
}
