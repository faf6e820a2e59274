/*
 * Shows the magic box on offer in a dialog and sells it. The price, the time left and the previews
 * are handed over as delegates, so that they can follow a change of offer while the dialog is
 * open. A successful purchase records the way back in PreGame and loads the box's scene; a failed
 * one leaves the dialog as it was.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Boxes;

/// <summary>The magic-box panel: the three fragments on offer, their price, and how long until they change.</summary>
public sealed class MagicBox2Menu : GameComponent
{
    public PriceButton btn_buyMagicBox => field ??=
        new(I18n["open-box"], () => App.MagicBoxes.Price, BuyLootBox, ButtonKind.Primary);

    protected override Widget Build() => new Dialog(I18n["magic-box"], Icon.TreasureChest, width: 680)
    {
        Dismissed = Remove,
        Body =
        {
            new Paragraph(I18n["magic-box-offer"], Styles.Body),
            new Grid(MagicBox.Prizes, Space.M) { Enumerable.Range(0, MagicBox.Prizes).Select(BuildPreview) },
        },
        Actions =
        {
            Label.Of(
                () => (int)Halvex.MagicBox.TimeToNextBoxOffer.TotalSeconds, TimeLeftText, Styles.Body.In(Palette.Dim)).Grows(),
            new CoinCounter(Bank),
            btn_buyMagicBox,
        },
    };

    protected override void Start()
    {
        App.MarketAchievements.CheckCashKeeperAchievement();
        App.MarketNews.AcknowledgeMagicBox();
    }

    private Well BuildPreview(int prize)
    {
        return new()
        {
            new Column(Space.XS, align: Align.Center)
            {
                new FragmentView(0, 96).Margined(Space.M).Observing(view => view.OrbNr = Orb()),
                Label.Of(Orb, Halvex.GetOrbName, Styles.Strong),
                Label.Of(() => Bank.GetFragmentCount(Orb()), count => I18n["you-have", count], Styles.Caption),
            },
        };

        // Looks the fragment up by its place in the offer on every call; a number stored at build
        // time would go stale when the offer changes.
        int Orb() => Halvex.MagicBox.MagicBoxRewards[prize].fragmentIndex;
    }

    /// <summary>
    /// Minutes are not carried into hours: 3725 seconds read 62:05.
    /// </summary>
    private string TimeLeftText(int seconds) => $"{I18n["next-box-offer-in"]}: {seconds / 60}:{seconds % 60:00}";

    private void BuyLootBox()
    {
        if (App.MagicBoxes.TryBuy())
        {
            App.MarketAchievements.CheckCashKeeperAchievement();
            (PreGame.skipMainMenuUi, PreGame.navigationStackItemString) = (true, SceneNames.MainMenu);
            // Loaded last, because the back button of the box's scene goes to the scene named in
            // PreGame above.
            Scenes.Load(SceneNames.MagicBox);
        }
    }
}
