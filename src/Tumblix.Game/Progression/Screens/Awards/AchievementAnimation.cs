/*
 * Draws a trophy that springs to full size over a glow while sparks fly out and fade. Animate adds
 * up the elapsed time and sets the scale from it; Draw reads the same age, so the sparks follow
 * one clock. Nothing resets the age, so an instance plays once and then keeps showing the trophy
 * and glow.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Game.Art;

namespace Tumblix.Game.Progression.Screens.Awards;

/// <summary>A trophy that pops up once, in a ring of sparks.</summary>
public sealed class AchievementAnimation(float size) : Emblem(size)
{
    private const float PopSeconds = 0.4f;
    private const float SparkSeconds = 0.9f;
    private const int Sparks = 14;

    private float age;

    protected override void Animate(float seconds)
    {
        age += seconds;
        Scale = new(Ease.OutBack(Math.Min(1, age / PopSeconds)));
    }

    protected override void Draw(Painter painter, Vector2 center, float radius)
    {
        float spread = Math.Min(1, age / SparkSeconds);
        painter.Glow(center, radius * 3, Palette.Coin.Faded(0.35f));
        for (int i = 0; i < Sparks; i++)
        {
            var (y, x) = MathF.SinCos(MathF.Tau * i / Sparks);
            // Even sparks fly 1.6 radii beyond the rim and odd ones 1, which splits them into two
            // rings.
            float distance = radius * (1 + Ease.Out(spread) * (i % 2 == 0 ? 1.6f : 1));
            painter.FillCircle(center + new Vector2(x, y) * distance, radius / 12, Palette.Coin.Faded(1 - spread));
        }

        painter.Icon(Icon.Trophy, center, 2 * radius, Palette.Coin);
    }
}
