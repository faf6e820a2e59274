/*
 * Walks the market, box and orb screens with a gamepad and demands that no control is out of its
 * reach, once with nothing added and once with 5000 of each currency, since wealth decides which
 * buttons are enabled.
 */
using Tumblix.Engine.Input;
using Tumblix.Game.Economy;
using Tumblix.Game.Economy.Screens.Markets;
using Tumblix.Game.Economy.Screens.OrbSelect;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Economy;

public sealed class GamepadTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5000)]
    public void TheDPadReachesEveryControlForThePoorAndTheRich(int wealth)
    {
        // The shop's offers follow the calendar, so a fixed date keeps the set of controls the
        // same.
        using var game = TestGame.Start(new TestSetup { Now = new(2026, 2, 5) });
        game.Bank.AddCoins(wealth);
        game.Bank.AddNotes(wealth);
        game.Bank.AddFragments(0, wealth);

        foreach (var stall in Stall.All.Append(Stall.LootBox))
        {
            Walk(game.Open(stall.Scene));
        }

        Walk(game.OpenMarket());
        Walk(game.Click("look-inside"));
        Walk(game.Press(Key.PadEast).Click("openFreeBox").Press(Key.PadSouth, Key.PadSouth, Key.PadSouth).Wait(2));
        Walk(game.OpenOrbScreen());
        Walk(game.Click("orb-name-hint"));
        Walk(game.Press(Key.PadEast).TurnTo(OrbUnlocks.BlackHole));

        // A SwipeMenu is marked as turning sideways, so left and right act on it.
        static void Walk(TestGame game) => Assert.Empty(game.OutOfThePadsReach(turnsSideways: control => control is SwipeMenu));
    }
}
