/*
 * Shows a heart button with the map's like count beside a short prompt, and sends a press to
 * App.OnlineAccount. LikeMap marks the button busy until the callback comes; success adjusts the
 * count, passes the map to the database caller and starts the countdown that hides the row, while
 * failure shows a toast and leaves the row up for another try.
 */
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Maps;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Progression.Screens.Results;

/// <summary>Asks a player who keeps coming back to a store map to like it. It goes once the server has the answer.</summary>
public sealed class LikeOffer(SerializeableOnlineTumblixMap map) : GameComponent
{
    private const float LingerSeconds = 1.3f;

    public Button likeOnlineCustomMapToggle = null!;

    private int likes = map.likes;

    private bool IsLiked => App.OnlineAccount.Likes(map);

    protected override Widget Build() => new Row(Space.S + Space.XS)
    {
        (likeOnlineCustomMapToggle = new Button("", Icon.Heart, () => LikeMap(!IsLiked)).Compact()
            .Observing(toggle => (toggle.Text, toggle.IsSelected) = ($"{likes}", IsLiked))),
        new Label(() => I18n[IsLiked ? "result-liked" : "result-like"], Styles.Body),
    };

    private void LikeMap(bool like)
    {
        likeOnlineCustomMapToggle.IsBusy = true;
        App.OnlineAccount.SetLike(map, like, success =>
        {
            likeOnlineCustomMapToggle.IsBusy = false;
            if (!success)
            {
                App.Toasts.ShowFailure(I18n["store-like-failed"]);
                return;
            }

            likes += like ? 1 : -1;
            App.DatabaseCaller.UpdateMap(map, (_, _) => { });
            _ = DisableLikePopupAfterShortTimeDelay();
        });
    }

    private async Routine DisableLikePopupAfterShortTimeDelay()
    {
        await Wait.RealSeconds(LingerSeconds);
        // A second press may still be waiting for its answer here, in which case the row stays and
        // that request's success starts a countdown of its own.
        Visible = likeOnlineCustomMapToggle.IsBusy;
    }
}
