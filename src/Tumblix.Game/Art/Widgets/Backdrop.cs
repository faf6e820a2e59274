using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Backdrops;

namespace Tumblix.Game.Art.Widgets;

/// <summary>One of the nine sceneries as a still picture, dimmed so that panels stand out against it.</summary>
public sealed class Backdrop(int background, float dim = Backdrop.MenuDim, float corner = 0) : Widget
{
    public const float MenuDim = 0.55f;

    public int Background { get; set; } = background;

    protected override void Draw(Painter painter) => Scenery.Of(Background).Draw(painter, Area, dim, corner);
}
