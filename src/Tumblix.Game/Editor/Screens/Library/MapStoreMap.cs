/*
 * Shows a downloaded map, an unreadable download or, for null, a way to the store, and a click
 * opens whatever matches. Iniitialize can be called repeatedly on one card and swaps its map and
 * face. While building a map's face the card adds itself to the library's count of new maps, and
 * it takes itself off when the map is opened.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>The card of a downloaded map, or the one that leads to the store.</summary>
public sealed class MapStoreMap(InitializeCustomMaps screen) : MapCard
{
    /// <summary>
    /// True while this card's 1 is included in nrOfNewDownloadedMaps.
    /// </summary>
    private bool countsAsNew;

    public SerializeableOnlineTumblixMap? assignedMap { get; private set; }

    /// <param name="map">Null for the add card.</param>
    public void Iniitialize(SerializeableOnlineTumblixMap? map)
    {
        (assignedMap, countsAsNew) = (map, false);
        // The flag was cleared without lowering the library's count, so the count has to be zeroed
        // before cards are refilled, as DownloadedMapsRow does. Errors are sorted out before
        // MapFace, which needs readable content.
        Refill([map is null ? AddFace() : map.stats.error ? ErrorFace(map.stats) : MapFace(map)]);
    }

    protected override void OnClick()
    {
        if (assignedMap is not { } map)
        {
            screen.ShowTab(CustomMapsTab.Store);
        }
        else if (map.stats.error)
        {
            Stage.Scenes.Show(new UnreadableDownloadContext(map));
        }
        else
        {
            OnLoadMapButtonClick(map);
        }
    }

    private void OnLoadMapButtonClick(SerializeableOnlineTumblixMap map)
    {
        // Comes before the options open, because the screen's LoadCustomMap takes no map and
        // relies on the one loaded here.
        App.PreGame.LoadCustomMapStatsToStaticMemory(true, map);
        CountForMultiplayer();
        // Clearing the flag afterwards keeps a second click from subtracting again: a count of 3
        // drops to 2 and stays there.
        App.MapLibrary.nrOfNewDownloadedMaps -= countsAsNew ? 1 : 0;
        countsAsNew = false;
        Stage.Scenes.Show(new OnlineMapOptions(map, screen));
    }

    private Column AddFace() => Sign(Icon.Storefront, Palette.Accent, I18n["library-find-maps"], I18n["library-find-maps_d"]);

    private Column MapFace(SerializeableOnlineTumblixMap map)
    {
        // Done before the stats are read for the new mark, the count and the best time.
        App.MapFolder.Recalculate(map);
        // A map counts as new until it has at least one run, not merely until it has been opened.
        countsAsNew = map.stats.nrOfRuns <= 0;
        App.MapLibrary.nrOfNewDownloadedMaps += countsAsNew ? 1 : 0;
        var picture = new MapPicture(map, map.background, I18n);
        // Index 0 puts the mark ahead of the special-rules mark that the picture may already have.
        picture.Marks.Insert(0, countsAsNew ? new Mark(I18n["library-new"], Palette.Go) : null);

        return new Column(Space.XS + 2)
        {
            picture.Grows(),
            new Column(Space.XS)
            {
                // The title has the whole width: beside the own best there is room for a long name on one line only.
                new Label(map.name, Styles.Strong),
                new Row(Space.S)
                {
                    new NameWithTeam(() => map.author, () => map.author_team, Styles.Caption).Grows(),
                    new Label(App.Halvex.TimeOrDashes(map.stats.bestRunTime), Styles.Tag.In(Palette.Dim)),
                    new SkillBadge(map.stats.bestRunSkillLevel, 30),
                }.Tall(NameWithTeam.CardHeight),
                new StoreCardFooter(
                    () => Podium.Place.Of(map, 0),
                    () => (map.likes, map.downloads),
                    MapDates.Show(map.datecreated, App.I18n.Culture),
                    App.Halvex),
            }.Padded(new(Space.S, 0, Space.S, Space.XS)),
        };
    }
}
