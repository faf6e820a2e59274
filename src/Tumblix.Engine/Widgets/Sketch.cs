using Tumblix.Engine.Drawing;

namespace Tumblix.Engine.Widgets;

/// <summary>An image drawn by a function, for art too small to deserve a class.</summary>
public sealed class Sketch(Action<Painter, SKRect> draw) : Widget
{
    protected override void Draw(Painter painter) => draw(painter, Area);
}
