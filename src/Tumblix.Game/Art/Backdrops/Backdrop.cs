using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Backdrops;

/// <summary>A still scenery behind its children: of a whole screen, or of a card.</summary>
public sealed class Backdrop(int background, float dim = 0, float corner = 0) : Widget
{
    /// <summary>The dimming that lets a menu's panels and texts stand out.</summary>
    public const float BehindMenu = 0.62f;

    /// <summary>The index of the scenery.</summary>
    public int Background { get; set; } = background;

    protected override void Draw(Painter painter) => Scenery.Of(Background).Draw(painter, Area, dim, corner);
}
