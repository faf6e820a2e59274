/*
 * Draws a small labelled pill above the player's orb, fading it in, holding it and fading it out.
 * It shows itself on start, and PlayerHud calls Show again when the run restarts.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Game.Art;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>Points out a player's own orb at the beginning of a turn on the split screen.</summary>
public sealed class OwnOrbTag(Func<Vector2> orb) : GameComponent
{
    private const float FadeSeconds = 0.7f;
    private const float ShownSeconds = 4;

    private static readonly Vector2 playerTagOffset = new(0, -52);
    private static readonly Vector2 PillSize = new(52, 26);

    private Routine? fade;

    public void Show()
    {
        // Stops the earlier routine, as two of them would fight over the opacity.
        fade?.Stop();
        fade = FadeMultiplayerYouBadge();
    }

    protected override void Start() => Show();

    protected override void Draw(Painter painter)
    {
        // The position is asked for on every draw, so the tag follows the orb.
        var at = orb() + playerTagOffset;
        painter.Icon(Icon.CaretDown, at + new Vector2(0, PillSize.Y / 2 + 2), 20, Palette.Accent);
        painter.FillRect(SKRect.Around(at, PillSize), Palette.Accent, PillSize.Y / 2);
        painter.Text(I18n["mp-you"], Styles.Strong with { Size = 15, Color = Palette.Ink, Capitals = true }, at);
    }

    private async Routine FadeMultiplayerYouBadge()
    {
        await Wait.Over(FadeSeconds, t => Opacity = t);
        // ShownSeconds includes the fade-in, which leaves 4 - 0.7 = 3.3 seconds here; the fade-out
        // comes on top.
        await Wait.RealSeconds(ShownSeconds - FadeSeconds);
        await Wait.Over(FadeSeconds, t => Opacity = 1 - t);
    }
}
