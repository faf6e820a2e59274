/*
 * Builds the dialog for the selected store map and runs its download.
 * App.MapLibrary.selectedMapStoreResult must be set before the dialog is built. DownloadMap goes
 * through Request, which leads to a toast on success or to a failure message. Once the map's id is
 * among the downloaded ones, the download button gives way to one that closes the dialog and shows
 * the map in the library.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core.Screens;

namespace Tumblix.Game.Online.Screens.Store;

/// <summary>All that the store knows of the selected map, and the button that downloads it.</summary>
public sealed class StoreMapPreview(EventHandlerCustomMaps online) : OnlinePanel
{
    private const float DialogWidth = 900;
    private const float PictureHeight = 168;
    private const float MainButtonWidth = 200;

    public Button btn_downloadMapFinal = null!;
    public LoadingProgressBar fakeProgressBar = null!;

    private MapStoreMapInfo Selected => App.MapLibrary.selectedMapStoreResult!;

    public void DownloadMap()
    {
        // DownloadMap gets only a callback for its end, so the bar runs on its own and does not
        // measure the transfer.
        fakeProgressBar.FakeProgress();
        Request(done => DatabaseCaller.DownloadMap(Selected, done), OnDownloadSucessfull, OnDownloadFailed);
    }

    protected override Dialog BuildDialog()
    {
        // The dialog's contents and its download check keep this record, whereas DownloadMap reads
        // Selected again when clicked. The two agree only as long as the selection stays the same
        // while the dialog is open.
        var map = Selected;
        // The &= can only hide the bar: it goes when no request is busy, but a bar that is already
        // hidden is not brought back by a busy one.
        fakeProgressBar = new LoadingProgressBar().Observing(bar => bar.Visible &= IsBusy);
        btn_downloadMapFinal = RequestButton("download", DownloadMap, Icon.DownloadSimple);
        var showInLibrary = new Button(I18n["store-show-in-library"], Icon.Play, ShowInLibrary, ButtonKind.Primary);
        // Created for other authors' maps as well, but placed in the dialog only when the map's
        // user id is the player's own; otherwise the report button takes its place.
        var btn_deleteMapStoreMap = new Button(I18n["library-unpublish"], Icon.CloudSlash, () => online.AskToDeleteMap(map));
        return new Dialog(map.name, width: DialogWidth)
        {
            Body = { new Grid(columns: 2, Space.L) { TheMap(map), TheRace(map) }, ProblemLine() },
            Actions =
            {
                Account.IsOwnId(map.user_id)
                    ? btn_deleteMapStoreMap.Observing(button => button.IsBusy = online.IsDeletingMap)
                    : new Button(I18n["report-user"], Icon.Flag, online.userReport.Open, ButtonKind.Quiet),
                new Stack { fakeProgressBar.Aligned(y: Align.Center) }.Grows(),
                btn_downloadMapFinal.AtLeast(MainButtonWidth).ShownWhen(() => !IsDownloaded()),
                showInLibrary.AtLeast(MainButtonWidth).ShownWhen(IsDownloaded),
            },
        };

        // Looks the id up at each call, so the buttons can swap without a new dialog. They use
        // opposite results of this one check, which keeps them from showing together.
        bool IsDownloaded() => App.MapLibrary.downloadedOnlineMapIds.ContainsKey(map.mapid);
    }

    private Column TheMap(MapStoreMapInfo map) => new(Space.S + Space.XS)
    {
        new StorePicture(map, App).Tall(PictureHeight),
        new AuthorCard(() => map.author, () => map.author_team, map.datecreated, online.ShowOnlinePlayerProfile),
        new MapDimensions(map.obstacles, map.mapLength, I18n),
        new DifficultyMeter(() => (map.downloads, map.uniquedownloads, map.difficulty), I18n, I18n["difficulty-too-little-dl"]),
    };

    private Column TheRace(MapStoreMapInfo map) => new(Space.S + Space.XS)
    {
        new Label(I18n["library-best-times"], Styles.Section),
        new Podium(index => Podium.Place.Of(map, index), Halvex, online.ShowOnlineHighScorePlayerProfile),
        new Grid(columns: 2, Space.XS + 2)
        {
            Count(new(Icon.DownloadSimple, 28), map.downloads, "downloads"),
            Count(new(Icon.Heart, 28, Palette.Bad), map.likes, "likes"),
        },
    };

    /// <summary>
    /// Used for downloads and likes. The number is formatted inside a function, while its caption
    /// is looked up once.
    /// </summary>
    private Well Count(IconView icon, int count, string textKey) =>
        new() { new Row(Space.M) { icon, new Figure(() => $"{count}", I18n[textKey]) } };

    private void ShowInLibrary()
    {
        Close();
        online.Library.ShowSelectedMapStoreResultInDownloaded();
    }

    private void OnDownloadSucessfull() => App.Toasts.Show(I18n["store-download-done"]);

    private void OnDownloadFailed() => Fail("store-download-failed");
}
