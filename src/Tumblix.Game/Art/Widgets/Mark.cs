using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A word on a solid pill, which can be read on any scenery.</summary>
public sealed class Mark : Label
{
    private readonly SKColor fill;

    public Mark(string text, SKColor fill)
        : base(text, Styles.Tag.In(Palette.Ink) with { Capitals = true }) =>
        (this.fill, Height, Padding) = (fill, 22, Insets.Of(Space.S + 2, 0));

    protected override void Draw(Painter painter)
    {
        painter.FillRect(Area, fill, Size.Y / 2);
        base.Draw(painter);
    }
}
