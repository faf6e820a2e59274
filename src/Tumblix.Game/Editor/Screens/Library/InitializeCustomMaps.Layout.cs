/*
 * Builds the custom-maps screen: tabs beside the player's level, above a stack that holds the
 * bodies of all tabs at once. The selected tab is a number in PreGame; a tab button writes it, and
 * each body compares it with its own CustomMapsTab value to decide whether to show. Build also
 * creates the rows and the Online handler, so it must run before StartManual or any method that
 * uses them. The two dialogs are opened by ShowHighscoreBeatenDialogue and CountVisit.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Online.Screens;
using Tumblix.Game.Online.Screens.Community;
using Tumblix.Game.Online.Screens.Store;
using Tumblix.Game.Progression.Screens;

namespace Tumblix.Game.Editor.Screens.Library;

public sealed partial class InitializeCustomMaps
{
    private const float LevelPanelWidth = 240;
    private const float WidestLevelPanel = 420;

    public Tabs navMenuButtons = null!;
    public LocalMapsRow localMaps = null!;
    public DownloadedMapsRow downloadedMaps = null!;
    public UploadedMapsRow uploadedMaps = null!;

    public EventHandlerCustomMaps Online { get; private set; } = null!;

    protected override Widget Build()
    {
        // Created before the page, since the header and the store, players and teams tabs are
        // given this same object.
        Online = new(this);
        (localMaps, downloadedMaps, uploadedMaps) = (new(this), new(this), new(this));
        // The order of these labels must agree with the values of CustomMapsTab, because a
        // button's index is stored and later compared with (int)tab. A tab inserted in one place
        // only would open the wrong body.
        navMenuButtons = new(
            [
                (I18n["library-tab-own"], Icon.Hammer), (I18n["library-tab-downloaded"], Icon.DownloadSimple),
                (I18n["library-tab-store"], Icon.Storefront), (I18n["library-tab-players"], Icon.User),
                (I18n["library-tab-teams"], Icon.UsersThree),
            ],
            () => PreGame.customMapsSelectedNavButton,
            SetLastSelectedNavMenuButton);
        // Found by its enum value, so the badge sits on the right label only while both orders
        // agree. The count is passed as a function and can change after Build.
        navMenuButtons.Buttons[(int)CustomMapsTab.Downloaded].Add(new NewMapsBadge(() => Library.nrOfNewDownloadedMaps));

        return new Page(I18n["custom-maps"], back: SceneNames.MainMenu)
        {
            Header = { Online, new CoinCounter(Bank) },
            Body =
            {
                new Row(Space.M) { navMenuButtons, LevelPanel() },
                new Stack
                {
                    Tab(CustomMapsTab.OwnMaps, localMaps),
                    Tab(CustomMapsTab.Downloaded, new Column(Space.M)
                    {
                        downloadedMaps.Grows(),
                        uploadedMaps.Grows().ShownWhen(() => Library.uploadedOnlineMapsInDirectory.Count > 0),
                    }),
                    Tab(CustomMapsTab.Store, new BrowseMapStore(Online)),
                    Tab(CustomMapsTab.Players, new BrowseUsers(Online)),
                    Tab(CustomMapsTab.Teams, new BrowseTeams(Online)),
                }.Grows(),
            },
        };
    }

    // A long name takes what room the tabs leave, rather than being cut short.
    private static PlayerLevelPanel LevelPanel() =>
        new PlayerLevelPanel { Width = null }.AtLeast(LevelPanelWidth).AtMost(WidestLevelPanel).Grows().Aligned(Align.End);

    /// <summary>
    /// Starts out hidden, so that the stacked bodies don't cover one another before the condition
    /// is first checked.
    /// </summary>
    private Widget Tab(CustomMapsTab tab, Widget content) =>
        content.Hidden().ShownWhen(() => PreGame.customMapsSelectedNavButton == (int)tab);

    /// <summary>
    /// Dismissing it asks for the next lost place, which makes a chain of dialogs. That method
    /// returns early while this dialog is alive, so the chain needs it to be gone by then.
    /// </summary>
    private Dialog BeatenDialog(string sentence)
    {
        var dialog = new Dialog(I18n["someone-was-faster"], Icon.Lightning)
        {
            Body = { new Paragraph(sentence, Styles.Body) },
            Dismissed = ShowHighscoreBeatenDialogue,
        };
        // Added after construction, because the action refers to the dialog that it closes.
        dialog.Actions.Add(new Button(I18n["ok"], dialog.Dismiss, ButtonKind.Primary).AtLeast(140));
        return dialog;
    }

    private Dialog JoinTeamContext()
    {
        var dialog = new Dialog(I18n["library-join-team"], Icon.UsersThree)
        {
            Body = { new Paragraph(I18n["library-join-team_d"], Styles.Body) },
        };
        dialog.Actions.Add(new Button(I18n["library-join-team-later"], dialog.Dismiss));
        dialog.Actions.Add(new Button(I18n["library-join-team-show"], ShowTeams, ButtonKind.Primary));
        return dialog;

        void ShowTeams()
        {
            dialog.Dismiss();
            ShowTab(CustomMapsTab.Teams);
        }
    }
}
