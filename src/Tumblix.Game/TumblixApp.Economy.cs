/*
 * Makes the shop and reward services on first use, and connects them to the overlay and to scene
 * changes. Ads and purchases are shown as overlay elements, which get a callback for their
 * outcome.
 */
using Tumblix.Game.Core;
using Tumblix.Game.Economy;
using Tumblix.Game.Platform;
using Tumblix.Game.Platform.Screens;

namespace Tumblix.Game;

public sealed partial class TumblixApp
{
    public AdManager AdManager => field ??= new(
        new LocalAds((tip, isRewarded, finished) => Stage.Overlay.Add(new TipClip(tip, isRewarded, finished))),
        Halvex,
        LocalLog,
        Debug);

    /// <summary>
    /// The culture is passed as a function, so the store can ask for the current one after a change
    /// of language.
    /// </summary>
    public IAPManager IAPManager => field ??= new(
        new LocalStore(
            Device, () => I18n.Culture, Wait, (product, answer) => Stage.Overlay.Add(new PurchaseDialog(I18n, product, answer)), Debug),
        Bank,
        Prefs,
        LocalLog,
        Debug);

    public FreeBox FreeBox => field ??= new(Device, Prefs);

    public MagicBoxes MagicBoxes => field ??= new(Halvex, Bank, FreeBox, Prefs);

    public LootBoxes LootBoxes => field ??= new(Device, Halvex, Bank, Prefs);

    public MarketNews MarketNews => field ??= new(Device, Halvex);

    public OrbUnlocks OrbUnlocks => field ??= new(Bank, Achievements, AnalyticsManager);

    public OrbUpgrades OrbUpgrades => field ??= new(Halvex, Bank, PreGame, Prefs, SocialManager, AnalyticsManager);

    public RedeemCodes RedeemCodes => field ??= new(DatabaseCaller, PreGame, Bank, Prefs, SocialManager, AnalyticsManager, Debug);

    public MarketAchievements MarketAchievements => field ??= new(SocialManager, Bank, PreGame, Prefs);

    private void ConnectEconomy()
    {
        // Runs within the app's constructor, so both box services and their dependencies are made
        // at every launch.
        MagicBoxes.GrantLeftovers();
        LootBoxes.GrantLeftovers();

        // Not during start-up, whose migrations might erase a purchase that has only just been delivered.
        Stage.Scenes.Loaded += () =>
        {
            if (Stage.Scenes.ActiveName != SceneNames.Preload)
            {
                // The handler stays attached, so this call is repeated after every later scene
                // load and has to tolerate that.
                IAPManager.InitializePurchasing();
            }
        };
    }
}
