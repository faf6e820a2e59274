/*
 * Keeps short-lived bursts in a ring buffer and draws each as a widening, fading ring with sparks.
 * Add fills the next slot, Advance runs the timers down, and Draw works out size and opacity from
 * the time left.
 */
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>The rings and sparks that pickups and the finish leave. A fixed number is kept; the oldest makes way.</summary>
internal sealed class Bursts
{
    private const float Lifetime = 0.5f;
    private const int Sparks = 9;

    /// <summary>
    /// Unused slots are zeroed, so they have no time left and are not drawn.
    /// </summary>
    private readonly Burst[] bursts = new Burst[16];
    private int next;

    /// <param name="reach">How far the sparks fly, in world units.</param>
    public void Add(Vector2 position, SKColor color, float reach)
    {
        bursts[next] = new(position, color, reach, Lifetime);
        next = (next + 1) % bursts.Length;
    }

    public void Clear() => Array.Clear(bursts);

    public void Advance(float seconds)
    {
        // Taken by reference, since the loop would otherwise change a copy of the struct.
        foreach (ref var burst in bursts.AsSpan())
        {
            burst.SecondsLeft = Math.Max(0, burst.SecondsLeft - seconds);
        }
    }

    public void Draw(Painter painter, LevelCamera camera)
    {
        foreach (var burst in bursts)
        {
            if (burst.SecondsLeft <= 0)
            {
                continue;
            }

            // Opens fast, then slows: the share of the reach is 0.15 at first, 0.89 at half time
            // and 1 at the end.
            float left = burst.SecondsLeft / Lifetime, reach = (1 - 0.85f * left * left * left) * burst.Reach * camera.Scale;
            var center = camera.Project(burst.Position);
            painter.StrokeCircle(center, reach * 0.7f, burst.Color.Faded(left * left), 0.1f * camera.Scale * left);
            for (int spark = 0; spark < Sparks; spark++)
            {
                // The position sets the first angle, which keeps a burst steady between frames.
                // Sparks reach 1, 0.87 and 0.74 of the way in turn.
                var place =
                    center + Brushes.Polar(burst.Position.X * 50 + 360f * spark / Sparks, reach * (1 - 0.13f * (spark % 3)));
                painter.FillCircle(place, 0.1f * camera.Scale * left, burst.Color.Mixed(SKColors.White, 0.6f * left));
            }
        }
    }

    private record struct Burst(Vector2 Position, SKColor Color, float Reach, float SecondsLeft);
}
