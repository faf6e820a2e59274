using Tumblix.Engine.Drawing;

namespace Tumblix.Engine.Widgets;

/// <summary>
/// A text. On one line it makes itself a little smaller to fit and then ends in an ellipsis; with more lines it wraps.
/// It is shown letter for letter unless <see cref="IsMarkup"/> is set.
/// </summary>
public class Label(string text, TextStyle style) : Widget
{
    private const float SmallestSize = 13;
    private const float SmallestShare = 0.75f;

    private ShapedText? shaped;
    private (float Width, TextLayout Layout, float FontSize)? fitted;

    /// <summary>A label that follows some state.</summary>
    public Label(Func<string> text, TextStyle style)
        : this("", style) => Observe(() => Text = text());

    public string Text { get; set => Reshape(SetLayout(ref field, value)); } = text;

    public TextStyle Style { get; set => Reshape(SetLayout(ref field, value)); } = style;

    /// <summary>Overrides the style's colour without setting the text anew.</summary>
    public SKColor? Color { get; set; }

    public int MaxLines { get; init; } = 1;

    public Align TextAlign { get; init; }

    /// <summary>Reads <see cref="Markup"/> tags. Only for our own texts: escape whatever else goes into them.</summary>
    public bool IsMarkup { get; init; }

    /// <summary>Whether some of the text gave way to an ellipsis.</summary>
    public bool IsCut => Fit(Size.X - Padding.Total.X).IsCut;

    /// <summary>Whether the text was set smaller than its style to fit.</summary>
    public bool IsShrunk
    {
        get
        {
            Fit(Size.X - Padding.Total.X);
            return fitted!.Value.FontSize < Style.Size;
        }
    }

    /// <summary>
    /// A label that follows a value and formats it only when it changes, so that a still frame allocates nothing.
    /// </summary>
    public static Label Of<T>(Func<T> value, Func<T, string> format, TextStyle style, Align textAlign = Align.Start)
    {
        (T Value, bool IsKnown) last = default;
        return new Label("", style) { TextAlign = textAlign }.Observing(label =>
        {
            var now = value();
            if (!last.IsKnown || !EqualityComparer<T>.Default.Equals(last.Value, now))
            {
                last = (now, true);
                label.Text = format(now);
            }
        });
    }

    protected override bool ContentCanShrink(Axis axis) => axis == Axis.Horizontal;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var size = Fit(room.X).Size;
        return new(Math.Min(MathF.Ceiling(size.X), room.X), MathF.Ceiling(Math.Max(size.Y, Style.Size * Style.LineHeight)));
    }

    protected override void Draw(Painter painter)
    {
        var room = Size - Padding.Total;
        var layout = Fit(room.X);
        var spare = room - layout.Size;
        layout.Draw(
            painter, new(Padding.Left + TextAlign.Lead(spare.X), Padding.Top + Math.Max(0, spare.Y / 2)), Color ?? Style.Color);
    }

    protected override void OnRemoved() => Reshape(true);

    private void Reshape(bool changed)
    {
        if (changed)
        {
            fitted?.Layout.Dispose();
            (shaped, fitted) = (null, null);
        }
    }

    private ShapedText Shape(TextStyle with) => IsMarkup ? new(Markup.Parse(Text), with) : new(Text, with);

    private TextLayout Fit(float width)
    {
        if (fitted is var (oldWidth, old, _) && oldWidth == width)
        {
            return old;
        }

        fitted?.Layout.Dispose();
        var layout = new TextLayout(shaped ??= Shape(Style), width, MaxLines, TextAlign);
        float fontSize = Style.Size, smallest = Math.Max(SmallestSize, Style.Size * SmallestShare);
        while (layout.IsCut && fontSize - 1 >= smallest)
        {
            layout.Dispose();
            layout = new(Shape(Style with { Size = --fontSize }), width, MaxLines, TextAlign);
        }

        fitted = (width, layout, fontSize);
        return layout;
    }
}

/// <summary>A label that wraps over as many lines as it needs.</summary>
public sealed class Paragraph : Label
{
    public Paragraph(string text, TextStyle style)
        : base(text, style) => MaxLines = int.MaxValue;

    public Paragraph(Func<string> text, TextStyle style)
        : base(text, style) => MaxLines = int.MaxValue;
}
