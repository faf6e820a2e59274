/*
 * Shows a price button whose click asks the bank for the coins and, through a callback given to
 * the payment, hands the next locked slot to unlock.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>Stands in the next locked slot, and sells it.</summary>
/// <param name="unlock">Gets the slot's index once it has been paid for.</param>
public sealed class BuyMoreCustomMapsSlotsContext(Action<int> unlock) : GameComponent
{
    /// <summary>
    /// Both the button's label and the payment use this, so the price shown is the one charged.
    /// </summary>
    private const int coinPrice = 2500;

    /// <summary>
    /// Null until Build has run.
    /// </summary>
    public PriceButton btn_unlock = null!;

    protected override Widget Build() => new Panel(gap: 0, justify: Align.Center)
    {
        MapCard.Sign(Icon.LockKey, Palette.Coin, I18n["library-buy-slot"], I18n["library-buy-slot_d"]),
        (btn_unlock = new PriceButton("", () => new Price(coinPrice), OnBuyButtonClick)
            .Compact().AtLeast(140).Aligned(Align.Center)),
    }.Padded(Space.S);

    private void OnBuyButtonClick()
    {
        // NextLocked is read when the callback runs, not when the button is clicked. The purchase
        // is counted only if TryPay returns true.
        if (Bank.TryPay(new Price(coinPrice), () => unlock(App.MapSlots.NextLocked)))
        {
            AnalyticsManager.TriggerEvent(AnalyticsManager.Events.UserClickedBuyMapSlotsForCoins);
        }
    }
}
