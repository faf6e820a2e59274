using System.Collections.Immutable;
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Items;

/// <summary>Draws the hexagon in which a skill level is always shown.</summary>
public static class SkillArt
{
    private const float Rounding = 0.2f;
    private const float DigitSize = 64;

    private static readonly ImmutableArray<string> Digits = ["0", "1", "2", "3", "4", "5", "6"];

    /// <param name="level">0 to 6; anything else is "no skill level".</param>
    /// <param name="radius">From the middle to the top corner.</param>
    public static void Draw(Painter painter, int level, Vector2 center, float radius, float glow = 0)
    {
        if (glow > 0)
        {
            painter.Glow(center, radius * 2.2f, ColorManager.OfSkill(level).Faded(0.5f * glow));
        }

        painter.Sprite(level, center, radius, 1.06f, static (painter, level) =>
        {
            using var hexagon =
                Brushes.Polygon([.. Enumerable.Range(0, 6).Select(i => Brushes.Polar(30 + 60 * i, 1 - Rounding / 2))]);
            painter.Canvas.DrawPath(hexagon, painter.Fill(ColorManager.OfSkill(level)));
            painter.Canvas.DrawPath(hexagon, painter.Stroke(ColorManager.OfSkill(level), Rounding));
        });

        // Drawn as text at one size and scaled, so that it stays crisp and a badge that pulses shapes nothing anew.
        bool rated = level >= 0 && level < Digits.Length;
        painter.Canvas.Save();
        painter.Canvas.Translate(center);
        painter.Canvas.Scale(radius * 1.1f / DigitSize);
        painter.Text(rated ? Digits[level] : "–", new(Fonts.Display, DigitSize, rated ? Palette.Ink : Palette.Dim), default);
        painter.Canvas.Restore();
    }
}
