/*
 * Lays out a clickable card with the map's picture above its name, author and footer. The player's
 * own maps are recognised by user id and look different in two places.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Store;

/// <summary>The card of one map in the store.</summary>
public sealed class MapStoreMapResult : Card
{
    private const float CardHeight = 216;

    public readonly MapStoreMapInfo mapInfo;

    public MapStoreMapResult(MapStoreMapInfo map, TumblixApp app, Action onMapClick)
        : base(onMapClick)
    {
        (mapInfo, Height, Padding) = (map, CardHeight, Space.S);
        // Decides both differences: an own map has an accented author line without an icon, and an
        // empty text in place of its date.
        bool isOwn = app.OnlineAccount.IsOwnId(map.user_id);
        var author = isOwn
            ? new Row { new Label($"({app.I18n["you"]}) {map.author}", Styles.Caption.In(Palette.Accent)) }
            : new Row(Space.XS + 2) { new IconView(Icon.User, 14, Palette.Dim), new Label(map.author, Styles.Caption) };
        // The footer takes the record and the counts as functions, so it reads them from the map
        // record whenever it calls them. Index 0 is the first place.
        Add(new Column(Space.XS + 2)
        {
            new StorePicture(map, app).Grows(),
            new Column(Space.XS)
            {
                new Column { new Label(map.name, Styles.Strong), author },
                new StoreCardFooter(
                    () => Podium.Place.Of(map, 0), () => (map.likes, map.downloads), isOwn ? "" : map.datecreated, app.Halvex),
            }.Padded(new(Space.S, 0, Space.S, Space.XS)),
        });
    }
}
