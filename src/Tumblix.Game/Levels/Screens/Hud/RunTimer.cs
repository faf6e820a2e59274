/*
 * Shows a player's run clock: a skill badge beside the running time with a bar of the time left,
 * and a second plate with the record holder and countdown, shown only while WorldRecord is above
 * zero. Build binds the digits, the bar and the holder's name to delegates that read the current
 * values. The badge is not bound; Animate copies the player's level into it and swells it when the
 * level drops.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>The run time with the live skill level and the time left in it, and the countdown to a world record.</summary>
/// <param name="isCompact">For half a screen, where it must keep clear of a jumping orb.</param>
public sealed class RunTimer(PlayerController player, bool isCompact) : GameComponent
{
    private const float PulseSeconds = 0.4f;
    private const float PulseSwell = 0.35f;

    private readonly SkillBadge img_timer_skillLevel = new(RunClock.BestSkillLevel, isCompact ? 28 : 38);
    private float pulse;

    protected override Widget Build() => new Row(Space.S, align: Align.Stretch)
    {
        new Plate(2, Align.Stretch)
        {
            new Row(isCompact ? Space.S : Space.L)
            {
                img_timer_skillLevel,
                new TimeDigits(() => player.stopWatch, I18n["komma"], isCompact ? 24 : 34),
            }.Padded(new(Right: isCompact ? 0 : Space.M)),
            new ProgressBar(() => player.Clock.SkillTimeLeft).Tall(3),
        }.Padded(new(Space.M, isCompact ? Space.XS : Space.S, Space.M, 6)),
        new Plate
        {
            new Row(Space.S)
            {
                new IconView(Icon.Trophy, 16, Palette.Coin),
                new Label(() => PreGame.customMapWorldRecordHolderName, Styles.Caption).AtMost(110),
            },
            new TimeDigits(() => player.Clock.cmWorldRecordCountdown, I18n["komma"], 22),
        }.ShownWhen(() => player.Clock.WorldRecord > 0),
    };

    protected override void Animate(float seconds)
    {
        if (player.currentSkillLevel != img_timer_skillLevel.Level)
        {
            Debug.Log("Current Skill Level UI Updatetd.");
        }

        // The badge still holds the level of the previous call here, so a drop is seen once and
        // sets the pulse to 1, a scale of 1.35. Later calls ease it back towards 0. A rise starts
        // no pulse.
        pulse = player.currentSkillLevel < img_timer_skillLevel.Level ? 1 : Ease.Towards(pulse, 0, seconds, PulseSeconds);
        (img_timer_skillLevel.Level, img_timer_skillLevel.Scale) = (player.currentSkillLevel, new(1 + PulseSwell * pulse));
    }
}
