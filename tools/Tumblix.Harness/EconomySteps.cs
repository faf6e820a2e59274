using Tumblix.Engine.Input;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Economy.Screens.OrbSelect;

namespace Tumblix.Harness;

/// <summary>Short cuts to the main menu's two panels of the economy.</summary>
public static class EconomySteps
{
    public static TestGame OpenOrbScreen(this TestGame game) => game.OpenMenu().Click("menu-play").Frame();

    public static TestGame OpenMarket(this TestGame game) => game.OpenMenu().Click("menu-market").Frame();

    /// <summary>Turns the carousel with the gamepad's shoulder buttons until it rests on an orb.</summary>
    public static TestGame TurnTo(this TestGame game, int orb)
    {
        int steps = orb - game.Find<MainMenuSelectOrbContext>().m_orb;
        return game.Press(
            [.. Enumerable.Repeat(steps < 0 ? Key.PadLeftShoulder : Key.PadRightShoulder, Math.Abs(steps))]).Wait(1);
    }

    /// <summary>Opens the orb screen's name dialog and types into it, without saving.</summary>
    public static TestGame TypeOrbName(this TestGame game, string text) =>
        game.Click("orb-name-hint").Type(game.Find<TextField>(), text);

    private static TestGame OpenMenu(this TestGame game)
    {
        (game.PreGame.launchedfromMarket2, game.PreGame.skipMainMenuUi) = (false, true);
        return game.Open(SceneNames.MainMenu);
    }
}
