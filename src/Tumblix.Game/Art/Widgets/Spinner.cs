/*
 * Draws a faint full ring with a bright 110-degree arc over it, and turns the whole widget each
 * frame so that the arc runs round.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>Shows that something is being waited for.</summary>
public sealed class Spinner : Widget
{
    private const float DegreesPerSecond = 400;

    public Spinner(float size = 22) => (Width, Height) = (size, size);

    public SKColor Color { get; set; } = Palette.Accent;

    /// <summary>
    /// The remainder keeps the angle below 360; at 400 degrees a second a turn takes 0.9 seconds.
    /// </summary>
    protected override void Animate(float seconds) => Rotation = (Rotation + seconds * DegreesPerSecond) % 360;

    protected override void Draw(Painter painter)
    {
        float stroke = Math.Max(2.5f, Size.X / 10);
        painter.StrokeCircle(Area.Center, Size.X / 2 - stroke, Color.Faded(0.2f), stroke);
        painter.Canvas.DrawArc(Area.Grown(-stroke), 0, 110, false, painter.Stroke(Color, stroke));
    }
}
