using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Core.Screens;

/// <summary>A bar that stays hidden until a level or a map is being loaded.</summary>
public sealed class LoadingProgressBar : GameComponent
{
    private const float fakeLoadingTime = 1.5f;
    private const int FakeStepsPerSecond = 30;
    private const int FirstFakeStep = 3;

    /// <summary>A scene load reports this much when all but the swap is done.</summary>
    private const float Prepared = 0.9f;

    /// <summary>The bar stops following a little before that, when nothing is left to show.</summary>
    private const float NearlyPrepared = 0.89f;
    private const int MostFrames = 300;

    private Routine? filling;

    public LoadingProgressBar() => Visible = false;

    public float Progress { get; private set; }

    /// <summary>Fills the bar at a steady pace, for work that reports no progress.</summary>
    public void FakeProgress() => Show(Fake());

    public void DiplayProgress(SceneLoad loadingOperation) => Show(Follow(loadingOperation));

    protected override Widget Build() => new ProgressBar(() => Progress);

    private void Show(Routine routine)
    {
        filling?.Stop();
        (filling, Visible) = (routine, true);
    }

    private async Routine Fake()
    {
        const int Steps = (int)(fakeLoadingTime * FakeStepsPerSecond);
        for (int step = FirstFakeStep; step <= Steps; step++)
        {
            Progress = (float)step / Steps;
            await Wait.Seconds(1.0 / FakeStepsPerSecond);
        }
    }

    private async Routine Follow(SceneLoad load)
    {
        for (int frame = 0; frame < MostFrames && load.Progress < NearlyPrepared; frame++)
        {
            Progress = Math.Clamp(load.Progress / Prepared, 0, 1);
            Debug.Log($"{load.Progress * 100}%");
            await Wait.NextFrame();
        }
    }
}
