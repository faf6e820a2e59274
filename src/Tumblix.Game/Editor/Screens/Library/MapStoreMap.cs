using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Editor.Library;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;
using Tumblix.Game.Progression;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>The card of a downloaded map, or the one that leads to the store.</summary>
public sealed class MapStoreMap(InitializeCustomMaps screen) : MapCard
{
    private const float NameHeight = 34;

    private bool countsAsNew;

    public SerializeableOnlineTumblixMap? assignedMap { get; private set; }

    /// <param name="map">Null for the add card.</param>
    public void Iniitialize(SerializeableOnlineTumblixMap? map)
    {
        (assignedMap, countsAsNew) = (map, false);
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

    private static Row Count(Icon icon, SKColor color, Func<int> count) =>
        new(Space.XS) { new IconView(icon, 15, color), Label.Of(count, number => $"{number}", Styles.Tag) };

    private void OnLoadMapButtonClick(SerializeableOnlineTumblixMap map)
    {
        App.PreGame.LoadCustomMapStatsToStaticMemory(true, map);
        CountForMultiplayer();
        App.MapLibrary.nrOfNewDownloadedMaps -= countsAsNew ? 1 : 0;
        countsAsNew = false;
        Stage.Scenes.Show(new OnlineMapOptions(map, screen));
    }

    private Column AddFace() => Sign(Icon.Storefront, Palette.Accent, I18n["library-find-maps"], I18n["library-find-maps_d"]);

    private Column MapFace(SerializeableOnlineTumblixMap map)
    {
        App.MapFolder.Recalculate(map);
        countsAsNew = map.stats.nrOfRuns <= 0;
        App.MapLibrary.nrOfNewDownloadedMaps += countsAsNew ? 1 : 0;
        var picture = new MapPicture(map, map.background, I18n);
        picture.Marks.Insert(0, countsAsNew ? new MapPicture.Mark(I18n["library-new"], Palette.Go) : null);
        var name = Styles.Caption.In(Palette.Text);

        return new Column(Space.XS + 2)
        {
            picture.Grows(),
            new Column(Space.XS)
            {
                new Row(Space.S)
                {
                    new Column
                    {
                        new Label(map.name, Styles.Strong),
                        new NameWithTeam(() => map.author, () => map.author_team, Styles.Caption).Tall(NameHeight),
                    }.Grows(),
                    new Column(align: Align.Center)
                    {
                        new SkillBadge(map.stats.bestRunSkillLevel, 34),
                        new Label(App.Halvex.TimeOrDashes(map.stats.bestRunTime), Styles.Tag.In(Palette.Dim)),
                    },
                },
                new Divider(),
                new Row(Space.S)
                {
                    new IconView(Icon.Trophy, 18, Palette.Coin),
                    new NameWithTeam(
                        () => map.lowesttime < 0 ? "-" : map.highscoreUser,
                        () => map.lowesttime < 0 ? "" : map.highscoreUser_1_team,
                        name).Grows(),
                    Label.Of(() => map.lowesttime, App.Halvex.TimeOrDashes, Styles.Strong.In(Palette.Coin) with { Size = 15 }),
                }.Tall(NameHeight),
                new Row(Space.S + Space.XS)
                {
                    Count(Icon.Heart, Palette.Bad, () => map.likes),
                    Count(Icon.DownloadSimple, Palette.Accent, () => map.downloads),
                    new Label(MapDates.Show(map.datecreated, App.Device.Culture), Styles.Small) { TextAlign = Align.End }.Grows(),
                },
            }.Padded(new(Space.S, 0, Space.S, Space.XS)),
        };
    }
}
