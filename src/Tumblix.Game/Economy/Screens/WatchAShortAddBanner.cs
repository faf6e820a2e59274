/*
 * Draws an offer strip whose button plays a rewarded video. A completed video leads to Pay, which
 * credits the coins, raises the event and starts the coin flight; a failed or skipped one only
 * shows a toast.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens;

namespace Tumblix.Game.Economy.Screens;

/// <summary>Offers coins for a video, and pays them itself.</summary>
public sealed class WatchAShortAddBanner : GameComponent
{
    private const int FlyingCoins = 12;
    private const float coinFlyTimeDelay = 0.05f;

    public event Action? OnWatchedAdToCompletion;

    public UniversalRewardedAd btn_watch => field ??= new(I18n["video-watch"])
    {
        OnWatchedAdToCompletion = Pay,
        OnAdFailedOrSkipped = () => App.Toasts.Show(I18n["video-skipped"], Icon.Info),
    };

    protected override Widget Build() => new OfferStrip(
        static (painter, area) => ItemArt.Video(painter, area.Center, area.Height / 2.2f),
        I18n["video-offer", Halvex.coinsForVideoAdd],
        I18n["video-offer_d"],
        btn_watch);

    private void Pay()
    {
        // Credited before the IsAlive check, so the reward is kept even if the banner has gone by
        // the time the video ends.
        Bank.AddCoins(Halvex.coinsForVideoAdd);
        if (IsAlive)
        {
            OnWatchedAdToCompletion?.Invoke();
            _ = FlyCoins();
        }
    }

    private async Routine FlyCoins()
    {
        // First throws when nothing matches, so the banner needs a Page in its Lineage whose
        // Header holds a CoinCounter.
        var counter = Lineage.OfType<Page>().First().Header.OfType<CoinCounter>().First();
        // With 12 coins 0.05 seconds apart, the last sets off about 0.55 seconds after the first.
        for (int coin = 0; coin < FlyingCoins; coin++)
        {
            Scenes.Show(new CanvasCoin(btn_watch.StageBounds.Center, counter.Symbol));
            await Wait.RealSeconds(coinFlyTimeDelay);
        }
    }
}
