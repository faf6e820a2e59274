/*
 * Checks purchases for real money, the calendar of shop offers and rewarded videos, above all that
 * goods arrive once and only after payment. Most of it plays through a TestGame, with the store's
 * record in purchases.json replaced or blocked to stage failures. The last test builds an
 * AdManager on ScriptedAds, which lets it decide when a video fails or finishes.
 */
using System.Globalization;
using Tumblix.Engine.Input;
using Tumblix.Engine.Storage;
using Tumblix.Game.Core;
using Tumblix.Game.Economy;
using Tumblix.Game.Economy.Screens.Markets;
using Tumblix.Game.Platform;
using Tumblix.Game.Platform.Screens;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Economy;

public sealed class ShopTests
{
    [Fact]
    public void ACoinPackIsGrantedOnlyOnceItIsConfirmed()
    {
        using var game = TestGame.Start(coins: 0).Open(SceneNames.Shop);
        var shop = game.Find<MarektShop>();

        // Escape closes the store's dialog; neither coins nor a pending notice may be left behind.
        game.Click(shop.CoinPackButtons[2]).Press(Key.Escape);
        Assert.Equal("4.99 €", shop.CoinPackButtons[2].Text);
        Assert.Equal((0, false), (game.Bank.coins, shop.shopPurchasePendingDialogue.Visible));
        game.PressByKeys(shop.CoinPackButtons[2]).Press(Key.Enter);
        Assert.Equal(80_000, game.Relaunch().Wait(0.1).Bank.coins);
    }

    [Fact]
    public void APurchaseThatTheStoreCannotRecordFailsAndGrantsNothing()
    {
        using var game = TestGame.Start(coins: 0).Open(SceneNames.Shop);
        // A directory under the file's name makes it impossible to write the record there.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "platform", "purchases.json"));

        game.Click(game.Find<MarektShop>().CoinPackButtons[0]).Click("store-buy");

        Assert.True(game.Shows(game.I18n["store-failure"]));
        Assert.Equal(0, game.Bank.coins);
    }

    /// <summary>
    /// The numbers are the offers in the two places, with -1 for an empty one. The rows sit at the
    /// edges of the month's parts: an offer runs to the end of the 9th, the 19th or the last day,
    /// so noon on 20 February 2028, a leap year, leaves 9 days and 11 hours.
    /// </summary>
    [Theory]
    [InlineData("2026-01-09 23:59", 0, -1, "0 h 0 min")]
    [InlineData("2026-01-10 00:00", -1, 1, "9 d 23 h")]
    [InlineData("2028-02-20 12:00", 5, -1, "9 d 11 h")]
    [InlineData("2026-03-31 08:00", 7, 8, "15 h 59 min")]
    [InlineData("2026-12-03 08:00", -1, 9, "6 d 15 h")]
    public void EachPlaceShowsTheCalendarsOfferAndItsTimeLeft(string now, int left, int right, string timeLeft)
    {
        using var game = TestGame.Start(new TestSetup { Now = DateTime.Parse(now, CultureInfo.InvariantCulture) });
        // The news mark is set before the visit and must be gone once the shop has been opened.
        Assert.True(game.App.MarketNews.HasNewShopEvent);

        Assert.Equal([left, right], game.Open(SceneNames.Shop).Find<MarektShop>().shopEvents.Select(offer => offer.id));
        Assert.True(game.Shows(timeLeft));
        Assert.False(game.App.MarketNews.HasNewShopEvent);
    }

    [Fact]
    public void APendingBundleIsDeliveredAfterARelaunchWithTheShopClosedAndNeverTwice()
    {
        using var game = TestGame.Start(new TestSetup { Now = new(2026, 2, 9, 23, 0, 0) }).Open(SceneNames.Shop);
        game.Click(game.Find<MarektShop>().shopEvents[0].buyButton);
        // Moves on from the offer's last hour to the next day, so delivery cannot depend on the
        // offer still being shown.
        game.Clock.Advance(TimeSpan.FromDays(1));

        // The store took the payment, but never heard that the game had granted it.
        for (int launch = 0; launch < 2; launch++)
        {
            game.Relaunch(() => AtomicFile.Write(
                Path.Combine(game.DataFolder, "platform", "purchases.json"),
                """{"Pending":[{"ProductId":"purchase_special_offer","Receipt":"r1"}]}""")).Wait(0.1);
            // Both launches find the same receipt. The first adds 5000 coins to the starting 1000
            // and brings 150 fragments; the second must leave the totals as they are.
            Assert.Equal((6000, 150), (game.Bank.coins, game.Bank.GetFragmentCount(10)));
        }
    }

    [Fact]
    public void OneVideoPaysOnceToWhoeverStartedItEvenInAPauseAndASkipPaysNothing()
    {
        using var game = TestGame.Start(coins: 0).Open(SceneNames.FragmentMarket);
        // Skips the clip a second before its end. Escape must end only the video and not leave the
        // market behind it.
        game.Click("video-watch").Wait(TipClip.Seconds - 1).Press(Key.Space, Key.Escape).Wait(2);
        Assert.Equal((0, SceneNames.FragmentMarket), (game.Bank.coins, game.Scene));

        // Stops the game's time, which the video must not depend on.
        game.Stage.Time.Scale = 0;
        // The second request comes while the first video holds the lock, so its callback must
        // never run.
        game.Click("video-watch").App.AdManager.ShowRewardedVideo(_ => Assert.Fail("A second video was started."));
        // Waits long enough for two clips in a row, so a second payment would show up in the
        // balance.
        game.Wait(2 * TipClip.Seconds + 1);
        Assert.Equal(Halvex.coinsForVideoAdd, game.Bank.coins);
    }

    [Fact]
    public void AnAdsErrorEndsTheVideoUnpaidAndFreesTheLock()
    {
        using var game = TestGame.Start();
        var service = new ScriptedAds();
        var ads = new AdManager(service, game.App.Halvex, game.App.LocalLog, game.App.Debug);
        List<string> results = [];

        ads.ShowRewardedVideo(watched => results.Add($"first {watched}"));
        // The error must report the first video as unwatched and release the lock, or the second
        // could not start.
        service.Fail();
        ads.ShowRewardedVideo(watched => results.Add($"second {watched}"));
        // Finishes both videos, the failed one too; its late success must be ignored, so that each
        // caller hears exactly one result.
        service.Shown.ForEach(finish => finish(AdResult.Finished));

        Assert.Equal(["first False", "second True"], results);
    }

    /// <summary>
    /// Keeps the finish callbacks instead of playing anything, so the test can call them in its own
    /// order, even after an error.
    /// </summary>
    private sealed class ScriptedAds : IAdsService
    {
        public event Action<string>? Error;

        public List<Action<AdResult>> Shown { get; } = [];

        public void Fail() => Error?.Invoke("No connection");

        public void Initialize(string gameId, bool testMode)
        {
        }

        public bool IsReady(string? placementId) => true;

        public void Show(string? placementId, Action<AdResult> finished) => Shown.Add(finished);
    }
}
