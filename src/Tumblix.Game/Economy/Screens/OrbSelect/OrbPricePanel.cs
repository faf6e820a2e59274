/*
 * Builds the price panel of a locked orb: a row for fragments, a second row for coins or, for the
 * black hole, a store price, and at the bottom a restore button or a hint. The prices and the
 * choice of rows are settled when Build runs, while the balances and the store price are passed as
 * delegates that can be read again later.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.OrbSelect;

/// <summary>What a locked orb costs, beside what the player holds.</summary>
/// <param name="storePrice">Null while the store has not named the price of its orb.</param>
/// <param name="restore">Null where there is no purchase that could be restored.</param>
public sealed class OrbPricePanel(int orb, Func<string?> storePrice, Action? restore) : GameComponent
{
    private const float SymbolSize = 40;

    protected override Widget Build()
    {
        var price = OrbUnlocks.PriceOf(orb);
        return new Panel(I18n["unlock-price"])
        {
            BuildPrice(new FragmentView(orb, SymbolSize), price.Fragments, () => Bank.GetFragmentCount(orb), OrbArt.ColorOf(orb)),
            orb == OrbUnlocks.BlackHole
                ? BuildStorePrice()
                : BuildPrice(new CoinView(SymbolSize), price.Coins, () => Bank.coins, Palette.Coin),
            new Spacer(),
            restore is null ? new Paragraph(I18n["unlock-hint"], Styles.Caption)
                : new Button(I18n["restore"], Icon.ArrowCounterClockwise, restore).Compact(),
        };
    }

    /// <summary>
    /// Holding exactly the price counts as enough, since the colour turns negative only below it.
    /// The cast keeps the fraction: 30 held of 120 gives 0.25, where integer division would give 0.
    /// </summary>
    private Row BuildPrice(Widget symbol, int price, Func<int> held, SKColor color) => new(Space.M)
    {
        symbol,
        new Column(Space.XS)
        {
            new Label($"{price}", Styles.Heading)
                .Observing(label => label.Color = held() < price ? ColorManager.c_txt_negative : ColorManager.c_txt_positive),
            new ProgressBar(() => (float)held() / price, color),
            Label.Of(held, count => I18n["you-have", count], Styles.Caption, Align.End),
        }.Grows(),
    };

    /// <summary>
    /// The placeholder text stands in for as long as the delegate returns null.
    /// </summary>
    private Row BuildStorePrice() => new(Space.M)
    {
        new IconView(Icon.ShoppingCart, SymbolSize),
        new Label(() => storePrice() ?? I18n["store-no-price"], Styles.Heading).Grows(),
    };
}
