/*
 * Shows one upgrade track and sells its next level. Build hands the widgets delegates that ask
 * App.OrbUpgrades again, so a purchase through btn_buy needs no rebuild. Update eases shownLevel
 * towards the real level, and the front bar is drawn from it. At the cap, a label takes the place
 * of the button and its price bar.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.OrbSelect;

/// <summary>
/// One upgrade track of the selected orb: its value and next step, its level as a bar, and the button that buys a level.
/// </summary>
public sealed class OrbUpgradeable(UpgradeTrack track, Icon icon, string name) : GameComponent
{
    /// <summary>
    /// The bars add 1 to the level, so level 0 already fills one stage and the highest level fills
    /// them all. If the highest were 9, level 3 would show 4 / 10, with 5 / 10 faded behind it as
    /// the next step.
    /// </summary>
    private const float Stages = Halvex.HighestUpgradeLevel + 1;
    private const float ButtonWidth = 92;
    private const float FillSeconds = 0.3f;

    /// <summary>
    /// Null until the first Update, so the bar starts at the real level and does not sweep up from
    /// 0.
    /// </summary>
    private float? shownLevel;

    public UpgradeTrack Track => track;

    /// <summary>
    /// Created on first use and then kept, so Build and outside callers share one button.
    /// </summary>
    public PriceButton btn_buy => field ??= new PriceButton("", () => App.OrbUpgrades.PriceOf(track), Upgrade).Compact();

    private int Level => App.OrbUpgrades.LevelOf(track);

    private bool IsAtCap => App.OrbUpgrades.IsAtCap(track);

    /// <summary>How much of the price the fragments held cover.</summary>
    private float progress => (float)Bank.GetFragmentCount(PreGame.selectedOrb) / App.OrbUpgrades.PriceOf(track).Fragments;

    protected override Widget Build() => new Row(Space.M)
    {
        new IconView(icon),
        new Column(Space.XS)
        {
            new Row(Space.S)
            {
                new Label(name, Styles.Body).Grows(),
                Label.Of(() => Level, level => track.ValueText(Halvex, level), Styles.Small),
            },
            new Stack
            {
                new ProgressBar(() => (Level + 2) / Stages, Palette.Accent.Faded(0.25f)),
                new ProgressBar(() => ((shownLevel ?? Level) + 1) / Stages),
            },
        }.Grows(),
        new Stack
        {
            btn_buy.ShownWhen(() => !IsAtCap),
            new ProgressBar(() => progress, Palette.Dim).Tall(2).Margined(Insets.Of(Space.S + Space.XS, Space.XS))
                .Aligned(y: Align.End).ShownWhen(() => !IsAtCap && progress < 1),
            new Label(I18n["upgrade-max"], Styles.Strong.In(Palette.Coin)).Centered().ShownWhen(() => IsAtCap),
        }.Wide(ButtonWidth),
    };

    protected override void Update() => shownLevel = Ease.Towards(shownLevel ?? Level, Level, Time.RealDelta, FillSeconds);

    private void Upgrade()
    {
        // The sound depends on the result, so a refused purchase stays silent.
        if (App.OrbUpgrades.TryUpgrade(track))
        {
            AudioManager.Play("sfx_coin");
        }
    }
}
