using Tumblix.Engine.Drawing;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens.Hud;

namespace Tumblix.Game.Levels.Screens;

/// <summary>What the level scene and training share: a run in play, its music, its pause and its restart.</summary>
public abstract class RunScene : GameComponent
{
    private readonly Stack playLayer = [];
    private bool isInBackground;

    protected RunScene() => Pause = new(this);

    public LevelPlay Play { get; private set; } = null!;

    public Run Run => Play.Run;

    public RunPause Pause { get; }

    /// <summary>What a restart in the middle of a run costs.</summary>
    public abstract Price RestartPrice { get; }

    /// <summary>The time in seconds that quitting now would be booked with, if the player is to be warned of that.</summary>
    public virtual int? QuitPenalty => null;

    protected FrameRateProbe FrameRate { get; } = new();

    /// <summary>Lies over the HUD, for whatever leaves the keys to the run. It is emptied when a new run is set up.</summary>
    protected Stack Notes { get; } = [];

    /// <summary>Lies over everything, for what ends a run. It is emptied when a new run is set up.</summary>
    protected Stack endgames { get; } = [];

    private bool CanPause => Play is { IsAlive: true } && !Run.IsOver && Stage.Focus.Scope == Stage.Root;

    public abstract void QuitGame();

    public abstract void BuyRestart();

    /// <summary>Loads the scene again for the players who are playing now.</summary>
    public virtual void Reload() => Scenes.Load(Scenes.ActiveIndex);

    public void QuickRestartGame()
    {
        Run.Restart();
        PrepareRun();
        AudioManager.Stop(AudioManager.InGameMusicTheme);
        AudioManager.Play(AudioManager.InGameMusicThemeWfs);
    }

    protected sealed override void Awake()
    {
        Add(playLayer, Notes, Settings.DrawFPS ? FrameRateDisplay() : null, Pause, endgames);
        SetUp();
    }

    protected override void Start()
    {
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.MainMenu);
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.LevelSelect);
        AudioManager.Play(AudioManager.InGameMusicThemeWfs);
    }

    protected override void Update()
    {
        if (Time.Scale == 0 || isInBackground || endgames.Children.Count > 0)
        {
            FrameRate.Skip();
        }

        FrameRate.CountFrame(Time.RealDelta);
        if (Input.GetButtonDown(Controls.Pause))
        {
            OpenPauseMenu();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        isInBackground = paused;
        if (paused && CanPause && Run.HasBegun)
        {
            OpenPauseMenu();
        }
    }

    protected override void OnDestroy() => Input.Map = Controls.For(players: 1);

    /// <summary>Presents the first run.</summary>
    protected abstract void SetUp();

    /// <summary>Puts a run in the place of the last.</summary>
    protected void Present(Run run, bool isSplit = false, bool isRecorded = true)
    {
        Withdraw();
        Play = new(run, isSplit) { Pause = OpenPauseMenu, IsRecorded = isRecorded };
        playLayer.Add(Play);
        Input.Map = Controls.For(run.players.Length);
        FrameRate.Skip();
        run.Started += _ =>
        {
            AudioManager.Stop(AudioManager.InGameMusicThemeWfs);
            AudioManager.Play("sfx_onGameStart");
            AudioManager.Play(AudioManager.InGameMusicTheme, onlyPlayIfNotAlreadyPlaying: true);
        };
    }

    /// <summary>Takes the run away, with nothing in its place.</summary>
    protected void Withdraw() => playLayer.Clear();

    /// <summary>Clears away what the last run left on the screen.</summary>
    protected virtual void PrepareRun()
    {
        Pause.ResumeGame();
        Notes.Clear();
        endgames.Clear();
    }

    /// <summary>Every player has finished: the music fades and the game slows down.</summary>
    protected void WindDown()
    {
        const float SlowFinish = 0.5f;
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.InGameMusic);
        Time.Scale = SlowFinish;
        if (FrameRate.criticalFrameDropDetected)
        {
            Settings.DynamicBackgroundEnabled = false;
        }
    }

    private void OpenPauseMenu()
    {
        if (CanPause)
        {
            Pause.OpenMenu();
        }
    }

    private Plate FrameRateDisplay() =>
        new Plate { Label.Of(() => FrameRate.FramesPerSecond, rate => I18n["fps", rate], Styles.Tag) }
            .Aligned(Align.Center, Align.End).Margined(Space.XS).Padded(Insets.Of(Space.S + Space.XS, 2));
}
