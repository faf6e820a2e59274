using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online.Screens;

/// <summary>How many blocks a map has, and how long it is.</summary>
public sealed class MapDimensions : Row
{
    public MapDimensions(int obstacles, int mapLength, I18n i18n)
        : base(Space.M) => Add(
        new Row(Space.S) { new IconView(Icon.Cube, 18), new Label(i18n["map-obstacles"] + obstacles, Styles.Body) },
        new Row(Space.S) { new IconView(Icon.Ruler, 18), new Label(i18n["map-length"] + mapLength, Styles.Body) });
}
