/*
 * Paints coins, notes, orb fragments and the video pickup through Sprite, which bakes a picture at
 * radius 1 and scales it into place. The lambdas are static, so whatever varies has to arrive
 * through the sprite's key. Coin, Note and Video have nothing that varies and pass 0; they stay
 * apart in the cache because the paint delegate is part of its key. Fragment passes its colour.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art.Orbs;

namespace Tumblix.Game.Art.Items;

/// <summary>Draws what a player collects. Each fits a circle of the given radius; only its glow reaches further.</summary>
public static class ItemArt
{
    /// <summary>
    /// Serves as the sprite's reach as well as the glow's radius; a smaller reach would cut the
    /// glow off at the picture's edge.
    /// </summary>
    private const float GlowReach = 2.4f;

    public static void Coin(Painter painter, Vector2 center, float radius) =>
        painter.Sprite(0, center, radius, GlowReach, static (painter, _) =>
        {
            var (pale, deep) = (new SKColor(0xFFFFEFB0), new SKColor(0xFFF0A01E));
            painter.Glow(default, GlowReach, Palette.Coin.Faded(0.42f));
            painter.ShadeCircle(default, 1, Brushes.Linear(new(-0.4f, -1), new(0.4f, 1), pale, Palette.Coin, deep));
            // The pale ring lies 0.06 lower than the dark one painted over it, so a light sliver
            // shows beneath and the ring looks engraved.
            painter.StrokeCircle(new(0, 0.06f), 0.6f, pale.Faded(0.7f), 0.14f);
            painter.StrokeCircle(default, 0.6f, new(0xFFCC841A), 0.15f);
        });

    public static void Note(Painter painter, Vector2 center, float radius) =>
        painter.Sprite(0, center, radius, GlowReach, static (painter, _) =>
        {
            var (pale, deep) = (Palette.Note.Mixed(SKColors.White, 0.45f), Palette.Note.Mixed(Palette.Ink, 0.55f));
            var bill = new SKRect(-1, -0.62f, 1, 0.62f);
            painter.Glow(default, GlowReach, Palette.Note.Faded(0.3f));
            painter.Canvas.RotateDegrees(-10);
            painter.ShadeRect(bill, 0.16f, Brushes.Linear(new(-0.5f, -0.6f), new(0.5f, 0.6f), pale, Palette.Note));
            // A negative growth shrinks the bill, which leaves a pale border around the dark
            // field.
            painter.FillRect(bill.Grown(-0.17f), deep, 0.24f);
            painter.FillCircle(default, 0.3f, pale);
            painter.FillCircle(new(-0.58f, 0), 0.08f, Palette.Note);
            painter.FillCircle(new(0.58f, 0), 0.08f, Palette.Note);
        });

    /// <summary>A shard in the colour of its orb.</summary>
    public static void Fragment(Painter painter, int orbNr, Vector2 center, float radius) =>
        painter.Sprite(OrbArt.ColorOf(orbNr), center, radius, GlowReach, static (painter, color) =>
        {
            Vector2 top = new(0, -1), left = new(-0.62f, -0.2f), right = new(0.62f, -0.2f), bottom = new(0, 1);
            Vector2 front = new(0.08f, -0.04f);
            painter.Glow(default, GlowReach * 0.85f, color.Faded(0.45f));
            // The whole shard is filled first, then three of the four facets that meet at the
            // front point are tinted. The lower left one keeps the plain colour.
            painter.FillPolygon(color, top, right, bottom, left);
            painter.FillPolygon(SKColors.White.Faded(0.55f), top, front, left);
            painter.FillPolygon(Palette.Ink.Faded(0.14f), top, right, front);
            painter.FillPolygon(Palette.Ink.Faded(0.4f), front, right, bottom);
        });

    /// <summary>The pickup that offers a video.</summary>
    public static void Video(Painter painter, Vector2 center, float radius) =>
        painter.Sprite(0, center, radius, GlowReach, static (painter, _) =>
        {
            var screen = new SKRect(-1, -0.74f, 1, 0.74f);
            painter.Glow(default, GlowReach, Palette.Accent.Faded(0.45f));
            painter.ShadeRect(screen, 0.3f,
                Brushes.Linear(new(0, -0.7f), new(0, 0.7f), Palette.Accent.Mixed(Palette.Ink, 0.55f), Palette.Panel));
            painter.StrokeRect(screen, Palette.Accent, 0.14f, 0.3f);
            painter.Icon(Icon.Play, default, 0.85f, Palette.Text);
        });
}
