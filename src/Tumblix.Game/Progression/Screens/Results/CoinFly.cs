/*
 * Plays the payout of a reward that is already in the bank. The constructor holds the whole reward
 * back from the counter; Launch then starts two independent routines, one sending coins from a
 * widget to the counter's symbol, the other lowering underWay to 0 so that the shown number
 * catches up. They share no signal, only the matching delays.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Progression.Screens.Results;

/// <summary>Carries a reward that the bank already holds to its counter, which lags behind until the coins have landed.</summary>
public sealed class CoinFly : GameComponent
{
    private const int CoinsPerFlight = 2;
    private const float CountingEnlargement = 1.5f;

    // In real seconds.
    private const float coinFlyTimeDelay = 0.2f;
    private const float coinTextCountUpDelay = 0.8f;
    private const float FragmentDelay = 0.5f;
    private const float ShrinkDelay = 0.4f;

    private readonly int toAdd;
    private int underWay;

    public CoinFly(int reward)
    {
        toAdd = underWay = reward;
        txt_coins = new Counter(() => ShownCoins, ItemArt.Coin).AtLeast(132);
    }

    /// <summary>The counter, for the screen to place.</summary>
    public Counter txt_coins { get; }

    /// <summary>
    /// With 100 coins in the bank and 10 under way the counter shows 90. The floor keeps it from
    /// going negative if the bank holds less than the reward.
    /// </summary>
    public int ShownCoins => Math.Max(0, Bank.coins - underWay);

    public bool HasStarted { get; private set; }

    /// <summary>
    /// Rounds up, so that an odd coin still gets a flight: 5 coins make 3 flights, and 0 coins make
    /// none.
    /// </summary>
    private int Flights => (toAdd + CoinsPerFlight - 1) / CoinsPerFlight;

    /// <summary>Only the first call counts.</summary>
    public void Launch(Widget animateFrom)
    {
        if (!HasStarted)
        {
            HasStarted = true;
            _ = AnimateCoinsText();
            _ = AnimateCoins(animateFrom);
        }
    }

    private async Routine AnimateCoins(Widget animateFrom)
    {
        for (int i = 0; i < Flights; i++)
        {
            Add(new CanvasCoin(animateFrom.StageBounds.Center, txt_coins.Symbol));
            await Wait.RealSeconds(coinFlyTimeDelay);
        }

        // Adds one more flight for a collected fragment; a negative index means that there is
        // none.
        if (PreGame.indexOfCollectedFragment is >= 0 and var orb)
        {
            await Wait.RealSeconds(FragmentDelay);
            Add(new CanvasCoin(animateFrom.StageBounds.Center, txt_coins.Symbol) { FragmentOf = orb });
        }
    }

    private async Routine AnimateCoinsText()
    {
        await Wait.RealSeconds(coinTextCountUpDelay);
        var style = txt_coins.Number.Style;
        txt_coins.Number.Style = style with { Size = style.Size * CountingEnlargement };
        for (int i = 0; i < Flights - 1; i++)
        {
            underWay = toAdd - CoinsPerFlight * i;
            await Wait.RealSeconds(coinFlyTimeDelay);
        }

        // Set outright instead of counted down, so the counter ends on the bank's true balance for
        // odd rewards too.
        underWay = 0;
        await Wait.RealSeconds(ShrinkDelay);
        txt_coins.Number.Style = style;
    }
}
