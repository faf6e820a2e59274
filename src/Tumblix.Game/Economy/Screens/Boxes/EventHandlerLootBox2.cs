/*
 * Runs the magic box's reveal, in which the cards are turned in a fixed order. The button and the
 * next card both lead to OnClick, which passes the current index to Reveal and moves it on. Each
 * Reveal is a routine of its own that keeps its card number, so quick taps may overlap. It swaps
 * the face in while the card stands edge-on, then sends a fragment to the header's counter, which
 * follows the latest orb through lastOrb.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens;

namespace Tumblix.Game.Economy.Screens.Boxes;

/// <summary>Opens a magic box: each tap turns the next of its three fragments.</summary>
public sealed class EventHandlerLootBox2 : BoxShow
{
    /// <summary>When a spinning card first stands edge-on.</summary>
    private const float QuarterTurnSeconds = 0.3f;

    private const float AfterglowSeconds = 0.7f;

    /// <summary>The number of taps so far.</summary>
    private int index;

    private int? lastOrb;

    public Button obj_showRewardButton => field ??= new("", Icon.Sparkle, OnClick, ButtonKind.Primary);

    public WatchAShortAddBanner videoAdd { get; } = new();

    protected override PaidBox Paid => App.MagicBoxes.Paid;

    /// <summary>
    /// Both delegates read lastOrb when called, so one counter serves whichever orb came last. The
    /// 0 merely fills in while lastOrb is null, when the counter is hidden.
    /// </summary>
    private Counter FragmentCounter => field ??= new(
        () => Bank.GetFragmentCount(lastOrb ?? 0),
        (painter, center, radius) => ItemArt.Fragment(painter, lastOrb ?? 0, center, radius));

    protected override Price Price() => App.MagicBoxes.Price;

    protected override bool TryBuy() => App.MagicBoxes.TryBuy();

    /// <summary>
    /// One card at a time can be clicked: once the first tap has raised index to 1, that is the
    /// middle one.
    /// </summary>
    protected override PrizeCard BuildCard(int card) =>
        new PrizeCard(Palette.Accent, "", OnClick) { Focusable = false }.EnabledWhen(() => card == index);

    protected override Widget Build()
    {
        obj_showRewardButton.Observe(() => obj_showRewardButton.Text = I18n["reveal-next", Cards.Count - index]);
        var page = BuildPage(
            "magic-box", background: 3, Palette.Accent, obj_showRewardButton.EnabledWhen(() => index < Cards.Count));
        page.Header.Insert(0, FragmentCounter.ShownWhen(() => lastOrb is not null));
        // Needs the parent that BuildPage gives the button, so it must follow that call.
        btn_openAnother.Parent!.Insert(0, videoAdd.AtLeast(480).ShownWhen(() => IsOver));
        return page;
    }

    protected override void Start()
    {
        base.Start();
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.MainMenu);
        videoAdd.OnWatchedAdToCompletion += App.MarketAchievements.CheckCashKeeperAchievement;
        App.MarketAchievements.CheckCashKeeperAchievement();
        // There are no cards when the scene opens without a full box, and then no opening is
        // counted.
        if (Cards.Count > 0)
        {
            App.MarketAchievements.CountMagicBoxOpened();
        }
    }

    private void OnClick()
    {
        Debug.Log("Button clicked");
        if (Paid.PrizeOf(index) is { } orb)
        {
            // The index moves on before the spin ends, so a second tap turns the next card and
            // does not repeat this one.
            _ = Reveal(index++, orb);
        }
    }

    private async Routine Reveal(int card, int orb)
    {
        Spin(Cards[card]);
        // RotateCard turns 6 degrees a physics step, so it is edge-on after 15 steps. A change to
        // its speed must be matched in this wait.
        await Wait.Seconds(QuarterTurnSeconds);
        // Comes before the caption is built, so that the fragment count shown there is read after
        // the prize is taken.
        App.MagicBoxes.Reveal(card);
        lastOrb = orb;
        Cards[card].Show(
            OrbArt.ColorOf(orb),
            new FragmentView(orb, PrizeCard.PictureSize),
            $"{Halvex.GetOrbName(orb)} {I18n["fragment"]}",
            $"{I18n["you-now-have"]} {Bank.GetFragmentCount(orb)}");
        AudioManager.Play("sfx_coin");

        // The counter has only just appeared, and has its place after this frame's layout.
        await Wait.NextFrame();
        Scenes.Show(new CanvasCoin(Cards[card].StageBounds.Center, FragmentCounter.Symbol) { FragmentOf = orb });
        await Wait.Seconds(AfterglowSeconds);
        IsOver |= card == Cards.Count - 1;
    }
}
