/*
 * Paints the map from its current background and layout at each draw, so it holds no picture that
 * could go stale.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Levels.Screens.View;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>The whole of the edited map, small, on its background.</summary>
public sealed class MapPreview : Widget
{
    private const float Dim = 0.35f;

    private readonly MapGenerator map;

    public MapPreview(MapGenerator map) => (this.map, Height) = (map, 140);

    protected override void Draw(Painter painter)
    {
        // The backdrop comes first, as the outline is drawn over it. Growing the area by a
        // negative amount keeps the outline clear of the edge.
        Scenery.Of(map.selectedBackground).Draw(painter, Area, Dim, Corner.Button);
        LevelOutline.Draw(painter, map.Layout, Area.Grown(-Space.S));
    }
}
