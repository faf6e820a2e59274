using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>A round button of the HUD: an icon inside a ring that is filled to a share.</summary>
internal static class RingButtonArt
{
    private const float RingWidth = 5;

    public static void Draw(Painter painter, SKRect area, Icon icon, float share, SKColor color, float highlight)
    {
        var ring = area.Grown(-RingWidth / 2);
        painter.FillCircle(area.Center, ring.Width / 2, Palette.Ink.Mixed(Palette.Raised, highlight).Faded(0.8f));
        painter.StrokeCircle(area.Center, ring.Width / 2, share >= 1 ? color : Palette.Track, RingWidth);
        if (share is > 0 and < 1)
        {
            painter.Canvas.DrawArc(ring, -90, 360 * share, useCenter: false, painter.Stroke(color, RingWidth));
        }

        painter.Icon(icon, area.Center, area.Width * 0.4f, color);
    }
}
