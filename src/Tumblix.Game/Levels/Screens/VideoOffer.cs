/*
 * Puts up a dialog that offers coins for a watched video, and hands control back to the run
 * through the two callbacks it is given. Skipping and dismissing go straight to Close, while a
 * video watched to the end goes through Reward first.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Economy.Screens;

namespace Tumblix.Game.Levels.Screens;

/// <summary>What a video pickup opens: a reward for watching, or straight back to the run.</summary>
public sealed class VideoOffer(Action reward, Action resume) : GameComponent
{
    protected override Widget Build() => new Dialog(I18n["run-video-offer"], Icon.Gift, width: 600)
    {
        Dismissed = Close,
        Body =
        {
            new Row(Space.M)
            {
                new CoinView(48),
                new OptionalCollectableAdContext(48),
                new Paragraph(I18n["run-video-offer_d", GenesisMapSpawner.VideoRewardCoins], Styles.Body).Grows(),
            },
        },
        Actions =
        {
            new Button(I18n["run-video-skip"], Close),
            new UniversalRewardedAd(I18n["run-video-watch"], ButtonKind.Primary) { OnWatchedAdToCompletion = Reward },
        },
    }.GuardedAfterPlay();

    /// <summary>
    /// The reward is granted before Close resumes the run, so play goes on with it in place.
    /// </summary>
    private void Reward()
    {
        reward();
        Close();
    }

    private void Close()
    {
        Remove();
        resume();
    }
}
