/*
 * Draws one icon in the middle of its area, sized by the widget's height alone, with an optional
 * glow.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

public sealed class IconView : Widget
{
    public IconView(Icon icon, float size = 22, SKColor? color = null) =>
        (Icon, Width, Height, Color) = (icon, size, size, color ?? Palette.Accent);

    public Icon Icon { get; set; }

    public SKColor Color { get; set; }

    /// <summary>Sets the icon in a soft light of its own colour.</summary>
    public bool Glows { get; init; }

    protected override void Draw(Painter painter)
    {
        if (Glows)
        {
            // Painted first so that the icon lies over it; an icon 56 high gets a glow of 84.
            painter.Glow(Area.Center, Size.Y * 1.5f, Color.Faded(0.3f));
        }

        if (Icon != Icon.None)
        {
            painter.Icon(Icon, Area.Center, Size.Y, Color);
        }
    }
}
