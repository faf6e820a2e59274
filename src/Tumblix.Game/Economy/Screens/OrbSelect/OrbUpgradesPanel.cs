/*
 * Lists the upgrade tracks below a header with the fragment balance and a bubble that signals a
 * possible upgrade. The fragment symbol and the ability's caption take the selected orb when Build
 * runs, whereas the balance looks it up on each reading, so a change of orb calls for a new Build
 * to keep them in step.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.OrbSelect;

/// <summary>The selected orb's five upgrade tracks, under the fragments that can be spent on them.</summary>
public sealed class OrbUpgradesPanel : GameComponent
{
    /// <summary>
    /// One qualifying track is enough. ShownWhen gets this as a delegate, so the bubble can go once
    /// no track qualifies.
    /// </summary>
    private bool CanUpgrade => UpgradeTrack.All.Any(App.OrbUpgrades.CanUpgrade);

    protected override Widget Build() => new Panel(gap: Space.XS)
    {
        new Row(Space.S)
        {
            new Label(I18n["upgrades"], Styles.Section),
            new Bubble { Offset = default, Scale = new(0.6f) }.Centered().ShownWhen(() => CanUpgrade),
            new Spacer(),
            new FragmentView(PreGame.selectedOrb, 18),
            Label.Of(() => Bank.GetFragmentCount(PreGame.selectedOrb), count => I18n["you-have", count], Styles.Caption),
        }.Margined(new(Bottom: Space.XS)),
        new OrbUpgradeable(UpgradeTrack.CoinMult, Icon.Coins, I18n["upgrade-coins"]).Grows(),
        new OrbUpgradeable(UpgradeTrack.JumpForce, Icon.ArrowFatUp, I18n["upgrade-jump"]).Grows(),
        new OrbUpgradeable(UpgradeTrack.Speed, Icon.Wind, I18n["upgrade-speed"]).Grows(),
        new OrbUpgradeable(
            UpgradeTrack.AbilityDuration, Icon.Crosshair, Halvex.GetAbilityDurationAlias(PreGame.selectedOrb)).Grows(),
        new OrbUpgradeable(UpgradeTrack.AbilityReload, Icon.Timer, I18n["upgrade-reload"]).Grows(),
    }.Padded(new(Space.L, Space.L, Space.L, Space.M));
}
