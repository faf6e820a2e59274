/*
 * Paints a planet in units of its own radius; Sky.Paint moves and scales the canvas to fit before
 * it calls Paint. The order is from back to front: the far half of the ring, the disc with its
 * surface, the near half, then the moons. Light comes from the upper left, and the dark side takes
 * its colour from the sky.
 */
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Backdrops;

internal enum Surface
{
    Bands,
    Craters,
}

/// <summary>What hangs in a scenery's sky. A ring tilt of 0 degrees means no ring.</summary>
internal sealed record Planet(
    uint Lit, uint Body, float Radius, Surface Surface, float RingTilt = 0, int Moons = 0, bool Aurora = false)
{
    private const float RingFlatness = 0.24f;

    /// <summary>Paints the planet around the origin at radius 1.</summary>
    public void Paint(Painter painter, Scenery scenery)
    {
        var (lit, body, night) = (Scenery.Opaque(Lit), Scenery.Opaque(Body), scenery.SkyMiddle.Mixed(scenery.SkyTop, 0.45f));
        PaintRing(painter, lit, inFront: false);

        painter.Canvas.Save();
        painter.ClipCircle(default, 1);
        // The circle is larger than the clip, so the clip alone shapes the rim.
        painter.ShadeCircle(default, 1.1f, Brushes.Linear(new(-0.75f, -0.75f), new(0.8f, 0.8f), lit, body, night));
        // Seeding with the index gives a scenery the same surface at each painting.
        PaintSurface(painter, new Random(scenery.Index), lit, night);
        painter.Canvas.Restore();

        PaintRing(painter, lit, inFront: true);
        for (int moon = 0; moon < Moons; moon++)
        {
            var center = Brushes.Polar(200 - moon * 215, 1.75f + moon * 0.1f);
            // The radius shrinks from 0.2 to 0.12 for the second moon and stays above zero for
            // three at most.
            float radius = 0.2f - moon * 0.08f;
            painter.ShadeCircle(
                center, radius, Brushes.Linear(center - new Vector2(radius), center + new Vector2(radius), lit, body, night));
        }
    }

    private void PaintSurface(Painter painter, Random random, SKColor lit, SKColor night)
    {
        if (Surface == Surface.Craters)
        {
            for (int crater = 0; crater < 11; crater++)
            {
                // Steps of the golden angle with a distance that grows as a square root spread the
                // craters evenly. The last lies at 0.94, where the clip may cut it.
                var center = Brushes.Polar(crater * 137.5f, 0.29f * MathF.Sqrt(crater + 0.6f));
                float radius = random.Between(0.05f, 0.18f);
                // Drawn first and shifted to the lower right, so it shows only as a lit rim beyond
                // the dark floor.
                painter.FillCircle(center + new Vector2(0.015f), radius, lit.Faded(0.09f));
                painter.FillCircle(center, radius, night.Faded(0.13f));
            }

            return;
        }

        // Bands follow the ring's tilt. The rotation stays on the canvas until Paint restores it.
        painter.Canvas.RotateDegrees(RingTilt == 0 ? -20 : RingTilt);
        for (int band = 0; band < 8; band++)
        {
            float y = -1.15f + band * 0.26f + random.Between(-0.05f, 0.05f);
            var paint = painter.Stroke((band % 2 == 0 ? lit : night).Faded(0.09f), random.Between(0.06f, 0.17f));
            // The lower half of a flat oval makes the band sag by 0.3, as if it ran round a ball.
            painter.Canvas.DrawArc(new(-1.3f, y - 0.3f, 1.3f, y + 0.3f), 0, 180, useCenter: false, paint);
        }
    }

    private void PaintRing(Painter painter, SKColor color, bool inFront)
    {
        if (RingTilt == 0)
        {
            return;
        }

        painter.Canvas.Save();
        painter.Canvas.RotateDegrees(RingTilt);
        painter.Canvas.Scale(1, RingFlatness);
        // In the ring's tilted space, the half below the centre passes in front of the planet and
        // the half above behind it.
        painter.Canvas.ClipRect(SKRect.Create(-3, inFront ? 0 : -3, 6, 3));
        painter.StrokeCircle(default, 1.42f, color.Faded(0.16f), 0.14f);
        painter.StrokeCircle(default, 1.62f, color.Faded(0.42f), 0.2f);
        painter.StrokeCircle(default, 1.87f, color.Faded(0.34f), 0.07f);
        painter.Canvas.Restore();
    }
}
