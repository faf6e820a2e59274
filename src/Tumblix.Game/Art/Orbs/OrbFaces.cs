/*
 * Paints the orbs' markings in coordinates where the ball has radius 1. OrbArt stores one of these
 * methods in each Look and calls it from PaintFace, which has already clipped to the ball, so
 * shapes may overrun the edge. Some methods leave the canvas turned, moved or scaled, so a face
 * has to be the last thing painted on its canvas. Patterns with rotational symmetry go through
 * Around.
 */
using Tumblix.Engine.Drawing;
using static Tumblix.Engine.Drawing.Brushes;

namespace Tumblix.Game.Art.Orbs;

/// <summary>The markings of each orb, painted on a circle of radius 1.</summary>
internal static class OrbFaces
{
    public static void WhiteDwarf(Painter painter)
    {
        painter.Canvas.RotateDegrees(-22);
        painter.Canvas.Translate(0, -1.02f);
        foreach (float width in (float[])[0.06f, 0.13f, 0.17f, 0.12f, 0.07f])
        {
            // The moves add up: from -1.02, the five bands land at -0.68, -0.34, 0, 0.34 and 0.68.
            painter.Canvas.Translate(0, 0.34f);
            painter.StrokeSvg("M-1.1 -.06 C-.4 .2 .3 -.14 1.1 .02", new(0x665C86E6), width);
        }
    }

    public static void RedGiant(Painter painter)
    {
        var (dark, hot) = (new SKColor(0x707A0A24), new SKColor(0x80FFB070));
        painter.StrokeSvg("M-1 -.62 Q0 -.45 1 -.66 M-1 .72 Q0 .86 1 .68", dark, 0.14f);
        painter.StrokeSvg("M-1.1 -.24 C-.3 -.06 .2 -.42 1.1 -.16", dark, 0.2f);
        // The middle line breaks off at -0.24 and resumes at 0.74, leaving room for the oval spot
        // painted next.
        painter.StrokeSvg("M-1.1 .2 Q-.6 .3 -.24 .25 M.74 .25 L1.1 .2 M-1 .48 Q-.3 .56 0 .6", hot, 0.07f);
        painter.Canvas.DrawOval(0.25f, 0.25f, 0.37f, 0.23f, painter.Stroke(hot, 0.07f));
        painter.Canvas.DrawOval(0.25f, 0.25f, 0.24f, 0.13f, painter.Fill(dark.WithAlpha(190)));
    }

    public static void Arctical(Painter painter) => Around(painter, 6, facet =>
    {
        painter.FillPolygon(facet % 2 == 0 ? new(0x38FFFFFF) : new(0x300A4A9A), default, Polar(0, 0.55f), Polar(60, 0.55f));
        // Light and dark swap between the inner and outer part of a facet. The outer edge lies at
        // 1.3 because a straight edge over 60 degrees dips to 1.3 × cos 30° ≈ 1.13, still outside
        // the ball; at 1 it would leave the rim bare.
        painter.FillPolygon(facet % 2 == 0 ? new(0x300A4A9A) : new(0x20FFFFFF), Polar(0, 0.55f), Polar(0, 1.3f),
            Polar(60, 1.3f), Polar(60, 0.55f));
        // Only the spoke at 0 degrees is drawn, since the next facet supplies the one at 60.
        painter.Line(default, Polar(0, 1), new(0xD0F0FFFF), 0.05f);
        painter.Line(Polar(0, 0.55f), Polar(60, 0.55f), new(0xA0F0FFFF), 0.035f);
    });

    public static void PoisonFlare(Painter painter)
    {
        float[] sizes = [0.27f, 0.1f, 0.19f, 0.08f, 0.22f, 0.12f, 0.09f, 0.24f, 0.1f, 0.17f];
        for (int i = 0; i < sizes.Length; i++)
        {
            // Steps of the golden angle with a square-root distance spread the blobs evenly
            // without lining them up. The first lies about 0.19 from the middle, the last about
            // 0.92.
            var center = Polar(20 + i * 137.5f, 0.3f * MathF.Sqrt(i + 0.4f));
            painter.FillCircle(center, sizes[i] + 0.05f, new(0x40C8FF5A));
            painter.ShadeCircle(center, sizes[i], Radial(center, sizes[i], new(0xFFF0FFB0), new(0xFFB4F04A)));
        }
    }

    public static void DragonEye(Painter painter)
    {
        // Rays start at 0.3, 0.4 or 0.5 in turn, which gives the iris a ragged inner edge.
        Around(painter, 28, ray => painter.Line(new(0.3f + ray % 3 * 0.1f, 0), new(1, 0),
            ray % 2 == 0 ? new(0x408A2400) : new(0x38FFE890), 0.035f));
        const string Pupil = "M0 -.86 Q.4 0 0 .86 Q-.4 0 0 -.86Z";
        // Stroked before the fill, which then hides the inner half of the line and leaves a thin
        // bright outline.
        painter.StrokeSvg(Pupil, new(0xA0FFE27A), 0.09f);
        painter.FillSvg(Pupil, new(0xFF240802));
    }

