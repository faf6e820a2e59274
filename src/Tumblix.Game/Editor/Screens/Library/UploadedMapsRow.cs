/*
 * Ties the paged cards to the uploads: list and page number are held by the map library and the
 * order by the preferences, so none of the three is lost with this widget.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Core;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>The library's list of uploads. It takes no room while that is empty.</summary>
public sealed class UploadedMapsRow(InitializeCustomMaps screen) : StoreMapsRow(screen)
{
    protected override List<SerializeableOnlineTumblixMap> Maps
    {
        get => Library.uploadedOnlineMapsInDirectory;
        // Sorting replaces the library's own list, so other readers of that list get the new order
        // too.
        set => Library.uploadedOnlineMapsInDirectory = value;
    }

    protected override ref int Page => ref Library.uploadedMapsPage;

    protected override ref byte OrderingOption => ref PreGame.Preferences.customMaps_uploaded_selectedOrderingOption;

    protected override Widget Build() => new Column(Space.M)
    {
        new Row { new Label(I18n["library-uploaded"], Styles.Section).Grows(), Order() },
        Pages().Grows(),
    };
}
