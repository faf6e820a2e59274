/*
 * Shows one of three faces, chosen in Iniitialize: an invitation to add a map, an error, or the
 * map's picture and details. The assigned map and the edit mode together decide what a click does:
 * add a map, manage this one, or select it for play and open its options. The edit flag can change
 * without rebuilding the card, because the face reads it through a condition.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Online;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>The card of one of the player's own maps, or the one that adds a map.</summary>
public sealed class CustomMap(LocalMapsRow row) : MapCard
{
    /// <summary>
    /// Kept when Iniitialize assigns another map, so a refilled card stays in the mode it was in.
    /// </summary>
    private bool editModeOn;

    public SerializeableLocalTumblixMap? assignedMap { get; private set; }

    public bool hasAMap => assignedMap is not null;

    /// <summary>
    /// A null, empty or blank title gets the translated placeholder; map.mapTitle itself is left
    /// unchanged.
    /// </summary>
    public static string TitleOf(SerializeableLocalTumblixMap map, I18n i18n) =>
        string.IsNullOrWhiteSpace(map.mapTitle) ? i18n["library-untitled"] : map.mapTitle;

    /// <param name="map">Null for the add card.</param>
    public void Iniitialize(SerializeableLocalTumblixMap? map)
    {
        assignedMap = map;
        // A map with an error never reaches MapFace, so Recalculate is not called for it here.
        Refill([map is null ? AddFace() : map.stats.error ? ErrorFace(map.stats) : MapFace(map)]);
    }

    public void SwitchEditMode(bool editModeOn) => this.editModeOn = editModeOn;

    protected override void OnClick()
    {
        if (assignedMap is not { } map)
        {
            row.OnAddButtonClick();
        }
        else if (editModeOn || map.stats.error)
        {
            // A map with an error leads here even outside edit mode, so it can be managed but not
            // opened for play from this card.
            OnEditMapButtonClick(map);
        }
        else
        {
            OnLoadMapButtonClick(map);
        }
    }

    private void OnLoadMapButtonClick(SerializeableLocalTumblixMap map)
    {
        // The selection is stored in both PreGame and MapLibrary before the options screen is
        // shown.
        App.PreGame.SelectLocalMap(map);
        App.MapLibrary.selectedLocalCustomMap = map;
        App.Debug.Log($"clicked on map {map.stats.fileName}");
        CountForMultiplayer();
        Stage.Scenes.Show(new MapOpenOptionsContext(map, row.Screen));
    }

    private void OnEditMapButtonClick(SerializeableLocalTumblixMap map) => Stage.Scenes.Show(new EditMapContext(map));

    private Column AddFace() => Sign(
        Icon.PlusCircle,
        Palette.Accent,
        I18n["library-new-map"],
        I18n[App.MapLibrary.mapEditorMapsInDir.Count == 0 ? "library-no-own-maps" : "library-new-map_d"]);

    private Column MapFace(SerializeableLocalTumblixMap map)
    {
        // Comes before the face is put together, since the badge below takes its level from
        // map.stats.
        App.MapFolder.Recalculate(map);
        return new Column(Space.S)
        {
            new MapPicture(map, map.background, I18n) { new EditFace(I18n).Hidden().ShownWhen(() => editModeOn) }.Grows(),
            new Row(Space.S)
            {
                new Column
                {
                    new Label(TitleOf(map, I18n), Styles.Strong),
                    new Label(map.mapAuthor is "" or StoreNames.NoName ? I18n["player-unknown"] : map.mapAuthor, Styles.Caption),
                    new Label(MapDates.Show(map.dateCreated, App.I18n.Culture), Styles.Small),
                }.Grows(),
                new SkillBadge(map.stats.bestRunSkillLevel, 44),
            }.Padded(new(Space.S, 0, Space.XS, Space.XS)),
        };
    }

    private sealed class EditFace : Column
    {
        /// <summary>
        /// Lies inside the map's picture, hidden until edit mode is on.
        /// </summary>
        public EditFace(I18n i18n)
            : base(Space.S, Align.Center, Align.Center) =>
            Add(new IconView(Icon.Wrench, 32), new Label(i18n["library-manage-map"], Styles.Strong with { Size = 16 }));

        protected override void Draw(Painter painter) => painter.FillRect(Area, Palette.Scrim, Corner.Small);
    }
}
