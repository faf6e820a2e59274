/*
 * Builds the chest from three baked pictures (rays, chest, lid) plus a live glow. Draw layers them
 * back to front: glow, rays, chest, then the lid on a moved canvas. Only placement, opacity and
 * glow follow the opening, so the animation reuses the same pictures for a given colour and size.
 * PaintPanel gives chest and lid their shared look.
 */
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Items;

/// <summary>Draws the magic box and the loot box: a chest with glowing bands whose lid lifts off.</summary>
public static class BoxArt
{
    private const float Reach = 1.1f;
    private const int Rays = 7;

    /// <param name="color">Of its bands and its light.</param>
    /// <param name="open">From 0, shut, to 1. The lid rises above the radius.</param>
    public static void Draw(Painter painter, Vector2 center, float radius, SKColor color, float open = 0)
    {
        painter.Glow(center, radius * (1.9f + 0.5f * open), color.Faded(0.45f + 0.3f * open));
        if (open > 0)
        {
            // The opening is passed as the sprite's opacity, so the beams fade in without being
            // painted again.
            painter.Sprite(color, center - new Vector2(0, 0.16f * radius), radius, 1.8f, PaintRays, open);
        }

        painter.Sprite(color, center, radius, Reach, PaintChest);
        painter.Canvas.Save();
        // The canvas moves before it turns, so the lid tilts about its shifted origin. Fully open
        // at radius 100, it sits 20 left and 62 up, turned 20 degrees anticlockwise.
        painter.Canvas.Translate(center + new Vector2(-0.2f, -0.62f) * radius * open);
        painter.Canvas.RotateDegrees(-20 * open);
        painter.Sprite(color, default, radius, Reach, PaintLid);
        painter.Canvas.Restore();
    }

    private static void PaintRays(Painter painter, SKColor color)
    {
        using var fade = Brushes.Radial(default, 1.8f, SKColors.White, color.Faded(0.55f), color.Faded(0));
        for (int ray = 0; ray < Rays; ray++)
        {
            // Runs from -1 to 1 across the fan: ray 0 points to -132 degrees, ray 3 straight up at
            // -90, ray 6 to -48.
            float across = 2f * ray / (Rays - 1) - 1, angle = -90 + 42 * across;
            using var beam = Brushes.Polygon(
                new(0.6f * across - 0.1f, 0), Brushes.Polar(angle - 4.5f, 2),
                Brushes.Polar(angle + 4.5f, 2), new(0.6f * across + 0.1f, 0));
            painter.Canvas.DrawPath(beam, painter.Fill(SKColors.White, fade));
        }
    }

    private static void PaintChest(Painter painter, SKColor color)
    {
        PaintPanel(painter, new(-0.84f, -0.2f, 0.84f, 0.76f), 0.12f, color);
        painter.Icon(Icon.StarFour, new(0, 0.42f), 0.36f, color.Faded(0.8f));
    }

    private static void PaintLid(Painter painter, SKColor color)
    {
        // The lid ends at -0.16 while the chest begins at -0.2; this overlap leaves no gap when
        // shut.
        PaintPanel(painter, new(-0.94f, -0.72f, 0.94f, -0.16f), 0.18f, color);
        var clasp = SKRect.Around(new(0, -0.16f), new(0.36f, 0.42f));
        painter.ShadeRect(
            clasp, 0.1f, Brushes.Linear(new(0, clasp.Top), new(0, clasp.Bottom), color.Mixed(SKColors.White, 0.7f), color));
        painter.FillCircle(new(0, -0.2f), 0.06f, Palette.Ink);
        painter.Line(new(0, -0.2f), new(0, -0.07f), Palette.Ink, 0.05f);
    }

    private static void PaintPanel(Painter painter, SKRect panel, float corner, SKColor color)
    {
        Vector2 top = new(0, panel.Top), bottom = new(0, panel.Bottom);
        painter.ShadeRect(panel, corner, Brushes.Linear(top, bottom, Palette.Raised.Mixed(color, 0.32f), Palette.Panel));
        foreach (float x in (float[])[-0.52f, 0.52f])
        {
            painter.ShadeRect(new(x - 0.08f, panel.Top, x + 0.08f, panel.Bottom), 0,
                Brushes.Linear(top, bottom, color, color.Mixed(Palette.Ink, 0.4f)));
        }

        // Stroked last, so that the outline runs over the ends of the bands.
        painter.StrokeRect(panel, color, 0.05f, corner);
    }
}
