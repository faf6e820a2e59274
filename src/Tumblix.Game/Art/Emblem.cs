using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art;

/// <summary>A widget that shows one round piece of art, as large as fits. A glow may reach beyond its bounds.</summary>
public abstract class Emblem : Widget
{
    protected Emblem(float size) => (Width, Height) = (size, size);

    protected sealed override void Draw(Painter painter) => Draw(painter, Area.Center, Math.Min(Size.X, Size.Y) / 2);

    protected abstract void Draw(Painter painter, Vector2 center, float radius);
}
