using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens.Hud;
using Tumblix.Game.Levels.Screens.View;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Levels.Screens;

/// <summary>
/// A run on the screen: it steps the simulation under the players' input, and shows each of them the level and a HUD. The level
/// scene, training and the editor's test play all use it, so the same inputs give the same time in each.
/// </summary>
/// <param name="isSplit">Player 1 gets the lower half, and player 2, if there is one, the upper.</param>
public sealed class LevelPlay(Run run, bool isSplit = false) : GameComponent
{
    public const float FullFieldOfView = 75;

    /// <summary>Each half of a split screen shows less of the level, so that the orb is not drawn smaller.</summary>
    public const float SplitFieldOfView = 46;
    private const float WideFieldOfView = 100;
    private const float SeamWidth = 4;

    private readonly LevelView view = new(run.Level, run.players.Select(player => player.orbNr));
    private bool isFramed;

    /// <inheritdoc cref="Run.Finished"/>
    public event Action<PlayerController>? Finished
    {
        add => run.Finished += value;
        remove => run.Finished -= value;
    }

    public Run Run => run;

    /// <summary>One for each player.</summary>
    public ImmutableArray<PlayerHud> Huds { get; private set; } = [];

    /// <summary>What the pause button does; without it there is none.</summary>
    public Action? Pause { get; init; }

    /// <summary>Whether the uses of power-ups count towards their achievements.</summary>
    public bool IsRecorded { get; init; } = true;

    /// <summary>The editor's test play, with the selected orb before any upgrade of its jump and speed.</summary>
    public static LevelPlay ForTest(TumblixApp app, Course course)
    {
        var orb = OrbLoadout.Of(Math.Max(0, app.PreGame.selectedOrb), app.Halvex).WithMotion(0, 0);
        return new(new Run(course with { IsCustomMap = true, IsTest = true }, [orb], app.RunServices));
    }

    protected override void Awake()
    {
        (view.DynamicLight, view.DynamicBackground) = (Settings.DynamicLightEnabled, Settings.DynamicBackgroundEnabled);
        Huds = [.. run.players.Select(player => new PlayerHud(run, player, view.Cameras[player.playerNR]) { Pause = Pause })];
        run.PutBack += _ => view.Cut();
        run.Collected += (_, _) => AudioManager.Play("sfx_coin");
        run.Finished += player =>
        {
            AudioManager.Play("sfx_playerHitsEnd");
            view.Celebrate(player.playerNR);
        };
        foreach (var player in run.players)
        {
            player.Effects.Ran += powerUp => OnPowerUp(player, powerUp);
        }
    }

    protected override Widget Build()
    {
        if (!isSplit)
        {
            return Huds[0];
        }

        Widget upper = Huds.Length > 1 ? Huds[1] : new IdleHalf(run.Course.Layout.Background, I18n["mp-p2-not-playing"]);
        upper.Rotation = Device.Build.TabletopSplitScreen ? 180 : 0;
        return new Grid(columns: 1) { FillsHeight = true }.With(halves => halves.Add(upper, Huds[0]));
    }

    protected override void FixedUpdate()
    {
        foreach (var hud in Huds)
        {
            hud.Controls.Steer();
        }

        run.Step();
        view.AfterStep();
        foreach (var player in run.players)
        {
            PlaySounds(player.Orb.Events);
        }
    }

    protected override void LateUpdate()
    {
        if (Time.Scale == 0)
        {
            run.PassRealTime(Time.RealDelta);
        }

        ChooseFieldsOfView();
        view.Advance(Time.Delta, Time.Interpolation);
    }

    protected override void OnDestroy()
    {
        run.End();
        Time.Scale = 1;
        view.Dispose();
    }

    protected override void ArrangeContent(SKRect inner)
    {
        base.ArrangeContent(inner);
        for (int i = 0; i < Huds.Length; i++)
        {
            (view.Cameras[i].Viewport, view.Cameras[i].Rotation) = (Huds[i].Bounds, Huds[i].Rotation);
        }

        if (!isFramed)
        {
            isFramed = true;
            ChooseFieldsOfView();
            view.Cut();
        }
    }

    protected override void Draw(Painter painter)
    {
        for (int i = 0; i < Huds.Length; i++)
        {
            view.Draw(painter, view.Cameras[i]);
        }
    }

    protected override void DrawOver(Painter painter)
    {
        if (isSplit)
        {
            painter.FillPixels(SKRect.Around(Area.Center, new(Size.X, SeamWidth)), Palette.Raised);
        }
    }

    private void OnPowerUp(PlayerController player, PowerUp powerUp)
    {
        view.Celebrate(player.playerNR);
        if (IsRecorded && powerUp.Achievement is { } achievement)
        {
            App.SocialManager.IncrementAchievementProgress(achievement, 1);
        }
    }

    private void ChooseFieldsOfView()
    {
        foreach (var player in run.players)
        {
            view.Cameras[player.playerNR].FieldOfView =
                player.Effects.IsRunning(PowerUp.RotateMap) ? WideFieldOfView : isSplit ? SplitFieldOfView : FullFieldOfView;
        }
    }

    private void PlaySounds(OrbEvents events)
    {
        if ((events & OrbEvents.Jumped) != 0)
        {
            AudioManager.Play(AudioManager.JumpSFX);
            AudioManager.Play("sfx_jumpAirTime");
        }

        if ((events & OrbEvents.Landed) != 0)
        {
            AudioManager.Play("sfx_orbLandSound");
        }
    }
}
