using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online.Screens.Store;

/// <summary>Publishes the selected local map, which then lives on as a downloaded one.</summary>
public sealed class UploadPanel : OnlinePanel
{
    public Label inp_uploadMapTitle = null!;
    public Button btn_uploadToStoreFinal = null!;

    public required Action OnMapUploadComplete { get; init; }

    public void UploadMap(SerializeableLocalTumblixMap map) => Request(done => Publish(map, done), OnUploaded, OnMapUploadFailed);

    protected override Dialog BuildDialog()
    {
        var map = App.MapLibrary.selectedLocalCustomMap!;
        string earnings = I18n["store-publish-earns", AuthorReward.CoinsPerDownload, AuthorReward.CoinsPerLike];
        inp_uploadMapTitle = new(map.mapTitle, Styles.Number);
        btn_uploadToStoreFinal = RequestButton("upload", () => UploadMap(map), Icon.CloudArrowUp);
        var dialog = new Dialog(I18n["store-publish"], Icon.CloudArrowUp)
        {
            Body =
            {
                new Well { new Row(Space.S + Space.XS) { new IconView(Icon.MapTrifold, 26), inp_uploadMapTitle } },
                new Paragraph(I18n["store-publish_d", Account.Name], Styles.Body.In(Palette.Dim)),
                new Remark(Icon.Coins, () => earnings, Palette.Coin),
                new ServerLine(),
                ProblemLine(),
            },
            Actions = { new Button(I18n["cancel"], Close).EnabledWhen(() => !IsBusy), btn_uploadToStoreFinal },
        };

        // While the reply may still delete the local map, that must be neither edited nor published again.
        return dialog.Observing(_ => dialog.CanDismiss = !IsBusy);
    }

    private void Publish(SerializeableLocalTumblixMap map, Action<bool> done) => DatabaseCaller.UploadMapToStore(map, uploaded =>
    {
        // Also when the screen has gone, or the map could be published a second time.
        if (uploaded)
        {
            AnalyticsManager.TriggerEvent(AnalyticsManager.Events.UserUploadedMapToStore);
            App.MapFiles.Delete(map);
        }

        done(uploaded);
    });

    private void OnUploaded()
    {
        Close();
        OnMapUploadComplete();
    }

    private void OnMapUploadFailed() => Fail("store-publish-failed");
}
