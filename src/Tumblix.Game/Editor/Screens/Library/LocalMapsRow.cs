/*
 * Lays out the player's own maps in a grid of three stretches: the cards, the empty slots, and the
 * purchase panel. Build adds the panel first, and it stays last because everything else is
 * inserted ahead of it. UpdateMapListSorting brings the grid into line with the library and the
 * slots, keeping cards where it can, and then applies manage mode again. New maps and imports both
 * go through IfThereIsRoom.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Editor.Library;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>The tab of the player's own maps: a card for each, then the vacant slots, then the slot that is for sale.</summary>
public sealed class LocalMapsRow(InitializeCustomMaps screen) : GameComponent
{
    public Dropdown dropdown_mapEditOrorderOptions = null!;

    /// <summary>
    /// The card at index i here is also child i of the grid; MapCard.Deal inserts by that rule.
    /// </summary>
    private readonly List<CustomMap> customMapDummies = [];
    private readonly Grid grid = new(MapCard.NarrowestWidth, Space.M);
    private bool editMode;

    public InitializeCustomMaps Screen => screen;

    private List<SerializeableLocalTumblixMap> Maps => App.MapLibrary.mapEditorMapsInDir;

    private OrderBy mapEditorMapsOrderOption => (OrderBy)PreGame.Preferences.customMaps_editor_selectedOrderingOption;

    private string SlotsInUse => I18n["library-slots", Maps.Count, App.MapSlots.Capacity];

    public void UpdateMapListSorting()
    {
        // The sorted list is stored back, so that card i and map i belong together below.
        App.MapLibrary.mapEditorMapsInDir = Maps.Sorted(mapEditorMapsOrderOption, I18n.Culture);
        int vacant = App.MapSlots.Vacant;
        // The first vacant slot is shown as a card without a map. With 3 maps and 2 vacant slots
        // there are 4 cards, and the last one gets null.
        foreach (var (index, card) in MapCard.Deal(grid, customMapDummies, Maps.Count + (vacant > 0 ? 1 : 0), () => new(this)))
        {
            card.Iniitialize(Maps.ElementAtOrDefault(index));
        }

        // ToList takes a copy, since removing a slot changes the children being walked through.
        grid.Children.OfType<VacantSlot>().ToList().ForEach(slot => slot.Remove());
        // Starts at 1 because a card already stands for the first vacancy: 2 vacant slots give one
        // VacantSlot, and 1 or 0 give none.
        for (int slot = 1; slot < vacant; slot++)
        {
            grid.Insert(customMapDummies.Count, new VacantSlot());
        }

        // Cards may be new or hold another map by now, so the mode is applied afresh. It ends with
        // the last map, when the manage button is disabled and could not end it.
        ToggleEditMode(editMode && Maps.Count > 0);
    }

    public void OnAddButtonClick() => IfThereIsRoom(screen.OpenMapEditor);

    protected override Widget Build()
    {
        grid.Add(new BuyMoreCustomMapsSlotsContext(screen.UnlockCustomMapsSlot).Tall(MapCard.CardHeight));
        return new Column(Space.M)
        {
            new Row(Space.S)
            {
                (dropdown_mapEditOrorderOptions =
                    OrderChooser.Create(I18n, OrderBy.LENGTH, () => mapEditorMapsOrderOption, SetOrderOption)),
                Label.Of(() => (Maps.Count, Prefs.Version), _ => SlotsInUse, Styles.Caption).Margined(new(Space.S)).Grows(),
                new Button(I18n["library-manage"], Icon.Wrench, () => ToggleEditMode(!editMode)).Compact()
                    .Observing(button => (button.IsSelected, button.Enabled) = (editMode, Maps.Count > 0)),
                new Button(I18n["library-import"], Icon.ClipboardText, OpenImport).Compact(),
                new Button(I18n["library-new-map"], Icon.Hammer, OnAddButtonClick, ButtonKind.Primary).Compact(),
            },
            new Scroller { grid }.Grows(),
        };
    }

    private void SetOrderOption(OrderBy option)
    {
        PreGame.Preferences.customMaps_editor_selectedOrderingOption = (byte)option;
        UpdateMapListSorting();
    }

    private void ToggleEditMode(bool editMOdeEnabled)
    {
        editMode = editMOdeEnabled;
        // A card without a map never enters the mode, as there is nothing on it to manage.
        customMapDummies.ForEach(card => card.SwitchEditMode(editMode && card.hasAMap));
    }

    private void OpenImport() => IfThereIsRoom(() => Scenes.Show(new ImportMapContext()));

    private void IfThereIsRoom(Action addMap)
    {
        if (App.MapSlots.Vacant > 0)
        {
            addMap();
            return;
        }

        // The last child is the purchase panel, so the player is shown where to get another slot
        // along with the notice.
        grid.Children[^1].Reveal();
        ShowNotice(I18n["library-full"], I18n["library-full_d"], Icon.LockKey);
    }

    private sealed class VacantSlot : Widget
    {
        public VacantSlot() => Height = MapCard.CardHeight;

        protected override void Draw(Painter painter)
        {
            painter.FillRect(Area, Palette.Well.Faded(0.5f), Corner.Panel);
            painter.StrokeRect(Area, Palette.Edge, 1, Corner.Panel);
            painter.Icon(Icon.MapTrifold, Area.Center, 40, Palette.Edge);
        }
    }
}
