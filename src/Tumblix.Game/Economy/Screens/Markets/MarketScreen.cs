using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>What the market's five stalls share: the balances, the tabs that lead to each other, and the way back.</summary>
public abstract class MarketScreen : GameComponent
{
    protected override void Awake() => PreGame.LoadSelectedOrb();

    /// <summary>The stall's page, with its tabs. The caller adds the wares to the body.</summary>
    protected Page BuildPage(string scene)
    {
        var stall = Stall.All.First(stall => stall.Scene == scene);
        var tabs = new Tabs(
            [.. Stall.All.Select(other => (I18n[other.TextKey + "_tab"], other.Icon))],
            () => Stall.All.IndexOf(stall),
            index => LoadScene(Stall.All[index].Scene));

        // Not on a price, where the key that chose this tab could buy something.
        tabs.Buttons[Stall.All.IndexOf(stall)].AsMainAction();
        return new(I18n[stall.TextKey], () => LoadScene(SceneNames.MainMenu), stall.Background)
        {
            Header = { new CoinCounter(Bank), new NoteCounter(Bank) },
            Body = { tabs },
        };
    }

    protected void LoadScene(string scene)
    {
        if (scene != Scenes.ActiveName)
        {
            Scenes.Load(scene);
        }
    }
}
