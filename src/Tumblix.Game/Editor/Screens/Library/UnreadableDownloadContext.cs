/*
 * Tells the player which downloaded file cannot be read and offers to delete it, show it on the
 * disk or leave it alone.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>Says that a downloaded map's file is of no use, and offers to delete it.</summary>
public sealed class UnreadableDownloadContext(SerializeableOnlineTumblixMap map) : MapPanel
{
    /// <summary>
    /// Asks the list of downloads alone, so a map that stands just among the uploads does not count
    /// as listed here.
    /// </summary>
    protected override bool MapIsListed => App.MapLibrary.downloadedOnlineMapsInDirectory.Contains(map);

    /// <summary>
    /// Text and delete button use the file's name, which comes from the path and needs nothing from
    /// the unreadable contents.
    /// </summary>
    protected override Widget Build() => new Dialog(I18n["library-unreadable"], Icon.FileX)
    {
        Dismissed = Remove,
        Body = { new Paragraph(I18n["library-unreadable-download_d", Path.GetFileName(map.filePath)], Styles.Body) },
        Actions =
        {
            DeleteButton(Path.GetFileName(map.filePath), () => App.MapFiles.Delete(map)),
            ExplorerButton(map.filePath),
            new Spacer(),
            new Button(I18n["ok"], Remove, ButtonKind.Primary).AtLeast(140),
        },
    };
}
