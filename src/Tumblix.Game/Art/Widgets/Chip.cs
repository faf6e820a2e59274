using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A word or two in a tinted pill, such as "New best".</summary>
public sealed class Chip : Label
{
    public Chip(string text, SKColor color)
        : base(text, Styles.Tag with { Capitals = true, Tracking = 0.08f }) =>
        (Color, Height, Padding, TextAlign) = (color, 28, Insets.Of(Space.S + Space.XS, 0), Align.Center);

    protected override void Draw(Painter painter)
    {
        painter.FillRect(Area, Color!.Value.Faded(0.16f), Size.Y / 2);
        base.Draw(painter);
    }
}

/// <summary>The name of a key, drawn as that key.</summary>
public sealed class KeyCap : Label
{
    public KeyCap(string name)
        : base(name, Styles.Tag) =>
        (Color, Height, MinSize, Padding, TextAlign) = (Palette.Dim, 22, new(22, 0), Insets.Of(6, 0), Align.Center);

    protected override bool ContentCanShrink(Axis axis) => false;

    protected override void Draw(Painter painter)
    {
        painter.StrokeRect(Area, Color!.Value.Faded(0.55f), 1, 6);
        base.Draw(painter);
    }
}
