using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online.Screens.Store;

/// <summary>Publishes the selected local map, which then lives on as a downloaded one.</summary>
public sealed class UploadPanel : OnlinePanel
{
    public TextField inp_uploadMapTitle = null!;
    public Button btn_uploadToStoreFinal = null!;

    public required Action OnMapUploadComplete { get; init; }

    public void UploadMap(SerializeableLocalTumblixMap map) => Request<bool>(
        done => DatabaseCaller.UploadMapToStore(map, uploaded =>
        {
            // Also when the screen has gone, or the map could be published a second time.
            if (uploaded)
            {
                AnalyticsManager.TriggerEvent(AnalyticsManager.Events.UserUploadedMapToStore);
                App.MapFiles.Delete(map);
            }

            done(uploaded);
        }),
        uploaded =>
        {
            if (uploaded)
            {
                Close();
                OnMapUploadComplete();
            }
            else
            {
                OnMapUploadFailed();
            }
        });

    protected override Dialog BuildDialog()
    {
        var map = App.MapLibrary.selectedLocalCustomMap!;
        inp_uploadMapTitle = new() { Text = map.mapTitle, IsReadOnly = true, Focusable = false, TakesPointer = false };
        btn_uploadToStoreFinal = RequestButton("upload", () => UploadMap(map), Icon.CloudArrowUp);
        return new Dialog(I18n["store-publish"], Icon.CloudArrowUp)
        {
            Body =
            {
                inp_uploadMapTitle,
                new Paragraph(I18n["store-publish_d", Account.Name], Styles.Body.In(Palette.Dim)),
                new Remark(
                    Icon.Coins, () => I18n["store-publish-earns", AuthorReward.CoinsPerDownload, AuthorReward.CoinsPerLike], Palette.Coin),
                new ServerLine(),
                ProblemLine(),
            },
            Actions = { new Button(I18n["cancel"], Close).EnabledWhen(() => !IsBusy), btn_uploadToStoreFinal },
        };
    }

    private void OnMapUploadFailed() => Fail("store-publish-failed");
}
