using Tumblix.Engine.Timing;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>The career screen: the star map, and what it announces, remembers and starts.</summary>
public sealed partial class ButtonHandlerCareer : GameComponent
{
    private const int RunsBeforeRatePrompt = 180;

    /// <summary>The shortcut to the custom maps is offered only to a player who starts at the very top of the map.</summary>
    private const float ShortcutReach = 0.07f;
    private const float ShortcutLingerSeconds = 0.4f;

    /// <summary>The chapter that the focus starts on.</summary>
    private (int Expedition, int Chapter) suggested;

    /// <summary>Coming back to where a chapter was opened goes before the custom-maps mode.</summary>
    private bool StartsAtCustomMaps => PreGame.customMap && PreGame.s_career_verticalScrollbarProgress is null;

    protected override void Awake()
    {
        LocalLog.LogSceneLoad();
        PreGame.publicCustomMap = PreGame.openedCustomMapsViaShortcut = false;
        PreGame.multiplayerMode &= PreGame.multiplayerPlayers.Count > 0;
        PreGame.showRateAppContextOnReturnToMainMenu |=
            !PreGame.HasReviewedApp && PreGame.GetAchievementProgress(Achievement.Runs) >= RunsBeforeRatePrompt;
        suggested = App.CareerUnlocks.After(PreGame.GetExpeditionIndex(), PreGame.s_selectedChapter);
    }

    protected override void Start()
    {
        if (PreGame.s_career_verticalScrollbarProgress is null)
        {
            Debug.Log("Scrollbar was null");
        }

        map.Progress = PreGame.s_career_verticalScrollbarProgress
            ?? (StartsAtCustomMaps ? 1 : map.ProgressOf(suggested.Expedition));
        btn_skipToCustomMaps.Visible = !PreGame.tutorialMode && !PreGame.customMap && map.Progress <= ShortcutReach;
        _ = RetireShortcutOnceScrolled();
        if (PreGame.showExpeditionFinishedOnReturnToCareer)
        {
            PreGame.showExpeditionFinishedOnReturnToCareer = false;
            Scenes.Show(JustFinishedExpedition(PreGame.justFinishedExpedition));
            AnalyticsManager.Event_userFinishedExpedition(PreGame.justFinishedExpedition);
        }

        AudioManager.StopSceneTheme(AudioManager.SceneTheme.MainMenu);
        AudioManager.PlaySceneTheme(AudioManager.SceneTheme.LevelSelect);
    }

    private async Routine RetireShortcutOnceScrolled()
    {
        await Wait.NextFrame();
        float start = map.Progress;
        await Wait.Until(() => Math.Abs(map.Progress - start) > 0.001f);
        await Wait.RealSeconds(ShortcutLingerSeconds);
        btn_skipToCustomMaps.Enabled = false;
    }

    private void OnYouFinishedExpeditionOkButtonClick() =>
        expeditionHandlers[PreGame.justFinishedExpedition].OnLeaderboardButtonClick();

    private void SkippoCustomMaps() => customMapsEntry.Focus();

    private void SafeScrollbarOnChapterLoad() => PreGame.s_career_verticalScrollbarProgress = map.Progress;

    private void OpenChapter(int expedition, int chapter)
    {
        SafeScrollbarOnChapterLoad();
        (PreGame.s_selectedDay, PreGame.s_selectedChapter) = (Halvex.GetExpeditionLetter(expedition), chapter);
        if (PreGame.multiplayerMode)
        {
            Scenes.Show(StartChapterInMultiplayerContext(expedition, chapter));
        }
        else
        {
            PreGame.customMap = false;
            Scenes.Load(SceneNames.Chapter);
        }
    }

    private void OpenCustomMaps()
    {
        PreGame.s_career_verticalScrollbarProgress = null;
        Scenes.Load(SceneNames.CustomMaps);
    }

    private void StartChapterInMultiplayerMode()
    {
        App.SocialManager.IncrementAchievementProgress(Achievement.MatchesStarted, 1);
        PreGame.SelectCareerLevel(PreGame.GetExpeditionIndex(), PreGame.s_selectedChapter, level: 0);
        PreGame.navigationStackItem = Scenes.ActiveIndex;
        LocalLog.Log($"Set navigation stack: Scene with build index {PreGame.navigationStackItem}");

        // The level clears the results of an earlier match when it finds itself at the first turn.
        PreGame.multiPlayerRound = PreGame.multiplayerPlayingPlayer = 0;
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.LevelSelect);
        Scenes.Load(SceneNames.Level);
    }

    private void DeactivateMultiplayerMode()
    {
        PreGame.multiplayerMode = false;
        Reload();
    }

    /// <summary>Builds the map anew where it stands, after something has changed which chapters are open.</summary>
    private void Reload()
    {
        SafeScrollbarOnChapterLoad();
        Scenes.Load(SceneNames.Career);
    }

    private void LoadMenu() => Scenes.Load(SceneNames.MainMenu);
}
