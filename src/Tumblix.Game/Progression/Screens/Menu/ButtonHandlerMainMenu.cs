/*
 * Runs the main menu: Awake prepares the selected orb, Start acts on what other scenes left in
 * PreGame, and the private handlers answer the player's choices. ClickContinue reveals the
 * controls and starts the delayed custom maps hint. The Switch methods only flip flags in PreGame;
 * the Load methods read these flags later to pick a scene. Scene changes made here go through
 * LoadScene, so that the skip flag is set before the menu is left.
 */
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Game.Art;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Menu;

/// <summary>The hub between the screens.</summary>
public sealed partial class ButtonHandlerMainMenu : GameComponent
{
    private const float IntroSeconds = 0.35f;
    private const float HintDelaySeconds = 1.4f;

    protected override void Awake()
    {
        LocalLog.LogSceneLoad();
        PreGame.LoadSelectedOrb();
        // Tiles of orbs that are not owned are disabled, so granting orb 0 on every entry leaves
        // even a new player with one to choose.
        Bank.GrantOrb(0);
    }

    protected override void Start()
    {
        // The flag is a one-time message: it is read, then cleared, or the market would open again
        // on the next visit.
        marketContext.Visible = PreGame.launchedfromMarket2;
        PreGame.launchedfromMarket2 = false;
        if (PreGame.firstStart)
        {
            PreGame.firstStart = false;
            App.ApplyVolumes();
            App.SocialManager.SignIn();
        }

        if (PreGame.showRateAppContextOnReturnToMainMenu)
        {
            PreGame.showRateAppContextOnReturnToMainMenu = false;
            Scenes.Show(RateAppContext());
        }

        AudioManager.PlaySceneTheme(AudioManager.SceneTheme.MainMenu);
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.LevelSelect);
        App.NotificationManager.ShedulePlayreminderNotification(App.UniversalCalculator.LastPlayedExpedition);
        App.NotificationManager.ShedulePlayreminderNotification2();
        App.DatabaseCaller.PushCachedHighscores();
    }

    private void ClickContinue()
    {
        tapToContinue.Visible = false;
        controls.Visible = true;
        // As t runs from 0 to 1 the controls fade in, while their offset shrinks with the easing
        // from Space.L towards 0. Neither this routine nor the hint is awaited, so both run side
        // by side.
        _ = Wait.Over(IntroSeconds, t => (controls.Opacity, controls.Offset) = (t, new(0, Space.L * (1 - Ease.Out(t)))));
        _ = ShowCustomMapsHintAfterShortTimeDelay();
    }

    private async Routine ShowCustomMapsHintAfterShortTimeDelay()
    {
        await Wait.RealSeconds(HintDelaySeconds);
        if (new CustomMapsHint(Prefs, PreGame).TryTake())
        {
            Scenes.Show(TryCustomMapsContext());
        }
    }

    private void LoadCareerOrShowDialog()
    {
        // Multiplayer is tested first and so wins over the tutorial. The tutorial skips the choice
        // and forces orb 0.
        if (PreGame.multiplayerMode)
        {
            LoadScene(SceneNames.PlayerSelect);
        }
        else if (PreGame.tutorialMode)
        {
            PreGame.selectedOrb = 0;
            LoadScene(SceneNames.Career);
        }
        else
        {
            selectOrbContext.Visible = true;
        }
    }

    private void LoadCareer()
    {
        if (PreGame.customMap)
        {
            AudioManager.StopSceneTheme(AudioManager.SceneTheme.MainMenu);
            AudioManager.PlaySceneTheme(AudioManager.SceneTheme.LevelSelect);
        }

        LoadScene(PreGame.customMap ? SceneNames.CustomMaps : SceneNames.Career);
    }

    private void LoadTraining() => LoadScene(SceneNames.Training);

    private void SkipToCustomMaps()
    {
        // A match cannot be played before anyone has signed up for it.
        if (PreGame.multiplayerMode && PreGame.multiplayerPlayers.Count == 0)
        {
            CheckOutCustomMaps();
            LoadScene(SceneNames.PlayerSelect);
            return;
        }

        PreGame.openedCustomMapsViaShortcut = true;
        LoadScene(SceneNames.CustomMaps);
    }

    private void LoadScene(string scene)
    {
        // Logo reads this flag in Awake and then shows its letters at once, so it must be set
        // before the scene changes.
        PreGame.skipMainMenuUi = true;
        Scenes.Load(scene);
    }

    private void SwitchCareerCustomMaps() => PreGame.customMap = !PreGame.customMap;

    private void SwitchMultiplayerSingleplayer() => PreGame.multiplayerMode = !PreGame.multiplayerMode;

    private void CheckOutCustomMaps() => PreGame.customMap = true;

    private void ShowLeaderboards() => App.SocialManager.ShowLeaderboardsUI();

    private void OpenStore() => OpenUrl(Halvex.AppStorePage!);

    private void SetHasReviewedApp(bool reviewed) => PreGame.HasReviewedApp = reviewed;

    private void AskToQuit() => AskFirst(I18n["menu-quit"], I18n["menu-quit_d"], I18n["quit-game"], Stage.RequestQuit);
}
