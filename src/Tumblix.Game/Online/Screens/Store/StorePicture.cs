/*
 * Puts a row of marks over the backdrop of a store map. The marks say whether the map is already
 * downloaded and whether it has special rules.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Store;

/// <summary>A store map's scenery and marks. The store's record has no course to draw on it.</summary>
public sealed class StorePicture : Widget
{
    public readonly Mark obj_alreadyDownloaded;

    public StorePicture(MapStoreMapInfo map, TumblixApp app)
    {
        // Created for each picture, with its visibility bound to the downloaded ids, so it can
        // appear after a download. The rules mark is decided once, here in the constructor.
        obj_alreadyDownloaded = new(app.I18n["store-downloaded"], Palette.Go);
        Add(new Backdrop(map.background, corner: Corner.Small));
        Add(new Row(Space.XS + 2)
        {
            obj_alreadyDownloaded.ShownWhen(() => app.MapLibrary.downloadedOnlineMapIds.ContainsKey(map.mapid)),
            map.hasSpecialRules ? new Mark(app.I18n["map-has-rules"], Palette.Coin) : null,
        }.Aligned(Align.Start, Align.Start).Margined(Space.S));
    }
}
