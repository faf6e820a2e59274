using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A dot on the corner of a control that has something new behind it. Lay it over the control in a stack.</summary>
public sealed class Bubble : Widget
{
    private const float Diameter = 16;

    public Bubble() => (Width, Height, AlignX, AlignY, Offset) = (Diameter, Diameter, Align.End, Align.Start, new(4, -4));

    protected override void Draw(Painter painter) => painter.FillCircle(Area.Center, Diameter / 2, Palette.Bad);
}
