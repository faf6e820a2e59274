using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>
/// The main menu's market panel: the magic box and the free box, the trade, a video, and a tile for every stall.
/// </summary>
public sealed partial class EventHandlerMarket2(Action back) : GameComponent
{
    private bool freeBox => App.FreeBox.IsReady;

    protected override void OnEnable() => App.MarketAchievements.CheckNotesAchievement();

    private void Trade()
    {
        Bank.TryTrade();
        App.MarketAchievements.CheckNotesAchievement();
    }

    private void BuyLootBox() => OpenBox(App.MagicBoxes.TryTakeFree() || App.MagicBoxes.TryBuy());

    /// <summary>The button that promises a free box charges nothing, even if the clock has gone back since it was shown.</summary>
    private void TakeFreeBox() => OpenBox(App.MagicBoxes.TryTakeFree());

    private void OpenBox(bool isPaid)
    {
        if (isPaid)
        {
            App.MarketAchievements.CountBoxPurchase();
            LoadScene(SceneNames.MagicBox);
        }
    }

    /// <summary>Leaves so that the way back ends on this panel.</summary>
    private void LoadScene(string scene)
    {
        PreGame.launchedfromMarket2 = PreGame.skipMainMenuUi = true;
        PreGame.navigationStackItemString = SceneNames.MainMenu;
        Scenes.Load(scene);
    }

    private string FreeBoxIn(int seconds)
    {
        var left = TimeSpan.FromSeconds(seconds);
        return freeBox ? "" : $"{I18n["freeBoxIn"]}{left.Hours}:{left.Minutes}:{left.Seconds}";
    }
}
