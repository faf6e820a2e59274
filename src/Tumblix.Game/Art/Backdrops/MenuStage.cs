/*
 * Draws the menu's picture in two steps: the still part is baked and stamped, then the orb is
 * drawn over it at its place for the current time. Both use the same layout constants, for a
 * picture 720 high, and OrbBounds scales them to the target so that clicks and drawing agree.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art.Orbs;

namespace Tumblix.Game.Art.Backdrops;

/// <summary>The main menu's picture: a scenery that darkens to the left, a ledge of ground, and the player's orb on it.</summary>
public static class MenuStage
{
    private const float OrbShareOfWidth = 0.705f;
    private const float OrbRadius = 66;
    private const float LedgeY = 580;
    private const float ValleyY = 640;
    private const float SwayDistance = 26;
    private const float SwaysPerSecond = 0.14f;

    /// <param name="time">Seconds, which make the orb roll gently to and fro.</param>
    public static void Draw(Painter painter, Scenery scenery, SKRect into, int orbNr, float time)
    {
        var pixels = painter.PixelsOf(into.Width, into.Height);
        painter.Stamp(painter.Bake(new Stage(scenery, orbNr), pixels, 1, Paint, opaque: true), into.Location);

        var orb = OrbBounds(into);
        // Distance over radius is the angle in radians, so the orb rolls without slipping: at most
        // 26 / 66 = 0.39, in a cycle of about 7 seconds.
        float sway = SwayDistance / OrbRadius * MathF.Sin(time * SwaysPerSecond * MathF.Tau);
        OrbArt.Draw(painter, orbNr, orb.Center + new Vector2(sway * orb.Width / 2, 0), orb.Width / 2, roll: sway, glow: 0);
    }

    /// <summary>Where the orb rests, for a screen that lets the player click it.</summary>
    public static SKRect OrbBounds(SKRect stage)
    {
        float scale = stage.Height / Scenery.Height;
        var center = new Vector2(stage.Left + stage.Width * OrbShareOfWidth, stage.Top + (LedgeY - OrbRadius - 1) * scale);
        return SKRect.Around(center, new(2 * OrbRadius * scale));
    }

    private static void Paint(Painter painter, Stage stage)
    {
        // Planets up to radius 100 grow by 1.65; larger ones all end at 165.
        float planetScale = 165 / Math.Max(100, stage.Scenery.Planet.Radius);
        // This must come first, since it sets the canvas scale that the steps below rely on.
        float width = stage.Scenery.Paint(painter, planetAt: new(0.73f, 262), planetScale);
        float orbX = width * OrbShareOfWidth;
        // The outline runs past the sides and the bottom, so only its upper edge shows when it is
        // stroked.
        using var ground = Brushes.Polygon(
            new(-20, ValleyY), new(orbX - 340, ValleyY), new(orbX - 160, LedgeY),
            new(width + 20, LedgeY), new(width + 20, 760), new(-20, 760));

        painter.Canvas.Save();
        painter.Canvas.ClipPath(ground);
        Rock.Paint(painter, stage.Scenery, SKRect.Create(width, Scenery.Height));
        painter.Canvas.Restore();
        Rock.StrokeEdge(painter, stage.Scenery, ground);
        painter.Glow(new(orbX, LedgeY - OrbRadius), OrbRadius * 3.4f, OrbArt.ColorOf(stage.OrbNr).Faded(0.5f));

        var shade = SKRect.Create(width * 0.62f, Scenery.Height);
        painter.ShadeRect(shade, 0, Brushes.Linear(default, new(shade.Right, 0), Palette.Ink.Faded(0.86f),
            Palette.Ink.Faded(0.5f), Palette.Ink.Faded(0)));
    }

    /// <summary>
    /// The key of the baked picture: whatever changes what Paint draws belongs in it.
    /// </summary>
    private readonly record struct Stage(Scenery Scenery, int OrbNr);
}
