/*
 * Runs the custom-maps screen: it rereads the map folders, refills the rows, and opens levels and
 * the editor. StartManual does the full update; Start calls it once, and later it runs when
 * MapFiles reports a change, a map has been downloaded or a refresh brought updates. What the next
 * scene should do is passed on through flags in PreGame, so these are set before the scene is
 * loaded.
 */
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>The custom-maps screen: the player's own and downloaded maps, beside the store, the players and the teams.</summary>
public sealed partial class InitializeCustomMaps : GameComponent, ILibraryScreen
{
    /// <summary>
    /// The last dialog opened about a lost place. While it is alive, another StartManual does not
    /// stack a second one on it.
    /// </summary>
    private Dialog? context_highscoreHasBeenBeaten;

    /// <summary>Whether a refresh that the player asked for is under way.</summary>
    public bool IsRefreshing { get; private set; }

    private MapLibrary Library => App.MapLibrary;

    /// <summary>Brings the whole screen up to date with the library.</summary>
    public void StartManual()
    {
        ShowHighscoreBeatenDialogue();
        // Both folders are read before the rows are sorted, as the rows work on the lists in the
        // library. ResetSearch comes last and rebuilds the filtered list, so any update also
        // clears the player's search.
        App.MapFolder.GetMapEditorMapsInDir(Device.DataFolder);
        App.MapFolder.GetOnlineMapsInDir(Device.DataFolder);
        localMaps.UpdateMapListSorting();
        uploadedMaps.UpdateMapListSorting();
        downloadedMaps.ResetSearch();
    }

    public void ShowTab(CustomMapsTab tab) => SetLastSelectedNavMenuButton((int)tab);

    public void ShowSelectedMapStoreResultInDownloaded()
    {
        ShowTab(CustomMapsTab.Downloaded);
        // Without a selected store result both fields are emptied, and every downloaded map is
        // listed.
        downloadedMaps.SearchFor(Library.selectedMapStoreResult?.name ?? "", Library.selectedMapStoreResult?.author ?? "");
    }

    /// <summary>Starts a run of the selected map.</summary>
    public void LoadCustomMap()
    {
        (PreGame.mapEditor, PreGame.customMap) = (false, true);
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.LevelSelect);
        Scenes.Show(new Reaktionszeitoptimierung(I18n));
        LoadSceneFading(SceneNames.Level);
    }

    public void OpenMapEditor() => OpenEditor(editMap: false);

    public void OpenSelectedMapInEditor() => OpenEditor(editMap: true);

    public void UnlockCustomMapsSlot(int slotIndex)
    {
        App.MapSlots.Unlock(slotIndex);
        // Follows the unlocking, since the row reads the number of vacant slots to lay out its
        // grid.
        localMaps.UpdateMapListSorting();
        CountVisit();
    }

    public void ForceUpdateAllMapsNow() => UpdateMapsIfRequired(giveFeedback: true);

    /// <summary>Announces the places that the player has lost, one after another, world records first.</summary>
    public void ShowHighscoreBeatenDialogue()
    {
        // Takes the first place with any losses. With counts of 0, 2 and 1 that is index 1, which
        // gives the key someone-was-faster-2_d1; index 0 has a key without a number. If all are
        // empty, FirstOrDefault gives a null list, which the pattern turns down.
        if (context_highscoreHasBeenBeaten is { IsAlive: true }
            || Library.BeatenByPlace.Index().FirstOrDefault(place => place.Item.Count > 0) is not (var place, { } losses))
        {
            return;
        }

        // Pop takes the loss off the list, so it is announced once and the next call moves on to
        // the one after it.
        var (byUser, inMap) = losses.Pop();
        string tookIt = I18n[place == 0 ? "someone-was-faster_d1" : $"someone-was-faster-{place + 1}_d1"];
        context_highscoreHasBeenBeaten = Scenes.Show(BeatenDialog($"{byUser} {tookIt} {inMap} {I18n["someone-was-faster_d2"]}"));
    }

    protected override void Awake()
    {
        App.MapFiles.Changed += StartManual;
        App.DatabaseCaller.MapDownloaded += StartManual;
    }

    protected override void Start()
    {
        CountVisit();
        PreGame.navigationStackItem = Scenes.ActiveIndex;
        StartManual();
        LocalLog.Log($"Set navigation stack: Scene with build index {Scenes.ActiveIndex}");
        AudioManager.StopSceneTheme(AudioManager.SceneTheme.MainMenu);
        AudioManager.PlaySceneTheme(AudioManager.SceneTheme.LevelSelect);
        if (PreGame.openedCustomMapsViaShortcut)
        {
            // Overrides the remembered tab. The flag is then cleared so that the next visit opens
            // on the remembered tab again.
            ShowTab(CustomMapsTab.Store);
            PreGame.openedCustomMapsViaShortcut = false;
        }

        if (!PreGame.updatedMapsInCurrentSession)
        {
            UpdateMapsIfRequired(giveFeedback: false);
        }

        AnalyticsManager.Event_userVisitedScreen();
        App.MapRefresh.CheckForDeleteOrders();
    }

    protected override void OnDestroy()
    {
        // Undoes Awake; otherwise both objects would go on calling StartManual on a destroyed
        // screen.
        App.MapFiles.Changed -= StartManual;
        App.DatabaseCaller.MapDownloaded -= StartManual;
    }

    private void SetLastSelectedNavMenuButton(int btnId) => PreGame.customMapsSelectedNavButton = btnId;

    private void CountVisit()
    {
        App.LibraryVisits.Count();
        if (App.LibraryVisits.SuggestsTeam)
        {
            Scenes.Show(JoinTeamContext());
        }
    }

    private void OpenEditor(bool editMap)
    {
        (PreGame.mapEditor, PreGame.editMap, PreGame.publicCustomMap) = (true, editMap, false);
        LoadSceneFading(SceneNames.MapEditor);
    }

    private void UpdateMapsIfRequired(bool giveFeedback)
    {
        var interval = App.LibraryVisits.updateMapTimeInterval;
        // Returns whether a request is under way, while its outcome comes through the callback.
        // The screen may be gone by then, hence the IsAlive checks.
        bool isAsking = App.MapRefresh.UpdateMapsIfRequired(interval, (success, updatedMapsCount) =>
        {
            if (IsAlive && giveFeedback)
            {
                IsRefreshing = false;
                App.Toasts.ShowOutcome(success, I18n["library-refreshed"], I18n["library-refresh-failed"]);
            }

            // Reloads only if something was updated, which spares the player's search and page
            // otherwise.
            if (IsAlive && success && updatedMapsCount > 0)
            {
                StartManual();
            }
        });

        // A refresh that the screen starts by itself never sets the flag. The callback must not
        // run before the call returns, or the flag it clears would be set again here.
        IsRefreshing = giveFeedback && isAsking;
        if (giveFeedback && !isAsking)
        {
            App.Toasts.Show(I18n["library-nothing-to-refresh"]);
        }
    }
}
