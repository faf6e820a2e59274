using System.Collections.Immutable;
using System.Globalization;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;

namespace Tumblix.Game.Platform;

/// <summary>
/// A store that charges nothing. Like a real one it asks first, keeps a purchase on its own books until the game has
/// granted it, and remembers what the player owns for good.
/// </summary>
/// <param name="culture">Writes a price as the player reads figures.</param>
/// <param name="confirm">Asks the player whether to buy, and reports the answer.</param>
public sealed class LocalStore(
    Device device, Func<CultureInfo> culture, Waiter wait, Action<ProductListing, Action<bool>> confirm, DebugLog log)
    : IPurchaseService
{
    private const int ReceiptLength = 16;

    private static readonly ImmutableDictionary<string, decimal> PricesInEuros =
    [
        new("purchase_coins_i", 0.99m), new("purchase_coins_ii", 1.99m), new("purchase_coins_iii", 4.99m),
        new("purchase_coins_iv", 9.99m), new("purchase_coins_v", 19.99m), new("purchase_special_offer", 2.99m),
        new("purchase_orb_blackhole", 1.99m),
    ];

    private readonly JsonFile<Books> books = new(device.PathOf("platform", "purchases.json"), log);
    private IReadOnlyList<Product> products = [];
    private IPurchaseListener? listener;

    public bool CanRestore => true;

    public void Initialize(IReadOnlyList<Product> products, IPurchaseListener listener)
    {
        (this.products, this.listener) = (products, listener);
        _ = Connect(listener);
    }

    public ProductListing? Find(string productId) => PricesInEuros.TryGetValue(productId, out decimal price)
        ? new(productId, string.Create(culture(), $"{price:0.00} €"), products.Any(product => product.Id == productId))
        : null;

    public void StartPurchase(string productId) => confirm(Find(productId)!, agreed =>
    {
        if (agreed)
        {
            Charge(new(productId, $"{device.Clock.GetUtcNow().Ticks:X}-{device.Random.GetHexString(ReceiptLength)}"));
        }
        else
        {
            listener!.OnPurchaseFailed(productId, "Cancelled");
        }
    });

    public void Restore(Action<bool> done)
    {
        books.Value.Owned.ToList().ForEach(Deliver);
        done(true);
    }

    private async Routine Connect(IPurchaseListener to)
    {
        await wait.NextFrame();
        to.OnInitialized();
        books.Value.Pending.ToList().ForEach(Deliver);
    }

    private void Charge(Purchase purchase)
    {
        books.Value.Pending.Add(purchase);
        if (books.Save())
        {
            Deliver(purchase);
        }
        else
        {
            books.Value.Pending.Remove(purchase);
            listener!.OnPurchaseFailed(purchase.ProductId, "NotRecorded");
        }
    }

    private void Deliver(Purchase purchase)
    {
        if (listener!.ProcessPurchase(purchase) && books.Value.Pending.Remove(purchase))
        {
            if (products.Any(product => product.Id == purchase.ProductId && !product.IsConsumable))
            {
                books.Value.Owned.Add(purchase);
            }

            books.Save();
        }
    }

    private sealed class Books
    {
        public List<Purchase> Pending { get; init; } = [];

        public List<Purchase> Owned { get; init; } = [];
    }
}
