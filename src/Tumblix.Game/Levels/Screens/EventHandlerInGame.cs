/*
 * Drives a level from choosing its map to handing the finished run over to EndOfRun. SetUpLevel
 * asks the spawner for a map, takes a turn for the orbs that play, creates and presents the run,
 * and subscribes to its events. OnCollected then notes pickups in PreGame, where EndOfRun later
 * finds the fragment, and OnGameEnds reacts to each finish. The spawner and the match turns are
 * created on first use and kept, so a next level or a next pair of players can begin without
 * loading the scene again. The methods of IRunActions are what the end screens call to go on from
 * here.
 */
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;
using Tumblix.Game.Progression;
using Tumblix.Game.Progression.Screens.Results;

namespace Tumblix.Game.Levels.Screens;

/// <summary>The level scene, in which every career level and custom map is played, alone or in turns on a split screen.</summary>
public sealed class EventHandlerInGame : RunScene, IRunActions
{
    private const int CustomMapRestartPrice = 12;

    private bool plusCoinPrefabInstanciated;
    /// <summary>
    /// Tells OnDestroy that the scene goes away only to come back, so the match must not end.
    /// </summary>
    private bool isReloading;

    public override Price RestartPrice => new(Coins: PreGame.customMap ? CustomMapRestartPrice : Halvex.restartLevelPrice);

    /// <summary>
    /// There is a penalty only on a career level, and only once some player's skill level is above
    /// 0.
    /// </summary>
    public override int? QuitPenalty =>
        !PreGame.customMap && Run.players.Any(player => player.currentSkillLevel > 0) ? Map.timeScoreRating[0] : null;

    /// <summary>
    /// Read this only after SetUpLevel has found a map; until then activeMap can be null.
    /// </summary>
    public TumblixMap Map => Spawner.activeMap!;

    /// <summary>
    /// Built on first access rather than in an initializer, since it needs members of the scene.
    /// The same instance must serve the whole scene, because it holds the active map and its coin
    /// count.
    /// </summary>
    private GenesisMapSpawner Spawner => field ??= new(PreGame, Device.Random, LocalLog, Debug);

    private MatchTurns Turns => field ??= new(PreGame, Halvex, Debug);

    public override void BuyRestart()
    {
        // The achievements and the restart depend on the payment; when it fails, nothing happens.
        if (Bank.TryPay(RestartPrice))
        {
            App.SocialManager.IncrementAchievementProgress(Achievement.RestartsBought, 1);
            App.SocialManager.CheckAchievement(Achievement.CashKeeper);
            QuickRestartGame();
        }
    }

    public override void Reload()
    {
        // The flag has to be set before base.Reload, as OnDestroy reads it. The turn is given back
        // because SetUpLevel takes one again when the scene returns; otherwise a reload would cost
        // the players their turn.
        isReloading = true;
        Turns.TakeBackTurn();
        base.Reload();
    }

    public void LoadNextLevel()
    {
        // The new round has to begin before SetUpLevel takes a turn from it. Beyond the last level
        // the spawner finds no map, and SetUpLevel shows the closing dialog instead.
        Turns.BeginNextRound();
        PreGame.s_selectedLVL++;
        SetUpLevel();
    }

    public void LoadPreviousLevel()
    {
        // Stops at level 0: from 3 it goes to 2, from 0 it stays at 0 and loads that level again.
        PreGame.s_selectedLVL = Math.Max(0, PreGame.s_selectedLVL - 1);
        Scenes.Load(Scenes.ActiveIndex);
    }

    public void ReplayWithNextMPPlayers()
    {
        // The map stays as it is and only the run is replaced. Begin comes first, so that the
        // restart acts on the run with the next players' orbs.
        Begin(Turns.TakeTurn());
        QuickRestartGame();
    }

    public void ShowMultiplayerResult() => LoadScene(SceneNames.MatchResults);

    public void LoadScene(string scene) => Scenes.Load(scene);

    public override void QuitGame()
    {
        // Booked only for career levels, and before the pop, which leaves this scene.
        if (!PreGame.customMap)
        {
            App.UniversalCalculator.BookAbandonedRun(Map.timeScoreRating);
        }

        NavigationStackPop();
    }

