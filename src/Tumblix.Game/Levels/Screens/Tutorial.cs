/*
 * Leads the first player through timed lessons, shown in a plate that hides while its text is
 * empty. Start withholds the controls and launches Teach, which hands them back step by step
 * between calls to Say. From the last lesson on, using the ability removes the tutorial, and
 * OnDestroy restores the HUD.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens.Hud;

namespace Tumblix.Game.Levels.Screens;

/// <summary>
/// The first run's lessons: jumping, the goal, moving, and the orb's ability. Its clock stands still in a pause.
/// </summary>
public sealed class Tutorial(LevelPlay play) : GameComponent
{
    private const float SlowScale = 0.2f;
    private const float DialogWidth = 620;

    private readonly Paragraph tutorialText = new("", Styles.Body with { Size = 20 }) { TextAlign = Align.Center };

    private PlayerHud Hud => play.Huds[0];

    private PlayerController Player => play.Run.players[0];

    protected override Widget Build() => new Plate { tutorialText }
        .Padded(Insets.Of(Space.XL, Space.M)).AtMost(DialogWidth)
        .Aligned(Align.Center, Align.Start).Margined(new(Top: Space.XL * 4))
        .ShownWhen(() => tutorialText.Text != "");

    protected override void Start()
    {
        PreGame.tutorialMode = false;
        // Set at the start, so a tutorial left halfway counts as completed too.
        Settings.TutorialCompleted = true;
        (Hud.Controls.OffersMoving, Hud.Controls.OffersAbility, Hud.OffersPause) = (false, false, false);
        Hud.Hints.Keep();
        _ = Teach();
    }

    /// <summary>
    /// Restores everything without checking which lesson was reached, so an early end leaves no
    /// control withheld.
    /// </summary>
    protected override void OnDestroy()
    {
        (Hud.Controls.OffersMoving, Hud.Controls.OffersAbility, Hud.OffersPause) = (true, true, true);
        (Hud.Hints.StressesJumping, Hud.Hints.StressesMoving) = (false, false);
        Hud.Hints.FadeSoon();
    }

    /// <summary>
    /// By the durations below, moving is offered after 9.4 seconds and slow motion begins after
    /// 15.4, pauses not counted.
    /// </summary>
    private async Routine Teach()
    {
        await Say(null, 2.5);
        Hud.Hints.StressesJumping = true;
        await Say("tutorial dialog 0", 2.5);
        await Say(null, 0.7);
        await Say("tutorial dialog 1", 3);
        Hud.Hints.StressesMoving = true;
        await Say(null, 0.7);
        Hud.Controls.OffersMoving = true;
        await Say("tutorial dialog 2", 4);
        await Say(null, 2);

        (Time.Scale, Hud.Controls.OffersAbility) = (SlowScale, true);
        // Subscribed only here, so an earlier ability use does not end the tutorial.
        Player.AbilityUsed += TutorialModeDeactivateAbilityHint;
        await Say("tutorial dialog 3", 4);
        (Hud.Hints.StressesJumping, Hud.Hints.StressesMoving) = (false, false);
    }

    private void TutorialModeDeactivateAbilityHint()
    {
        Player.AbilityUsed -= TutorialModeDeactivateAbilityHint;
        Remove();
    }

    private async Routine Say(string? key, double seconds)
    {
        // Looked up once per line, so a change of device shows only with the next line.
        var keys = KeyNames.Of(0, Input.LastDevice);
        tutorialText.Text = key is null ? ""
            : Input.LastDevice == InputDevice.Touch ? I18n[key + " touch"]
            : I18n[key, I18n[keys.Left], I18n[keys.Right], I18n[keys.Jump], I18n[keys.Ability]];
        // Real time is counted, so 4 seconds stay 4 at a scale of 0.2 instead of becoming 20. At
        // scale 0 nothing is added and the loop cannot end.
        for (double passed = 0; passed < seconds || Time.Scale == 0; passed += Time.Scale > 0 ? Time.RealDelta : 0)
        {
            await Wait.NextFrame();
        }
    }
}
