using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Platform.Screens;

/// <summary>The local store's till: names the product and its price, and says that nothing is charged.</summary>
public sealed class PurchaseDialog : Dialog
{
    public PurchaseDialog(I18n i18n, ProductListing product, Action<bool> answered)
        : base(i18n["store-confirm"], Icon.ShoppingCart)
    {
        Dismissed = () => answered(false);
        Body.Add(new Well
        {
            new Row(Space.M)
            {
                new Label(i18n[product.Id], Styles.Number).Grows(),
                new Label(product.LocalizedPrice, Styles.Number.In(Palette.Coin)),
            },
        });
        Body.Add(new Paragraph(i18n["store-no-charge"], Styles.Body));
        Actions.Add(new Button(i18n["cancel"], Dismiss).AtLeast(140));
        Actions.Add(new Button(i18n["store-buy"], Confirm, ButtonKind.Primary).AtLeast(180));

        void Confirm()
        {
            Remove();
            answered(true);
        }
    }
}
