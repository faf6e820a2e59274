/*
 * Paints the sky from back to front: gradient, glows, stars, aurora, planet. Scenery.Paint calls
 * it before the ridges, with the canvas already scaled to a height of 720, so all measures are in
 * that layout and only the width varies. The random stars are seeded with the scenery's index and
 * therefore come out alike at each painting.
 */
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Backdrops;

/// <summary>Paints what lies behind the ridges: the gradient, its glows, the stars and the planet.</summary>
internal static class Sky
{
    private const float MiddleY = 270;
    private const float Bend = 50;
    private const float HorizonY = 500;
    private const float StarsPerUnitOfWidth = 0.16f;

    public static void Paint(Painter painter, Scenery scenery, float width, Vector2? planetAt = null, float planetScale = 1)
    {
        // The bend of the gradient is taken off, or the eye would see a line along it.
        var above = scenery.SkyMiddle.Mixed(scenery.SkyTop, Bend / MiddleY);
        // The straight gradient would have this colour at y = 320, as 50 / 230 is 0.22 of the way
        // to the horizon. The band from 220 to 320 joins the two colours directly and skips the
        // pure middle one.
        var below = scenery.SkyMiddle.Mixed(scenery.Horizon, Bend / (HorizonY - MiddleY));
        painter.FillRows(new(0, 0, width, MiddleY - Bend), scenery.SkyTop, above);
        painter.FillRows(new(0, MiddleY - Bend, width, MiddleY + Bend), above, below);
        painter.FillRows(new(0, MiddleY + Bend, width, HorizonY), below, scenery.Horizon);
        // The plain rest keeps the whole canvas covered, down to its bottom.
        painter.FillRows(new(0, HorizonY, width, Scenery.Height), scenery.Horizon, scenery.Horizon);

        // The planet's place is given as a share of the width and a height.
        var planet = (planetAt ?? new(0.78f, 190)) * new Vector2(width, 1);
        float radius = scenery.Planet.Radius * planetScale;
        painter.Glow(new(width * 0.24f, 160), 300, scenery.Horizon.Faded(0.17f));
        painter.Glow(planet, radius * 1.5f + 150, scenery.Horizon.Mixed(scenery.Edge, 0.5f).Faded(0.42f));
        PaintStars(painter, new Random(scenery.Index), width);
        if (scenery.Planet.Aurora)
        {
            PaintAurora(painter, width);
        }

        // The planet is painted at radius 1. Restoring brings back the layout units for the
        // ridges.
        painter.Canvas.Save();
        painter.Canvas.Translate(planet);
        painter.Canvas.Scale(radius);
        scenery.Planet.Paint(painter, scenery);
        painter.Canvas.Restore();
    }

    private static void PaintStars(Painter painter, Random random, float width)
    {
        // A width of 1280 gives 205 stars. Places are shares of the width, so a wider sky adds
        // stars and only stretches the places of the others.
        for (int star = 0; star < width * StarsPerUnitOfWidth; star++)
        {
            // The power draws stars towards the top: 0.5 becomes 0.38, or y = 152. Those lower
            // down are also dimmer, to 0.3 of their strength at y = 400.
            float depth = MathF.Pow(random.NextSingle(), 1.4f);
            var place = new Vector2(random.Between(0, width), depth * 400);
            var color = SKColors.White.Faded(random.Between(0.2f, 0.9f) * (1 - depth * 0.7f));
            painter.FillCircle(place, random.Between(0.6f, 1.5f), color);
            // One star in 29 gets a glow and a cross, beginning with the first: eight of 205.
            if (star % 29 == 0)
            {
                painter.Glow(place, 10, color.Faded(0.5f));
                painter.Line(place - new Vector2(5, 0), place + new Vector2(5, 0), color.Faded(0.6f), 0.8f);
                painter.Line(place - new Vector2(0, 5), place + new Vector2(0, 5), color.Faded(0.6f), 0.8f);
            }
        }
    }

    private static void PaintAurora(Painter painter, float width)
    {
        const int Veils = 26;
        var (hem, crown) = (new SKColor(0xFF6BFFC9), new SKColor(0xFF8F7BFF));
        for (int veil = 0; veil < Veils; veil++)
        {
            float rise = (float)veil / Veils;
            using var builder = new SKPathBuilder();
            builder.MoveTo(-40, HemAt(-40, rise));
            // The curve begins and ends outside the view, so the ends of the stroke stay hidden.
            for (float x = -20; x < width + 40; x += 20)
            {
                builder.LineTo(x, HemAt(x, rise));
            }

            using var curve = builder.Detach();
            // The first two veils are weakened to a third and two thirds, which softens the hem.
            // The square then fades the rest upwards, to a quarter at half height.
            float strength = Math.Min(1, (veil + 1) / 3f) * (1 - rise) * (1 - rise);
            painter.Canvas.DrawPath(curve, painter.Stroke(hem.Mixed(crown, rise * 1.3f).Faded(0.13f * strength), 14));
        }

        // Veils lie about 3 to 6 units apart, so strokes 14 wide blend into one curtain. The
        // factor on the rise varies with x, which makes its top uneven.
        static float HemAt(float x, float rise) =>
            215 - x * 0.06f + 36 * MathF.Sin(x / 150) + 12 * MathF.Sin(x / 57) - rise * (125 + 35 * MathF.Sin(x / 95 + 1));
    }
}
