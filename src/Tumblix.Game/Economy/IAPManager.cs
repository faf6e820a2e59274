using System.Collections.Immutable;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Economy;

/// <summary>
/// The game's one link to the platform's store: starts purchases, grants what is delivered and says how each went.
/// </summary>
public sealed class IAPManager(IPurchaseService store, Bank bank, Prefs prefs, LocalLog localLog, DebugLog debug)
    : IPurchaseListener
{
    public const string PURCHRASE_COINS_I = "purchase_coins_i";
    public const string PURCHRASE_COINS_II = "purchase_coins_ii";
    public const string PURCHRASE_COINS_III = "purchase_coins_iii";
    public const string PURCHRASE_COINS_IV = "purchase_coins_iv";
    public const string PURCHRASE_COINS_V = "purchase_coins_v";
    public const string PURCHRASE_SPECIAL_OFFER = "purchase_special_offer";
    public const string PURCHRASE_BLACK_HOLE = "purchase_orb_blackhole";

    private const string ChosenBundleKey = "shop - chosen bundle";
    private const int MostPriceWaits = 20;
    private const float PriceWaitSeconds = 0.1f;

    public static readonly ImmutableArray<(string ProductId, int Coins)> CoinPacks =
    [
        (PURCHRASE_COINS_I, 12_000), (PURCHRASE_COINS_II, 30_000), (PURCHRASE_COINS_III, 80_000),
        (PURCHRASE_COINS_IV, 200_000), (PURCHRASE_COINS_V, 600_000),
    ];

    private readonly Dictionary<string, string?> localizedPrices = [];
    private bool hasStarted;

    public event Action? MarketShopProcessSuccessful;

    public event Action? MarketShopProcessFailed;

    public event Action? MainMenuSelectOrbProcessSuccessful;

    public event Action? MainMenuSelectOrbProcessFailed;

    /// <summary>Lets an open orb screen unlock the delivered orb in its own way, before the orb is granted in any case.</summary>
    public event Action? BlackHoleDelivered;

    public bool IsInitialized { get; private set; }

    public bool CanRestore => store.CanRestore;

    /// <summary>
    /// Registers the products, once. The store answers later, and then delivers what an earlier launch left pending.
    /// </summary>
    public void InitializePurchasing()
    {
        if (!hasStarted)
        {
            hasStarted = true;
            var packs = CoinPacks.Select(pack => new Product(pack.ProductId));
            store.Initialize([.. packs, new(PURCHRASE_SPECIAL_OFFER), new(PURCHRASE_BLACK_HOLE, IsConsumable: false)], this);
        }
    }

    /// <summary>The catalogue is asked once for each product.</summary>
    /// <returns>Null while the store has not answered.</returns>
    public string? LocalizedPrice(string productId) => IsInitialized
        ? localizedPrices[productId] = localizedPrices.GetValueOrDefault(productId) ?? store.Find(productId)?.LocalizedPrice
        : null;

    /// <summary>Gives a store that is still starting a short while, and has the prices shown if it answers.</summary>
    /// <param name="wait">The screen's, so that the wait ends with it.</param>
    public async Routine LoadPrices(Waiter wait, Action show)
    {
        int waits = 0;
        for (; !IsInitialized && waits < MostPriceWaits; waits++)
        {
            await wait.RealSeconds(PriceWaitSeconds);
        }

        localLog.Log(
            $"Waited for Initialization of the IAP Service to update coins localized price strings for {waits} iterations");
        if (IsInitialized)
        {
            show();
        }
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized)
        {
            FailEverywhere("BuyProductID FAIL. Not initialized.");
        }
        else if (store.Find(productId) is not { IsAvailable: true })
        {
            FailEverywhere("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        }
        else
        {
            debug.Log($"Purchasing product asychronously: '{productId}'");
            store.StartPurchase(productId);
        }
    }

    /// <summary>
    /// All bundles are one product to the store, so the choice is on the disk before the player can pay for it.
    /// </summary>
    public void BuySpecialOffer(int bundleId)
    {
        prefs.Set(ChosenBundleKey, bundleId);
        if (prefs.Save())
        {
            BuyProductID(PURCHRASE_SPECIAL_OFFER);
        }
        else
        {
            MarketShopProcessFailed?.Invoke();
        }
    }

    public void BuyBlackHole() => BuyProductID(PURCHRASE_BLACK_HOLE);

    /// <param name="done">Not called when the store is not initialised; the orb screen is told of a failure instead.</param>
    public void RestorePurchases(Action<bool> done)
    {
        if (!IsInitialized)
        {
            debug.Log("RestorePurchases FAIL. Not initialized.");
            MainMenuSelectOrbProcessFailed?.Invoke();
        }
        else if (!store.CanRestore)
        {
            debug.Log($"RestorePurchases FAIL. Not supported on this platform. Current = {Environment.OSVersion.Platform}");
            done(false);
        }
        else
        {
            debug.Log("RestorePurchases started ...");
            store.Restore(result =>
            {
                debug.Log($"RestorePurchases continuing: {result}. If no further messages, no purchases available to restore.");
                done(result);
            });
        }
    }

    public void OnInitialized()
    {
        debug.Log("OnInitialized: PASS");
        IsInitialized = true;
    }

    public void OnInitializeFailed(string reason)
    {
        localLog.LogError($"The IAP Service Initialization failed. InitializationFailureReason = {reason}");
        debug.Log($"OnInitializeFailed InitializationFailureReason:{reason}");
    }

    public bool ProcessPurchase(Purchase purchase)
    {
        if (purchase.ProductId == PURCHRASE_BLACK_HOLE)
        {
            Raise(BlackHoleDelivered);
            bank.GrantOrb(OrbUnlocks.BlackHole);
            Raise(MainMenuSelectOrbProcessSuccessful);
        }
        else if (GoodsOf(purchase.ProductId) is { } grant)
        {
            GrantOnce(purchase, grant);
            Raise(MarketShopProcessSuccessful);
        }
        else
        {
            FailEverywhere("Purchase Failed");
        }

        return prefs.Save();
    }

    public void OnPurchaseFailed(string productId, string reason)
    {
        debug.LogError($"The purchrase of {productId} failed. PurchaseFailureReason = {reason}");
        Raise(productId == PURCHRASE_BLACK_HOLE ? MainMenuSelectOrbProcessFailed : MarketShopProcessFailed);
    }

    private Action? GoodsOf(string productId) =>
        productId == PURCHRASE_SPECIAL_OFFER ? GrantChosenBundle
        : CoinPacks.FirstOrDefault(pack => pack.ProductId == productId).Coins is > 0 and var coins ? () => bank.AddCoins(coins)
        : null;

    // The store delivers a purchase again when the game ended between saving the goods and saying so.
    private void GrantOnce(Purchase purchase, Action grant) => prefs.Transact(() =>
    {
        string key = $"shop - granted {purchase.Receipt}";
        if (!prefs.HasKey(key))
        {
            prefs.Set(key, true);
            grant();
        }
    });

    private void GrantChosenBundle()
    {
        int id = prefs.Get(ChosenBundleKey, Halvex.NoShopEvent);
        debug.Log($"Shop Event mit id={id} wurde gewählt. ");
        if (Halvex.ShopBundles.ElementAtOrDefault(id) is { } bundle)
        {
            bank.AddCoins(bundle.coins);
            foreach (var (orb, count) in bundle.Fragments)
            {
                bank.AddFragments(orb, count);
            }
        }
    }

    private void FailEverywhere(string reason)
    {
        debug.Log(reason);
        Raise(MarketShopProcessFailed);
        Raise(MainMenuSelectOrbProcessFailed);
    }

    // A fault in a screen must not cost the player what they paid for.
    private void Raise(Action? report) => debug.Guard(() => report?.Invoke());
}
