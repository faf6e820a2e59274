/*
 * Shows one standing as a row whose bar starts empty. The results screen calls
 * AnimateSliderProgress, which raises slider over time, and the bar reads slider through its
 * callback, so the row is not rebuilt while it fills.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Multiplayer;

/// <summary>One player's row on the results page.</summary>
public sealed class MultiplayerPlayerResult(Standing standing) : GameComponent
{
    private const float DelaySeconds = 0.2f;
    private const float FillSeconds = 1;
    private const string Nothing = "-";

    public Standing Standing => standing;

    /// <summary>How far the bar is filled, from 0 to 1.</summary>
    public float slider { get; private set; }

    public async Routine AnimateSliderProgress()
    {
        await Wait.RealSeconds(DelaySeconds);
        // The cosine eases the fill and also shapes where it ends: a Pace of 1 ends at 1 and 0.5
        // at 0.5, but 0.25 ends near 0.15.
        await Wait.Over(FillSeconds, t => slider = 0.5f - 0.5f * MathF.Cos(standing.Pace * t * MathF.PI));
    }

    protected override Widget Build()
    {
        // A player without results keeps a row, with a dash for place, time and skill.
        bool hasResult = standing.Player.HasResults;
        string time = hasResult ? Halvex.MillisecondsToTimeNotation(standing.Ticks) : Nothing;
        var badge = MeanRun.BadgeOf(standing.SkillLevel, 34);
        var color = standing.Place == 1 ? Palette.Coin : Palette.Dim;
        return new Well
        {
            new Row(Space.M)
            {
                new Label(hasResult ? $"{standing.Place}." : Nothing, Styles.Number.In(color)).Wide(28),
                new OrbView(standing.Player.SelectedOrb, 32) { Glow = 0.5f },
                new Label(standing.Player.Name, Styles.Strong).Wide(200),
                new ProgressBar(() => slider, ColorManager.OfSkill(badge.Level)).Tall(12).Grows(),
                new Label(time, Styles.Number) { TextAlign = Align.End }.Wide(108),
                badge,
                new Label(hasResult ? standing.SkillLevel.ToString("n2", I18n.Culture) : Nothing, Styles.Strong).Wide(44),
            },
        }.Padded(Insets.Of(Space.M, 0)).Tall(PreGame.multiplayerPlayers.Count > 5 ? 47 : 68);
    }
}
