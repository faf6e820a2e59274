using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>A column on the dark glass of the HUD. Unlike a panel, it lets the pointer through.</summary>
public class Plate : Column
{
    public Plate(float gap = Space.XS, Align align = Align.Center)
        : base(gap, Align.Center, align) => Padding = Insets.Of(Space.M, Space.S);

    protected override void Draw(Painter painter)
    {
        painter.FillRect(Area, Palette.Ink.Faded(0.8f), Corner.Panel);
        painter.StrokeRect(Area, Palette.Edge, 1, Corner.Panel);
    }
}
