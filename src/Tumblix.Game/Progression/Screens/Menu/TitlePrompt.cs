/*
 * Turns any key or click into the one continue action, while the prompt fades in and pulses.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Progression.Screens.Menu;

/// <summary>Covers the title screen until any key is pressed or anywhere is clicked.</summary>
public sealed class TitlePrompt : Pressable
{
    private const float PulsesPerSecond = 0.5f;

    private readonly Widget prompt;
    private float age;

    public TitlePrompt(Action onContinue, Widget prompt)
        : base(onContinue)
    {
        (this.prompt, IsModal) = (prompt, true);
        Add(prompt);
    }

    protected override void Animate(float seconds)
    {
        age += seconds;
        // The first factor fades in over one second; the second swings between 0.5 and 1 every two
        // seconds. Opacity is 0 at age 0, 1 at age 1 and 0.5 at age 2.
        prompt.Opacity = Math.Min(1, age) * (0.75f - 0.25f * MathF.Cos(age * PulsesPerSecond * MathF.Tau));
    }

    protected override bool OnKey(KeyPress press)
    {
        Click();
        return true;
    }
}
