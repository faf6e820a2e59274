using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens.View;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>A map's scenery with its course drawn on it, and marks in the top left corner.</summary>
public sealed class MapPicture : Widget
{
    private const float Dim = 0.3f;

    public MapPicture(SerializeableMapContent map, int background, I18n i18n)
    {
        // Most cards of a long list are never scrolled into sight.
        var layout = new Lazy<LevelLayout>(() => MapPieces.From(map).ToLayout(background));
        Add(new Backdrop(background, Dim, Corner.Small));
        Add(new Sketch((painter, area) => LevelOutline.Draw(painter, layout.Value, area))
            .Margined(new(Space.S, Space.M, Space.S)));
        Add(Marks.Aligned(Align.Start, Align.Start).Margined(Space.S));
        Marks.Add(map.hasSpecialRules ? new Mark(i18n["map-has-rules"], Palette.Coin) : null);
    }

    public Row Marks { get; } = new(Space.XS + 2);
}
