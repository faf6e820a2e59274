/*
 * Stops the game by setting Time.Scale to 0 and brings it back either at once or after a
 * countdown. OpenMenu pauses and shows the menu; ResumeAndActivatePowerUps hides it and starts
 * CountDown, which ends in ResumeGame and then runs the picked power-ups. The paths that pause or
 * resume call StopCountdown first, so at most one countdown is pending.
 */
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens.Hud;

namespace Tumblix.Game.Levels.Screens;

/// <summary>Holds a run still, and lets it go on after a countdown.</summary>
public sealed class RunPause(RunScene scene) : GameComponent
{
    private const int CountdownFrom = 3;

    private readonly Label text_resumeTimer = new("", Styles.Hero);
    private readonly Plate panel_resumeTimer = new Plate().Sized(128, 128).Centered().Hidden();
    private Routine? countdown;

    public PauseAndPowerUpMenu Menu { get; } = new PauseAndPowerUpMenu(scene).Hidden();

    public void PauseGame()
    {
        // Pausing during a countdown must cancel it, or it would resume the game behind the menu.
        StopCountdown();
        Time.Scale = 0;
        AudioManager.PauseLevelScore();
        foreach (var hud in scene.Play.Huds)
        {
            hud.ClearPopups();
        }
    }

    public void OpenMenu()
    {
        PauseGame();
        Menu.Visible = true;
    }

    public void ResumeAndActivatePowerUps()
    {
        Menu.Visible = false;
        StopCountdown();
        countdown = CountDown();
    }

    /// <summary>Goes on at once. The picks stay queued.</summary>
    public void ResumeGame()
    {
        Menu.Visible = false;
        StopCountdown();
        foreach (var player in scene.Run.players)
        {
            player.Effects.ResetPace();
        }

        AudioManager.UnPauseLevelScore();
    }

    protected override Widget Build() => new Stack { panel_resumeTimer.With(panel => panel.Add(text_resumeTimer)), Menu };

    private void StopCountdown()
    {
        countdown?.Stop();
        panel_resumeTimer.Visible = false;
    }

    private async Routine CountDown()
    {
        const float Swell = 0.25f;
        panel_resumeTimer.Visible = true;
        for (int n = CountdownFrom; n >= 1; n--)
        {
            text_resumeTimer.Text = $"{n}";
            // Each number starts at 1.25 times its size and shrinks to normal as the ease runs
            // out.
            await Wait.Over(1, t => text_resumeTimer.Scale = new(1 + Swell * (1 - Ease.Out(t))));
        }

        ResumeGame();
        // Only the first player's effects are run, since the menu queues its picks there.
        scene.Run.players[0].Effects.RunSelected();
    }
}
