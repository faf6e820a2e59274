using Tumblix.Engine.Drawing;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>A gain that rises from a place in the level and fades.</summary>
/// <param name="place">Where the pop-up belongs at the moment, in its parent's coordinates.</param>
public sealed class PlusCoinPopup(string value, string? caption, Func<Vector2> place) : Widget
{
    private const float LifeSeconds = 2;
    private const float FadeFrom = 0.35f;
    private const float Lift = 24;
    private const float Rise = 48;
    private const float LineGap = 22;

    private float age;

    public bool IsOver => age >= LifeSeconds;

    protected override void Animate(float seconds) => age += Stage.Time.Delta;

    protected override void Draw(Painter painter)
    {
        float t = Math.Min(1, age / LifeSeconds);
        var at = place() - new Vector2(0, Lift + Rise * Ease.Out(t));
        painter.Opacity *= Math.Min(1, (1 - t) / (1 - FadeFrom));
        if (caption is not null)
        {
            painter.Text(caption, Styles.Body, at);
            at.Y -= LineGap;
        }

        painter.Text(value, Styles.Number.In(Palette.Coin), at);
    }
}
