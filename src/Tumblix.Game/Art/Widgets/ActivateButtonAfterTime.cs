using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>
/// A reset button that counts down before it can be pressed, so that nothing is erased by a hasty double click.
/// </summary>
public sealed class ActivateButtonAfterTime(int seconds, Action onClick) : GameComponent
{
    private int steps;

    public Button button { get; } = new("", Icon.Trash, onClick, ButtonKind.Danger) { Enabled = false };

    public void ResetTimer() => steps = seconds * GameTime.StepsPerSecond;

    protected override Widget Build() => button;

    protected override void OnEnable()
    {
        ResetTimer();
        button.Text = $"{seconds}";
    }

    protected override void FixedUpdate()
    {
        if (steps > 0)
        {
            button.Text = --steps == 0 ? I18n["reset"] : $"{steps / GameTime.StepsPerSecond + 1}";
            button.Enabled |= steps == 0;
        }
    }
}