    public static void BubbleBees(Painter painter)
    {
        painter.Canvas.RotateDegrees(-24);
        painter.StrokeSvg("M-1 -.72 Q0 -.44 1 -.72 M-1.1 -.12 Q0 .2 1.1 -.12 M-1 .48 Q0 .82 1 .48", new(0xEB2E1C06), 0.27f);
    }

    public static void IceDust(Painter painter)
    {
        for (int i = 0; i < 22; i++)
        {
            var center = Polar(i * 137.5f, 0.2f * MathF.Sqrt(i + 0.5f));
            // These five points become four-pointed stars; the other 17 are dots of three sizes.
            if (i is not (0 or 7 or 9 or 11 or 13))
            {
                painter.FillCircle(center, 0.03f + i % 3 * 0.016f, new(0xD0FFFFFF));
                continue;
            }

            painter.Canvas.Save();
            painter.Canvas.Translate(center);
            painter.FillSvg("M0 -.24 Q.03 -.03 .24 0 Q.03 .03 0 .24 Q-.03 .03 -.24 0 Q-.03 -.03 0 -.24Z", SKColors.White);
            painter.Canvas.Restore();
        }
    }

    public static void Fireball(Painter painter)
    {
        const string Flame =
            "M-.26 0 C-.42 -.45 .02 -.5 -.02 -.72 C.1 -.66 .12 -.6 .13 -.55 C.26 -.68 .3 -.82 .26 -.98 C.66 -.6 .5 -.2 .2 .1Z";
        Around(painter, 5, _ => painter.FillSvg(Flame, new(0xE6FFA028)));
        // Still in force for the glowing core below, whose radius of 0.6 therefore comes out as
        // 0.372.
        painter.Canvas.Scale(0.62f);
        Around(painter, 5, _ => painter.FillSvg(Flame, new(0xF0FFDC5A)));
        painter.ShadeCircle(default, 0.6f, Radial(default, 0.6f, new(0xFFFFFBE0), new(0x00FFF0A0)));
    }

    public static void YellowMist(Painter painter)
    {
        const string Wisps = "M-1 -.36 H.2 A.19 .19 0 1 0 .02 -.6 M-.62 0 H.62 A.17 .17 0 1 0 .47 -.24 "
            + "M-1 .34 H.05 A.19 .19 0 1 1 -.13 .58 M.45 .36 H1";
        // The same path twice, wide and dark, then narrow and pale, leaves a border of 0.06 on
        // both sides.
        painter.StrokeSvg(Wisps, new(0x48707814), 0.22f);
        painter.StrokeSvg(Wisps, new(0xE0FFFFDC), 0.1f);
    }

    public static void Snowstorm(Painter painter)
    {
        Around(painter, 6, _ =>
        {
            painter.FillSvg("M0 0 C.1 -.5 .6 -.66 1.05 -.3 L1.05 -.05 C.7 -.46 .25 -.42 0 0Z", new(0x906A8CC4));
            painter.FillCircle(new(0.66f, -0.1f), 0.055f, SKColors.White);
        });
        // Painted last to cover the point where the six arms meet.
        painter.FillCircle(default, 0.11f, new(0xFF6A8CC4));
    }

    /// <summary>
    /// The arms begin 0.3 from the middle, so the dark ball itself shows there as the hole.
    /// </summary>
    public static void BlackHole(Painter painter) =>
        Around(painter, 3, _ => painter.FillSvg("M.3 0 C.42 .45 0 .9 -.6 .8 L-.8 .62 C-.2 .82 .3 .48 .3 0Z", new(0x908A4DF0)));

    public static void Uranium(Painter painter)
    {
        var dark = new SKColor(0xE606280C);
        Around(painter, 3,
            _ => painter.FillSvg("M-.13 -.225 L-.42 -.727 A.84 .84 0 0 1 .42 -.727 L.13 -.225 A.26 .26 0 0 0 -.13 -.225Z", dark));
        painter.FillCircle(default, 0.16f, dark);
    }

    /// <summary>
    /// Calls paint with 0 to times - 1, turned by equal steps: with 6, index 2 is at 120 degrees.
    /// Saving and restoring around each call keeps turns from adding up, while a transform set
    /// beforehand applies to the whole round.
    /// </summary>
    private static void Around(Painter painter, int times, Action<int> paint)
    {
        for (int i = 0; i < times; i++)
        {
            painter.Canvas.Save();
            painter.Canvas.RotateDegrees(360f * i / times);
            paint(i);
            painter.Canvas.Restore();
        }
    }
}
