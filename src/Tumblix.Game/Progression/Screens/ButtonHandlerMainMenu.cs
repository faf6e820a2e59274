/*
 * Draws the animated menu stage with the player's orb and puts a button to the settings over it.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens;

/// <summary>The hub between the screens.</summary>
public sealed class ButtonHandlerMainMenu : GameComponent
{
    /// <summary>
    /// Restores the saved orb, or orb 0 if none is saved. The stage reads it from PreGame each time
    /// it draws.
    /// </summary>
    protected override void Awake() => PreGame.selectedOrb = Prefs.Get("selectedOrb", 0);

    protected override Widget Build() => new Stack
    {
        new Sketch((painter, area) => MenuStage.Draw(painter, Scenery.Of(4), area, PreGame.selectedOrb, (float)Time.RealNow)),
        new Button(I18n["settings"], Icon.Gear, () => LoadSceneFading(SceneNames.Settings), ButtonKind.Primary).Centered(),
    };
}