    public void NavigationStackPop()
    {
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.InGameMusic);
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.MusicEndScreen);
        LocalLog.Log($"Get navigation stack: Scene with build index {PreGame.navigationStackItem}");
        // A negative index means that no scene was stored to go back to, so the chapter screen is
        // used.
        Scenes.Load(PreGame.navigationStackItem < 0 ? Scenes.IndexOf(SceneNames.Chapter) : PreGame.navigationStackItem);
    }

    public void BuyMagicBox()
    {
        PreGame.navigationStackItemString = PreGame.customMap ? SceneNames.CustomMaps : SceneNames.Chapter;
        if (App.MagicBoxes.TryBuy())
        {
            LoadScene(SceneNames.MagicBox);
        }
    }

    protected override void SetUp()
    {
        if (PreGame is { multiplayerMode: true, customMap: true })
        {
            AnalyticsManager.TriggerEvent(AnalyticsManager.Events.UserPlayedCustomMapInMultiplayerMode);
        }

        SetUpLevel();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Leaving in any way other than Reload ends the match.
        if (!isReloading)
        {
            Turns.EndMatch();
        }
    }

    /// <summary>
    /// Resets what OnCollected gathers, so that coins or a fragment from an earlier run are not
    /// counted in this one. The fragment index becomes -1, not 0, because EndOfRun banks anything
    /// other than -1.
    /// </summary>
    protected override void PrepareRun()
    {
        base.PrepareRun();
        (PreGame.coinsCollectedInCurrentRun, PreGame.indexOfCollectedFragment) = (0, -1);
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.MusicEndScreen);
        Notes.Add(PreGame.tutorialMode ? new Tutorial(Play) : new ShowSkillLevelPreGame(Run.players[0].orbNr));
        Notes.Add(Run.Course.Rules.Count > 0 ? new RuleNotes(this) : null);
    }

    private void SetUpLevel()
    {
        Spawner.SetMap();
        if (Spawner.activeMap is null)
        {
            ShowThatThereIsNoMap();
            return;
        }

        Debug.Log($"Level Code = {PreGame.GetFormattedLevelCode()}");
        // Taken only after the check for a map, so a missing map uses up no turn. The fragments
        // need the orb numbers, so they are spawned after this and before Begin creates the run.
        var orbs = Turns.TakeTurn();
        Spawner.SpawnFragmentsAndVideoAds([.. orbs.Select(orb => orb.orbNr)], App.AdManager.AdIsReady);
        Begin(orbs);
        PrepareRun();
    }

    private void Begin(List<OrbLoadout> orbs)
    {
        // Present comes before the subscriptions, which must go to the new run. A roster entry on
        // the first orb means multiplayer and therefore a split screen.
        Present(Spawner.CreateRun(orbs, App.RunServices), isSplit: orbs[0].playerInfo is not null);
        Run.Collected += OnCollected;
        Run.Finished += OnGameEnds;
    }

    /// <summary>
    /// An unreadable custom map leads back to the list with a toast. A career level without a map
    /// means that all levels are played, and both the button and a dismissal of the dialog leave
    /// the scene.
    /// </summary>
    private void ShowThatThereIsNoMap()
    {
        Withdraw();
        if (PreGame.customMap)
        {
            App.Toasts.ShowFailure(I18n["run-map-unreadable"]);
            Scenes.Load(SceneNames.CustomMaps);
            return;
        }

        var context_allLevelsPlayed = new Dialog(I18n["all-levels-played"], Icon.FlagCheckered)
        {
            Body = { new Paragraph(I18n["all-levels-played_d"], Styles.Body) },
            Actions = { new Button(I18n["ok"], NavigationStackPop, ButtonKind.Primary).AtLeast(140) },
            Dismissed = NavigationStackPop,
        };
        var backdrop = new Backdrop(Halvex.GetBackgroundIndexForExpedition(PreGame.GetExpeditionIndex()));
        endgames.Refill([backdrop, context_allLevelsPlayed]);
    }

    private void OnCollected(PlayerController player, Pickup pickup)
    {
        // The counts belong to the run, not to a player: coins of both players add up, and a later
        // fragment replaces an earlier one.
        switch (pickup)
        {
            case Coin:
                PreGame.coinsCollectedInCurrentRun++;
                break;
            case CollectableFragment fragment:
                PreGame.indexOfCollectedFragment = fragment.fragIndex;
                break;
            case CollectableVideoAd:
                _ = PauseAndShowCollectableOptionalVideoAdContext(pickup.originalPosition);
                break;
        }
    }

    private async Routine PauseAndShowCollectableOptionalVideoAdContext(Vector2 videoAdPosition)
    {
        // The rest of this step may still start or finish a run, and either sets the pace of time.
        await Wait.EndOfFrame();
        // If the last player finished in the same step, the offer is dropped, so that no pause
        // gets in the way of EndOfRun.
        if (!Run.IsOver)
        {
            Pause.PauseGame();
            Scenes.Show(new VideoOffer(
                reward: () => Spawner.SpawnVideoReward(Run.Level, videoAdPosition),
                resume: Pause.ResumeAndActivatePowerUps));
        }
    }

    private void OnGameEnds(PlayerController player)
    {
        Debug.Log($"{player.playerNR} has reached the End");
        // On a split screen only the first to finish sees the coin bonus; the second player's
        // finish finds the flag set.
        if (!plusCoinPrefabInstanciated)
        {
            plusCoinPrefabInstanciated = true;
            Play.Huds[player.playerNR].ShowCoinBonus();
        }

        // Each player's finish comes through here, but the end screens wait until nobody is left
        // playing.
        if (Run.IsOver)
        {
            WindDown();
            Notes.Clear();
            endgames.Add(new EndOfRun(this, Run, Map, Spawner.nrOfCoinsInActiveMap));
        }
    }
}
