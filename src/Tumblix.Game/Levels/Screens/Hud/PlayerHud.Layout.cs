/*
 * Builds the widgets of one player's HUD and dims the view once that player has finished. Build
 * runs once and sets up the whole tree; what changes during play is decided by the ShownWhen
 * conditions, which read the player, the run and the fields of the other half of the class. A
 * roster entry in the loadout marks a split screen, which brings the compact timer, smaller
 * margins, the name tag and the tag over the orb.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Levels.Screens.Hud;

public sealed partial class PlayerHud
{
    private const float DimSeconds = 0.5f;

    /// <summary>
    /// Null outside a split screen, so the restart handler has to call it conditionally.
    /// </summary>
    private OwnOrbTag? ownOrbTag;
    /// <summary>
    /// Goes from 0 to 1 after the player's finish and scales the dimming in Draw.
    /// </summary>
    private float endgameDim;

    protected override Widget Build()
    {
        bool isHalf = player.Loadout.playerInfo is not null;
        ownOrbTag = isHalf ? new(() => OrbOnScreen) : null;
        // The pop-ups and the orb tag follow points in the level, so their layer is clipped to
        // keep them out of the other player's half. The timer gives way to the final time at the
        // finish, except on a test course, where ShowsTimer stays true.
        return new Stack
        {
            new Stack { Clips = true }.With(layer => layer.Add(popups, ownOrbTag)),
            Controls,
            Hints.Aligned(Align.Start, Align.End).Margined(new(Left: Space.XL + Space.S, Bottom: Space.XL - Space.XS)),
            new Column(Space.S, align: Align.Center)
            {
                new RunTimer(player, isCompact: isHalf).ShownWhen(() => ShowsTimer),
                FinalTime().ShownWhen(() => player.hasFinishedTheRun),
                new SpecialRulesSmallInfo(run.Course.Rules, player),
                RuleNotMetPanel().ShownWhen(() => Time.RealNow < ruleNotMetUntil),
            }.Aligned(Align.Center, Align.Start).Margined(new(Top: isHalf ? Space.S : Space.M + Space.XS)),
            new Row(Space.S)
            {
                new PowerUpIndicator(player.Effects),
                player.Loadout.playerInfo is { } entry ? NameTag(entry) : null,
                Pause is null ? null : new IconButton(Icon.Pause, I18n["pause"], Pause) { Focusable = false }
                    .ShownWhen(() => OffersPause && !player.hasFinishedTheRun),
            }.Aligned(Align.End, Align.Start)
                .Margined(new(Top: run.Course.IsTest ? Space.XL * 3 : isHalf ? Space.S : Space.L, Right: Space.XL))
                .ShownWhen(() => !run.IsOver),
        };
    }

    /// <summary>
    /// Eases in after the finish but drops to 0 at once when the player is back in play, so a
    /// restart never begins darkened.
    /// </summary>
    protected override void Animate(float seconds) =>
        endgameDim = player.hasFinishedTheRun ? Ease.Towards(endgameDim, 1, seconds, DimSeconds) : 0;

    protected override void Draw(Painter painter)
    {
        if (endgameDim > 0)
        {
            painter.FillPixels(Area, Palette.Ink.Faded(0.4f * endgameDim));
        }
    }

    private static Plate NameTag(Player entry) => new Plate
    {
        new Row(Space.S) { new OrbView(entry.SelectedOrb, 24), new Label(entry.Name, Styles.Strong).AtMost(140) },
    }.Tall(48);

    /// <summary>
    /// Built before there is a result, so the badge starts at level 0 and both parts read the
    /// player's values as they change.
    /// </summary>
    private Plate FinalTime() => new()
    {
        new Row(Space.M)
        {
            new SkillBadge(0, 44).Observing(badge => badge.Level = player.currentSkillLevel),
            new TimeDigits(() => player.stopWatch, I18n["komma"], 44),
        },
    };

    /// <summary>
    /// Visible until ruleNotMetUntil, which a refused finish sets to three seconds ahead in real
    /// time.
    /// </summary>
    private Plate RuleNotMetPanel() => new()
    {
        new Row(Space.S) { new IconView(Icon.Prohibit, 22, Palette.Bad), new Label(I18n["cm-rule-not-met"], Styles.Body) },
    };
}
