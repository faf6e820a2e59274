/*
 * Shows a power-up's picture, name and notes price, either as a small row with an icon or as a
 * larger one with a drawn picture and a description. The price's colour is observed, so it changes
 * as soon as the balance does or does not cover it.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>A power-up's row in a price list.</summary>
/// <param name="isBrief">Leaves out the description.</param>
public sealed class TumblixPowerup(int id, bool isBrief) : GameComponent
{
    protected override Widget Build()
    {
        // The id indexes the prices and the text keys alike, so it must lie within both tables.
        var price = new Price(Notes: Halvex.powerupPrices[id]);
        string key = Halvex.id_powerup[id];
        return new Row(isBrief ? Space.S + Space.XS : Space.M)
        {
            isBrief ? new IconView(PowerUpIcons.Of(id), 20)
                : new Sketch((painter, area) => WareArt.PowerUp(painter, id, area.Center, area.Height / 2)).Sized(52, 52),
            new Column
            {
                new Label(I18n[key], isBrief ? Styles.Body : Styles.Strong),
                isBrief ? null : new Label(I18n[key + "_d"], Styles.Caption) { MaxLines = 2 },
            }.Grows(),
            new PriceTag(() => price).AtLeast(52)
                .Observing(tag => tag.Color = Bank.CanPay(price) ? ColorManager.c_txt_positive : ColorManager.c_txt_negative),
        };
    }
}
