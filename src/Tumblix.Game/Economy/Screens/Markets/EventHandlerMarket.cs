/*
 * Lays out the notes market on the page from BuildPage: the player's name in the header, orbs
 * beside power-ups, and below them the coin trade and the loot box. The buttons take their prices
 * as delegates. A trade is completed on this screen, whereas a loot box that has been paid for
 * leads to the box's scene.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>The notes market: trades coins for notes, and sells orbs and the loot box for them.</summary>
public sealed class EventHandlerMarket : MarketScreen
{
    public PriceButton btn_coinsToNotesTrade => field ??= new("", () => NotesTrade.Price, () => Bank.TryTrade());

    public PriceButton btn_buyMagicBox => field ??= new("", () => App.LootBoxes.Price, BuyLootBox);

    protected override Widget Build()
    {
        var page = BuildPage(SceneNames.NotesMarket);
        var playerName = new Row(Space.S)
        {
            new IconView(Icon.User, 18, Palette.Dim),
            new Label(App.DataSaver.Get(DataSaver.PlayerNameKey), Styles.Body),
        };
        // Inserted at 0 to stand before whatever BuildPage has already put in the header.
        page.Header.Insert(0, playerName.AtMost(220).Margined(new(Right: Space.S)));
        page.Body.Add(new Row(Space.M, align: Align.Stretch)
        {
            new OrbGrid(columns: 4, sellsForNotes: true).Grows(2),
            new Panel(I18n["powerup-list"], gap: 0)
            {
                Enumerable.Range(0, Halvex.powerupPrices.Length).Select(id => new TumblixPowerup(id, isBrief: true).Grows()),
            }.Padded(Space.M).Grows(1),
        }.Grows());
        page.Body.Add(new Row(Space.M, align: Align.Stretch)
        {
            OfferStrip.Trade(I18n, btn_coinsToNotesTrade).Grows(),
            OfferStrip.LootBox(I18n, btn_buyMagicBox).Grows(),
        });
        return page;
    }

    private void BuyLootBox()
    {
        if (App.LootBoxes.TryBuy())
        {
            // Must be set before the scene is loaded: BoxShow's back button goes to the scene
            // named here, and to the main menu if the name is null or empty.
            PreGame.navigationStackItemString = SceneNames.NotesMarket;
            LoadScene(SceneNames.NotesBox);
        }
    }
}
