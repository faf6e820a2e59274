/*
 * Shows an orb's fragment, the number held and a button that buys one more. A click pays through
 * the bank, and the count follows by itself because its label reads the balance through a
 * delegate.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>The fragment market's tile for one orb.</summary>
public sealed class OrbFragmentKachel(int orb) : GameComponent
{
    private const float PopSeconds = 0.35f;

    private readonly FragmentView fragment = new(orb, 56);

    public int orbNr => orb;

    public PriceButton btn_buy => field ??= new PriceButton("", () => Price, OnClick).Compact();

    /// <summary>
    /// Worked out on each read, so the button's label and the payment in OnClick draw on the same
    /// source.
    /// </summary>
    private Price Price => new(Coins: Halvex.GetValOrbFragmentPrice(orbNr));

    protected override Widget Build() => new Panel(gap: Space.XS)
    {
        new Stack { new OrbView(orbNr, 28) { Glow = 0 }.Aligned(Align.Start, Align.Start), fragment.Centered() }.Grows(),
        new Label($"{Halvex.GetOrbName(orbNr)}\n{I18n["fragment"]}", Styles.Strong with { Size = 16 })
        {
            MaxLines = 2,
            TextAlign = Align.Center,
        },
        Label.Of(() => Bank.GetFragmentCount(orbNr), count => I18n["you-have", count], Styles.Caption, Align.Center),
        btn_buy.Margined(new(Top: Space.XS)),
    }.Padded(Space.S + Space.XS);

    private void OnClick()
    {
        // The fragment is handed over as part of the payment, and the sound, the achievement check
        // and the report follow only if that succeeded.
        if (Bank.TryPay(Price, () => Bank.AddFragments(orbNr, 1)))
        {
            Debug.Log($"Bought a fragment of orb {orbNr}");
            App.MarketAchievements.CheckCashKeeperAchievement();
            AnalyticsManager.Event_userBoughtFragment(orbNr);
            AudioManager.Play("sfx_coin");
            // Half a sine wave: the scale is 1 at t = 0, peaks at 1.35 at t = 0.5 and is back at 1
            // at t = 1, so the picture ends at its normal size.
            _ = Wait.Over(PopSeconds, t => fragment.Scale = new(1 + 0.35f * MathF.Sin(MathF.PI * t)));
        }
    }
}
