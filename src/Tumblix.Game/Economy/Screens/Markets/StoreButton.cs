using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>Buys a product of the platform's store, and shows its price as soon as the store has named one.</summary>
public sealed class StoreButton : Button
{
    private string? localizedPrice;

    public StoreButton(string productId, Action onClick, ButtonKind kind = ButtonKind.Outline)
        : base("", onClick, kind) =>
        Observe(() => Text = (localizedPrice ??= App.IAPManager.LocalizedPrice(productId)) ?? App.I18n["store-buy"]);
}
