/*
 * Draws a rounded track and, over it, a fill for the share that a delegate returns at each
 * drawing.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

public sealed class ProgressBar : Widget
{
    private readonly Func<float> value;

    /// <param name="value">From 0 to 1.</param>
    public ProgressBar(Func<float> value, SKColor? color = null) =>
        (this.value, Color, Height) = (value, color ?? Palette.Accent, 6);

    public SKColor Color { get; set; }

    /// <summary>
    /// Clamps the share: 1.4 gives 1, while -0.2 and NaN give 0.
    /// </summary>
    public float Value => value() is > 0 and var share ? Math.Min(share, 1) : 0;

    protected override void Draw(Painter painter)
    {
        painter.FillRect(Area, Palette.Track, Size.Y / 2);
        if (Value > 0)
        {
            // Never narrower than it is high, which keeps the ends round.
            painter.FillRect(SKRect.Create(Math.Max(Size.Y, Size.X * Value), Size.Y), Color, Size.Y / 2);
        }
    }
}
