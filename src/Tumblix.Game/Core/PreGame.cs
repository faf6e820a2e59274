using Tumblix.Engine.Scenes;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Core;

/// <summary>
/// What one screen leaves for the next: the selection, the mode to play in and where to return. It is never saved.
/// </summary>
public sealed partial class PreGame(Device device, Prefs prefs, DebugLog debug)
{
    private const string SelectedOrbKey = "selectedOrb";
    private const string ReviewedKey = "has reviewed app";
    private const string ReviewDeclinedKey = "review declined timestamp";
    private const int DaysBetweenReviewRequests = 3;

    /// <summary>-1 until the main menu has loaded the stored choice.</summary>
    public int selectedOrb = -1;

    /// <summary>The expedition's letter, "A" to "D".</summary>
    public string s_selectedDay = "A";
    public int s_selectedChapter = -1;
    public int s_selectedLVL = -1;
    public string s_name = DataSaver.DefaultName;

    public bool multiplayerMode;
    public bool mapEditor;

    /// <summary>The editor opened an existing map.</summary>
    public bool editMap;
    public bool tutorialMode;

    /// <summary>The main menu has not been opened yet.</summary>
    public bool firstStart = true;
    public bool launchedfromMarket2;
    public bool skipMainMenuUi;
    public bool openedCustomMapsViaShortcut;
    public bool showRateAppContextOnReturnToMainMenu;
    public bool updatedMapsInCurrentSession;
    public int customMapsSelectedNavButton;
    public bool loggedIntoSocialNetwork;

    public readonly List<Player> multiplayerPlayers = [];

    /// <summary>The roster entry whose turn it is.</summary>
    public int multiplayerPlayingPlayer;

    /// <summary>Which level of the match is being played; indexes each player's results.</summary>
    public int multiPlayerRound;

    /// <summary>The build index of the scene that a level returns to; negative for none.</summary>
    public int navigationStackItem = -1;

    /// <summary>The name of the scene that the loot box returns to.</summary>
    public string navigationStackItemString = "";

    public int coinsCollectedInCurrentRun;

    /// <summary>The orb whose fragment this run has collected; -1 for none.</summary>
    public int indexOfCollectedFragment = -1;

    /// <summary>Completed by the last run and not yet announced.</summary>
    public readonly Stack<int> unlockedAchievements = [];

    /// <summary>Where the career screen was scrolled to, from 0 to 1; null before its first visit.</summary>
    public float? s_career_verticalScrollbarProgress;

    /// <summary>What the career screen showed last, so that it can animate the gain.</summary>
    public readonly float[] oldExpeditionProgress = new float[Halvex.numberOfTotalExpeditions];

    /// <summary>Result screens to go before the magic box is offered again.</summary>
    public int showMagicBoxContextInNROunds = 3;
    public bool showExpeditionFinishedOnReturnToCareer;
    public int justFinishedExpedition;

    /// <summary>The chosen orders of the custom-map lists.</summary>
    public ListOrders Preferences { get; } = new();

    /// <summary>The one switch for all analytics events.</summary>
    public static bool AnalyticsEnabled => true;

    /// <summary>"system", or a lower-case language code.</summary>
    public string Language
    {
        get => prefs.Get("prefered language", "system");
        set => prefs.Set("prefered language", value);
    }

    /// <summary>Also true for a few days after the player has declined, so that they are not asked again at once.</summary>
    public bool HasReviewedApp
    {
        get => prefs.Get(ReviewedKey, false)
            || (device.Now - prefs.GetDate(ReviewDeclinedKey))?.TotalDays < DaysBetweenReviewRequests;
        set
        {
            prefs.Set(ReviewedKey, value);
            if (!value)
            {
                prefs.Set(ReviewDeclinedKey, device.Now);
            }
        }
    }

    public static string AchievementProgressKey(int id) => $"achievement {id} progress";

    /// <summary>Makes an orb the one to play with, also after the next launch.</summary>
    public void SelectOrb(int orb)
    {
        prefs.Set(SelectedOrbKey, orb);
        LoadSelectedOrb();
    }

    public void LoadSelectedOrb() => selectedOrb = Math.Clamp(prefs.Get(SelectedOrbKey, 0), 0, Halvex.numberOfTotalOrbs - 1);

    public int GetAchievementProgress(int id) => prefs.Get(AchievementProgressKey(id), 0);

    /// <summary>A server on this device is within reach even with no network.</summary>
    public bool DeviceIsOnline() => device.Server.IsOnThisDevice || device.Shell.HasNetwork;

    public int GetExpeditionIndex()
    {
        if (s_selectedDay is "A" or "B" or "C" or "D")
        {
            return Halvex.GetExpeditionIndex(s_selectedDay);
        }

        debug.LogError("Hilfe, Expedition wurde nicht gefunden.");
        return 0;
    }

    /// <summary>Drops what only erased progress had earned: orbs, a place in the career, and news of either.</summary>
    public void ForgetProgress()
    {
        LoadSelectedOrb();
        SelectCareerLevel(expedition: 0, chapter: -1, level: -1);
        (multiplayerMode, s_career_verticalScrollbarProgress) = (false, null);
        (showExpeditionFinishedOnReturnToCareer, showRateAppContextOnReturnToMainMenu) = (false, false);
        multiplayerPlayers.Clear();
        Array.Clear(oldExpeditionProgress);
    }

    public sealed class ListOrders
    {
        public byte customMaps_editor_selectedOrderingOption = 1;
        public byte customMaps_downloaded_selectedOrderingOption = 1;
        public byte customMaps_uploaded_selectedOrderingOption = 1;
    }
}
