/*
 * Builds the shop and follows a purchase from the click to its outcome. A click shows the pending
 * dialogue and hands the product to App.IAPManager, whose success or failure event later hides the
 * dialogue and brings up a toast. Awake subscribes to both events and OnDestroy lets go of them.
 * Prices come by a path of their own: Start asks for them, and ShowPrices writes them on the
 * buttons.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>The shop: five coin packs and the calendar's two special offers, all sold by the platform's store.</summary>
public sealed class MarektShop : MarketScreen
{
    public PurchasePendingDialogue shopPurchasePendingDialogue => field ??= new(I18n);

    /// <summary>
    /// Created once and kept, so ShowPrices writes on the same buttons that Build has placed.
    /// </summary>
    public IReadOnlyList<ShopEvent> shopEvents =>
        field ??= [.. Enumerable.Range(0, Halvex.ShopLocations).Select(location => new ShopEvent(location, BuySpecialOffer))];

    /// <summary>
    /// A button's place in this list is its pack's place in CoinPacks. BuyCoins, BuildPack and the
    /// Zip in ShowPrices rely on that order.
    /// </summary>
    public IReadOnlyList<Button> CoinPackButtons => field ??=
        [.. IAPManager.CoinPacks.Select((_, index) => new Button(I18n["store-buy"], () => BuyCoins(index), ButtonKind.Outline))];

    protected override void Awake()
    {
        base.Awake();
        LocalLog.LogSceneLoad();
        App.MarketNews.AcknowledgeShop();
        App.IAPManager.MarketShopProcessSuccessful += CustomOnPurchraseSuccessfull;
        App.IAPManager.MarketShopProcessFailed += CustomOnPurchraseFailed;
    }

    protected override Widget Build()
    {
        var page = BuildPage(SceneNames.Shop);
        page.Body.Add(new Row(Space.M, align: Align.Stretch) { shopEvents.Select(offer => offer.Grows()) }.Tall(224));
        page.Body.Add(new Row(Space.M, align: Align.Stretch) { CoinPackButtons.Select(BuildPack) }.Grows());
        return new Stack { page, shopPurchasePendingDialogue };
    }

    protected override void Start()
    {
        // Not awaited, so the screen opens with the plain buy texts and the prices replace them
        // when they arrive.
        _ = App.IAPManager.LoadPrices(Wait, ShowPrices);
        App.MarketAchievements.CheckCashKeeperAchievement();
        AnalyticsManager.Event_userVisitedScreen();
    }

    protected override void OnDestroy()
    {
        // The events hold on to this screen's handlers; without this, a later purchase would still
        // call them after the screen is gone.
        App.IAPManager.MarketShopProcessSuccessful -= CustomOnPurchraseSuccessfull;
        App.IAPManager.MarketShopProcessFailed -= CustomOnPurchraseFailed;
    }

    private Panel BuildPack(Button button, int index) => new Panel(gap: Space.S)
    {
        new Label(I18n[IAPManager.CoinPacks[index].ProductId], Styles.Caption) { TextAlign = Align.Center },
        new Sketch((painter, area) => WareArt.Coins(painter, area, index)).Grows(),
        new Label($"{IAPManager.CoinPacks[index].Coins}", Styles.Heading.In(Palette.Coin)) { TextAlign = Align.Center },
        button,
    }.Padded(Space.M).Grows();

    private void ShowPrices()
    {
        foreach (var ((productId, _), button) in IAPManager.CoinPacks.Zip(CoinPackButtons))
        {
            ShowPrice(productId, button);
            // Cuts the first nine characters without checking them, so a pack's product id must be
            // at least that long or the slice throws.
            LocalLog.Log($"The localized price of {productId["purchase_".Length..]} has been set to {button.Text}");
        }

        foreach (var offer in shopEvents)
        {
            // The offers share one product id and so one price; which bundle was chosen is told to
            // the manager at the purchase.
            ShowPrice(IAPManager.PURCHRASE_SPECIAL_OFFER, offer.buyButton);
        }

        // A price that is null leaves the button's text as it is.
        void ShowPrice(string productId, Button button) => button.Text = App.IAPManager.LocalizedPrice(productId) ?? button.Text;
    }

    private void BuyCoins(int index)
    {
        LocalLog.Log($"User clicked Buy Option with index {index}");
        // Shown before the call: if the outcome were reported during it, showing the dialogue
        // afterwards would leave it standing.
        shopPurchasePendingDialogue.Visible = true;
        App.IAPManager.BuyProductID(IAPManager.CoinPacks[index].ProductId);
    }

    private void BuySpecialOffer(int bundleId)
    {
        shopPurchasePendingDialogue.Visible = true;
        App.IAPManager.BuySpecialOffer(bundleId);
    }

    /// <summary>
    /// Sees to the screen alone and adds no coins itself. The achievement is checked again because
    /// a purchase may have changed the balance.
    /// </summary>
    private void CustomOnPurchraseSuccessfull()
    {
        shopPurchasePendingDialogue.Visible = false;
        App.MarketAchievements.CheckCashKeeperAchievement();
        AudioManager.Play("sfx_coin");
        App.Toasts.Show(I18n["store-success"]);
    }

    private void CustomOnPurchraseFailed()
    {
        shopPurchasePendingDialogue.Visible = false;
        App.Toasts.ShowFailure(I18n["store-failure"]);
    }
}
