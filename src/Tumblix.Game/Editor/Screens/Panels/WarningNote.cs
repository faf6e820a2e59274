/*
 * Shows one warning as an icon beside two texts found through the key that TextKey gives for its
 * type: the key itself for the heading, and the key with "_d" added for the explanation.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>Says what is amiss with the map's starts and finishes.</summary>
public sealed class WarningNote(MapEditorWarning.WarningType warning) : GameComponent
{
    public MapEditorWarning.WarningType Warning => warning;

    protected override Widget Build() => new Row(Space.S + Space.XS)
    {
        new IconView(Icon.Warning, 26, Palette.Coin),
        new Column
        {
            new Label(I18n[warning.TextKey()], Styles.Strong with { Size = 16 }),
            new Paragraph(I18n[warning.TextKey() + "_d"], Styles.Caption),
        }.Grows(),
    };
}
