/*
 * Offers the sceneries as cards in three columns. A press sets the choice on the map at once, and
 * the cards compare themselves with the map's selected background, so the mark moves without a
 * rebuild.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Panels;

public sealed class BackgroundPanel(MapGenerator map) : EditorPanel("editor-background", Icon.Planet, width: 760)
{
    private const float CardHeight = 128;

    protected override void Fill(Dialog dialog)
    {
        dialog.Body.Add(new Grid(columns: 3, Space.S + Space.XS) { Scenery.All.Select(scenery => Choice(scenery.Index)) });
        dialog.Actions.Add(DoneButton());
    }

    /// <summary>
    /// Takes the scenery's own index, not its place in the grid, because that index is what the map
    /// stores and what the check mark and the selection are compared with.
    /// </summary>
    private Card Choice(int background) => new Card(() => map.SetSelectedBackground(background))
    {
        new Backdrop(background, corner: Corner.Button),
        new IconView(Icon.CheckCircle, 32, Palette.Text).Centered().ShownWhen(() => map.selectedBackground == background),
    }.Padded(Space.XS).Tall(CardHeight).Observing(card => card.IsSelected = map.selectedBackground == background);
}
