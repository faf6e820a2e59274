/*
 * Paints an orb as a stack of baked layers, so that rolling only turns a finished picture. Draw
 * looks up the orb's Look by number, then lays down glow, ball, face and gloss; the canvas is
 * rotated for the face alone, which keeps the light still. A ringed orb has the far half of its
 * ring in the ball layer and the near half in the gloss layer, so the ring passes around the ball.
 * DrawLocked reuses Draw and covers the result.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using static Tumblix.Game.Art.Backdrops.Scenery;

namespace Tumblix.Game.Art.Orbs;

/// <summary>
/// Draws the twelve orbs: a lit ball, a face that turns as it rolls, and a gloss that stays where the light is.
/// </summary>
public static class OrbArt
{
    private const float GlowRadii = 2.4f;
    private const float BallReach = 1.06f;
    /// <summary>
    /// The ring's widest stroke ends at 1.38 + 0.24 / 2 = 1.5 radii, just inside this reach.
    /// </summary>
    private const float RingReach = 1.55f;

    private static readonly Vector2 Highlight = new(-0.36f, -0.4f);

    /// <summary>
    /// The position in this list is the orb's number, so the order must stay. The colours carry no
    /// alpha and pass through Opaque before use.
    /// </summary>
    private static readonly ImmutableArray<Look> Looks =
    [
        new(0xFFFFFF, 0xB9DEFF, 0x5C86DE, 0xA9D2FF, OrbFaces.WhiteDwarf),
        new(0xFFC9A0, 0xF5453A, 0x8C1030, 0xFF5548, OrbFaces.RedGiant),
        new(0xE8FFFF, 0x4FD2EE, 0x1660A8, 0x4FDDF5, OrbFaces.Arctical),
        new(0xE2B0FF, 0x9238E0, 0x3A0E78, 0xD45CF5, OrbFaces.PoisonFlare),
        new(0xFFF0A0, 0xF58E1E, 0x86280A, 0xFF9A2E, OrbFaces.DragonEye),
        new(0xFFF5B8, 0xFFC226, 0xB06A08, 0xFFC52E, OrbFaces.BubbleBees),
        new(0xF0F0FF, 0x9FA8FA, 0x4A48B0, 0xAAB2FF, OrbFaces.IceDust),
        new(0xFFB060, 0xF0501A, 0x961408, 0xFF6E26, OrbFaces.Fireball),
        new(0xFFFFD6, 0xE3DF55, 0x858A22, 0xECE860, OrbFaces.YellowMist),
        new(0xFFFFFF, 0xD3E0F0, 0x7590BA, 0xDDE9F8, OrbFaces.Snowstorm),
        new(0x120A22, 0x05030C, 0x1C0A3A, 0x9A6BFF, OrbFaces.BlackHole, Ringed: true),
        new(0xE0FFB0, 0x4FE83C, 0x0F7A22, 0x5CF24A, OrbFaces.Uranium),
    ];

    /// <summary>The colour of an orb's glow, its trail and its fragments.</summary>
    public static SKColor ColorOf(int orbNr) => Opaque(LookOf(orbNr).Glow);

    /// <param name="roll">Radians, clockwise.</param>
    /// <param name="glow">The strength of the glow, from 0 to 1. It reaches well beyond the radius.</param>
    public static void Draw(Painter painter, int orbNr, Vector2 center, float radius, float roll = 0, float glow = 1)
    {
        var look = LookOf(orbNr);
        if (glow > 0)
        {
            painter.Glow(center, radius * GlowRadii, ColorOf(orbNr).Faded(0.55f * glow));
        }

        // Ball and gloss contain the ring halves and need the wider picture; the face is clipped
        // to the ball and does not.
        float reach = look.Ringed ? RingReach : BallReach;
        painter.Sprite(look, center, radius, reach, PaintBall);
        painter.Canvas.Save();
        painter.Canvas.RotateRadians(roll, center.X, center.Y);
        painter.Sprite(look, center, radius, BallReach, PaintFace);
        painter.Canvas.Restore();
        painter.Sprite(look, center, radius, reach, PaintGloss);
    }

    /// <summary>An orb that the player does not own yet: dark, under a padlock.</summary>
    public static void DrawLocked(Painter painter, int orbNr, Vector2 center, float radius)
    {
        // A ring sticks out from under the veil, so it has to fade by itself.
        float opacity = painter.Opacity;
        // Multiplied rather than set, so an orb inside something half faded fades further: 0.8
        // becomes 0.4 for a ringed one. The old value returns before the veil and padlock are
        // painted.
        painter.Opacity *= LookOf(orbNr).Ringed ? 0.5f : 1;
        Draw(painter, orbNr, center, radius, glow: 0.3f);
        painter.Opacity = opacity;
        painter.FillCircle(center, radius + 0.5f, Palette.Ink.Faded(0.62f));
        painter.Icon(Icon.LockSimple, center, radius * 0.66f, Palette.Text);
    }

    /// <summary>
    /// Numbers out of range take the nearest orb instead of throwing: -1 gives orb 0, and 12 gives
    /// orb 11.
    /// </summary>
    private static Look LookOf(int orbNr) => Looks[Math.Clamp(orbNr, 0, Looks.Length - 1)];

    private static void PaintBall(Painter painter, Look look)
    {
        PaintRing(painter, look, inFront: false);
        painter.ShadeCircle(default, 1, Brushes.Radial(Highlight, 1.5f, Opaque(look.Lit), Opaque(look.Body), Opaque(look.Shade)));
    }

    private static void PaintFace(Painter painter, Look look)
    {
        // Many markings run past the ball's edge on purpose; this clip trims them.
        painter.ClipCircle(default, 0.99f);
        look.Face(painter);
    }

    private static void PaintGloss(Painter painter, Look look)
    {
        var shade = Opaque(look.Shade).Mixed(Palette.Ink, 0.35f);
        // The two clear stops at the start keep the middle untouched, so the darkening gathers
        // towards the edge.
        painter.ShadeCircle(default, 1,
            Brushes.Radial(Highlight * 0.7f, 1.4f, shade.Faded(0), shade.Faded(0), shade.Faded(0.08f), shade.Faded(0.55f)));
        if (look.Ringed)
        {
            painter.StrokeCircle(default, 0.97f, new(0xFFFFDFA8), 0.06f);
            PaintRing(painter, look, inFront: true);
            return;
        }

        var white = SKColors.White;
        painter.ShadeCircle(
            Highlight, 0.45f, Brushes.Radial(Highlight, 0.45f, white.Faded(0.7f), white.Faded(0.22f), white.Faded(0)));
        // Keeps the rim at least 1.2 pixels wide. At 48 pixels to the radius that is 0.025; at 24
        // it doubles to 0.05. Stroking at half a rim inside the edge keeps it within the ball.
        float rim = Math.Max(0.025f, 1.2f / painter.PixelScale);
        painter.StrokeCircle(default, 1 - rim / 2, Opaque(look.Lit).Faded(0.7f), rim);
    }

    private static void PaintRing(Painter painter, Look look, bool inFront)
    {
        if (!look.Ringed)
        {
            return;
        }

        painter.Canvas.Save();
        painter.Canvas.RotateDegrees(-18);
        // Set after the rotation, so the cut follows the ring's tilt. The back half spans -2 to
        // 0.02 and the front half 0 to 2.02; the small overlap hides the seam.
        painter.Canvas.ClipRect(SKRect.Create(-2, inFront ? 0 : -2, 4, 2.02f));
        painter.Canvas.DrawOval(0, 0, 1.38f, 0.3f, painter.Stroke(Opaque(look.Glow).Faded(0.3f), 0.24f));
        painter.Canvas.DrawOval(0, 0, 1.38f, 0.3f, painter.Stroke(Opaque(look.Glow), 0.12f));
        painter.Canvas.DrawOval(0, 0, 1.35f, 0.28f, painter.Stroke(new(0xFFF3DFFF), 0.035f));
        painter.Canvas.Restore();
    }

    private sealed record Look(uint Lit, uint Body, uint Shade, uint Glow, Action<Painter> Face, bool Ringed = false);
}
