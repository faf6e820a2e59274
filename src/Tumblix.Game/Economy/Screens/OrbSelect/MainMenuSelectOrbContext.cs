using Tumblix.Game.Art;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.OrbSelect;

/// <summary>
/// The orb screen: a carousel of the twelve orbs over the dashboard of an owned one or the unlock panel of a locked one.
/// </summary>
/// <param name="play">Null where no run can be started from here.</param>
public sealed partial class MainMenuSelectOrbContext(Action back, Action? play) : GameComponent
{
    private string? purchrase_blackhole_localizedPrice;

    /// <summary>The orb to show first instead of the selected one.</summary>
    public int? OpensOn { get; init; }

    /// <summary>The orb whose dashboard is shown.</summary>
    public int m_orb { get; private set; }

    private bool IsUnlocked => Bank.orbBought(m_orb);

    /// <summary>An owned orb becomes the selected one by being shown.</summary>
    private void ShowOrbDashBoard(int orb)
    {
        Debug.Log($"Orb changed to {orb}");
        PreGame.multiplayerMode = false;
        AudioManager.Play("sfx_coinClick");
        m_orb = orb;
        if (IsUnlocked)
        {
            PreGame.SelectOrb(orb);
        }

        dashboard.Refill(IsUnlocked ? BuildOwnedPanels() : BuildUnlockPanels());
    }

    protected override void OnEnable()
    {
        PreGame.LoadSelectedOrb();
        scrollView.JumpTo(OpensOn ?? PreGame.selectedOrb);
        App.IAPManager.BlackHoleDelivered += OnBlackHoleDelivered;
        App.IAPManager.MainMenuSelectOrbProcessFailed += OnBlackHolePurchraseFailed;
        App.IAPManager.MainMenuSelectOrbProcessSuccessful += OnBlackHolePurchraseSucessfull;
    }

    protected override void Start() => _ = App.IAPManager.LoadPrices(Wait, () =>
    {
        purchrase_blackhole_localizedPrice = App.IAPManager.LocalizedPrice(IAPManager.PURCHRASE_BLACK_HOLE);
        LocalLog.Log($"The localized price of black hole has been set to {purchrase_blackhole_localizedPrice}");
    });

    protected override void OnDisable()
    {
        App.IAPManager.BlackHoleDelivered -= OnBlackHoleDelivered;
        App.IAPManager.MainMenuSelectOrbProcessFailed -= OnBlackHolePurchraseFailed;
        App.IAPManager.MainMenuSelectOrbProcessSuccessful -= OnBlackHolePurchraseSucessfull;
    }

    protected override void OnDestroy() => OnDisable();

    private void UnlockOFrb()
    {
        if (m_orb == OrbUnlocks.BlackHole)
        {
            shopPurchasePendingDialogue.Visible = true;
            App.IAPManager.BuyBlackHole();
        }
        else if (App.OrbUnlocks.TryUnlock(m_orb))
        {
            Celebrate(m_orb);
        }
    }

    private void Celebrate(int orb)
    {
        scrollView.JumpTo(orb);
        scrollView.menuOrbs[orb].Flare();
        AudioManager.Play("sfx_playerHitsEnd");
        App.Toasts.Show(I18n["orb-unlocked", Halvex.GetOrbName(orb)]);
    }

    private void OnBlackHoleDelivered() => App.OrbUnlocks.DeliverBlackHole();

    private void OnBlackHolePurchraseSucessfull()
    {
        shopPurchasePendingDialogue.Visible = false;
        Celebrate(OrbUnlocks.BlackHole);
    }

    private void OnBlackHolePurchraseFailed()
    {
        shopPurchasePendingDialogue.Visible = false;
        App.Toasts.ShowFailure(I18n["store-failure"]);
    }

    private void RestorePurchrases()
    {
        shopPurchasePendingDialogue.Visible = true;
        App.IAPManager.RestorePurchases(restored =>
        {
            shopPurchasePendingDialogue.Visible = false;
            if (!restored)
            {
                App.Toasts.ShowFailure(I18n["restore-failure"]);
            }
            else if (!Bank.orbBought(OrbUnlocks.BlackHole))
            {
                App.Toasts.Show(I18n["restore-nothing"], Icon.Info);
            }
        });
    }

    private void AskForName() => Scenes.Show(new OrbNameDialog(I18n, Halvex.GetOrbUserName(m_orb), OnDeselect));

    /// <summary>The name field also takes the server's redeem codes.</summary>
    private void OnDeselect(string text)
    {
        Debug.Log("Edit End");
        App.RedeemCodes.CheckForOnlineCheat(text, coins =>
        {
            if (IsAlive)
            {
                ShowNotice(I18n["code-redeemed"], I18n["code-redeemed_d", coins], Icon.Gift);
            }
        });

        // An orb's own name is not stored, so that it goes on following the language.
        if (text != Halvex.GetOrbUserName(m_orb))
        {
            Halvex.SetOrbUserName(m_orb, text);
            Debug.Log($"Orb {m_orb} is now called {Halvex.GetOrbUserName(m_orb)}");
        }
    }
}
