namespace Tumblix.Game.Platform;

/// <summary>Something that the game sells for money. One that is not consumable is bought once and can be restored.</summary>
public sealed record Product(string Id, bool IsConsumable = true);

/// <summary>A product as the store's catalogue has it.</summary>
public sealed record ProductListing(string Id, string LocalizedPrice, bool IsAvailable);

/// <param name="Receipt">Tells this purchase from every other, and stays the same when it is delivered again.</param>
public sealed record Purchase(string ProductId, string Receipt);

/// <summary>The platform's store. Each purchase that is started ends in one delivery or one failure.</summary>
public interface IPurchaseService
{
    bool CanRestore { get; }

    void Initialize(IReadOnlyList<Product> products, IPurchaseListener listener);

    /// <returns>Null for a product that the catalogue does not hold.</returns>
    ProductListing? Find(string productId);

    void StartPurchase(string productId);

    /// <summary>Delivers again what the player owns for good, and then says whether the store could be asked.</summary>
    void Restore(Action<bool> done);
}

/// <summary>Called by the store, on the main thread.</summary>
public interface IPurchaseListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason);

    /// <returns>
    /// Whether the purchase is complete. One that is not stays pending and is delivered again at the next launch.
    /// </returns>
    bool ProcessPurchase(Purchase purchase);

    void OnPurchaseFailed(string productId, string reason);
}
