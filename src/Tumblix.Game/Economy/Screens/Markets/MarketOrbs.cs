/*
 * Shows the orb grid in its view-only form, with the loot box offer below it. A paid box leads on
 * to the scene that opens it, while a refused purchase leaves the player on this screen.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>The orb market: shows every orb, lets the player use those that are theirs, and sells the loot box.</summary>
public sealed class MarketOrbs : MarketScreen
{
    /// <summary>
    /// Created on first access and then reused, so the button in the strip is the same one that
    /// callers of this property get.
    /// </summary>
    public PriceButton btn_buyMagicBox => field ??= new(I18n["open-box"], () => App.LootBoxes.Price, BuyLootBox);

    protected override Widget Build()
    {
        var page = BuildPage(SceneNames.OrbMarket);
        page.Body.Add(new OrbGrid(columns: 6, sellsForNotes: false).Grows());
        page.Body.Add(OfferStrip.LootBox(I18n, btn_buyMagicBox));
        return page;
    }

    protected override void Start() => App.MarketAchievements.CheckNotesAchievement();

    private void BuyLootBox()
    {
        if (App.LootBoxes.TryBuy())
        {
            App.MarketAchievements.CheckNotesAchievement();
            App.MarketAchievements.CountBoxPurchase();
            // Set before the load, so that the next scene already finds the orb market's name here
            // when it starts.
            PreGame.navigationStackItemString = SceneNames.OrbMarket;
            LoadScene(SceneNames.NotesBox);
        }
    }
}
