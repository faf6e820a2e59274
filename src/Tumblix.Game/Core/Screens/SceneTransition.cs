using Tumblix.Engine.Drawing;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Core.Screens;

/// <summary>The dark veil over every change of scene: each scene fades in, and one that is left through here fades out.</summary>
public sealed class SceneTransition : Component
{
    private const float fadeDuration = 0.25f;

    /// <summary>Keeps input from a scene that is fading out.</summary>
    private readonly Stack shield = new() { IsModal = true, TakesPointer = true, Visible = false };
    private float darkness;
    private Routine? fade;

    /// <summary>Whether the scene is fading out, or has not yet faded in.</summary>
    public bool IsFading => fade is { IsRunning: true };

    public void LoadSceneFading(string scene)
    {
        int index = Scenes.IndexOf(scene);
        fade?.Stop();
        fade = FadeOut(index);
    }

    protected override void Awake() => Scenes.Loaded += () =>
    {
        shield.Visible = false;
        fade?.Stop();
        fade = Wait.Over(fadeDuration, t => darkness = 1 - t);
    };

    protected override Widget Build() => shield;

    protected override void Draw(Painter painter)
    {
        if (darkness > 0)
        {
            painter.Canvas.DrawRect(Area, painter.Fill(Palette.Ink.Faded(darkness)));
        }
    }

    private async Routine FadeOut(int buildIndex)
    {
        shield.Visible = true;
        float from = darkness;
        await Wait.Over(fadeDuration, t => darkness = float.Lerp(from, 1, t));
        Scenes.Load(buildIndex);
    }
}
