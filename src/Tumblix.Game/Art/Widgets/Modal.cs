using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>
/// A layer that darkens and blocks what lies behind it, and eases its children in each time it is shown. Use it for a
/// panel with a layout of its own; <see cref="Dialog"/> is the ready-made one.
/// </summary>
public class Modal : Widget
{
    private const float EaseSeconds = 0.18f;
    private const float Rise = 16;

    private float shownFor;

    public Modal()
    {
        (IsModal, TakesPointer, Padding) = (true, true, Space.L);
        Observe(() => shownFor = Visible ? shownFor : 0);
    }

    protected override void Animate(float seconds)
    {
        shownFor += seconds;
        Opacity = Ease.Out(Math.Min(1, shownFor / EaseSeconds));
        Offset = new(0, MathF.Round(Rise * (1 - Opacity)));
    }

    protected override void Draw(Painter painter) => painter.Canvas.DrawRect(Area with { Top = -Offset.Y }, painter.Fill(Palette.Scrim));
}
