/*
 * Collects the names for a match in activePlayers, which is the single source for the seats, the
 * count and the enabled state of the controls. Each change to the list is followed by Refresh,
 * which replaces all seats in the grid. Going on signs the names up with the roster and opens the
 * orb choice; going back stores them for the next visit.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Multiplayer;

/// <summary>The roster screen, on which the players of a match sign up.</summary>
public sealed class EventHandlerSelectMultiplayerPlayers : GameComponent
{
    public const int Background = 0;

    private const float FormWidth = 760;

    /// <summary>
    /// Created with the object rather than in Build, so that Refresh can already fill it from
    /// Awake.
    /// </summary>
    private readonly Grid allPlayers = new(columns: 2, Space.S + Space.XS);
    private List<string> activePlayers = [];
    /// <summary>
    /// Null until Build has run, so only handlers that the built page calls may use it.
    /// </summary>
    private TextField inp_playerName = null!;

    private bool HasRoom => activePlayers.Count < Roster.MostPlayers;

    protected override void Awake()
    {
        // The main menu sets this flag when it jumps straight to the custom maps; coming through
        // the roster ends that shortcut.
        PreGame.openedCustomMapsViaShortcut = false;
        activePlayers = App.Roster.LoadNames();
        Refresh();
    }

    protected override Widget Build()
    {
        // Submitting the field and clicking the button share one handler, which reads the text
        // from the field itself and checks HasRoom again.
        inp_playerName = new(I18n["mp-name"]) { Submitted = _ => OnAddPlayerButtonClick() };
        var form = new Panel(gap: Space.L)
        {
            new Paragraph(I18n["mp-roster_d"], Styles.Body.In(Palette.Dim)),
            new Row(Space.S + Space.XS, align: Align.Stretch)
            {
                inp_playerName.Grows().EnabledWhen(() => HasRoom),
                new Button(I18n["mp-add"], Icon.UserPlus, OnAddPlayerButtonClick).EnabledWhen(() => HasRoom),
            },
            allPlayers,
            new Row(Space.M)
            {
                Label.Of(() => activePlayers.Count, DescribeCount, Styles.Caption).Grows(),
                new Button(I18n["mp-choose-orbs"], Icon.CaretRight, StartMultiplayer, ButtonKind.Primary)
                    .EnabledWhen(() => activePlayers.Count >= Roster.FewestPlayers),
            },
        }.AtMost(FormWidth).Aligned(y: Align.Center);
        return new Page(I18n["mp-roster"], LoadBack, Background) { Body = { form.Grows() } };
    }

    private string DescribeCount(int count) =>
        count < Roster.FewestPlayers ? I18n["mp-too-few"] : I18n["mp-count", count, Roster.MostPlayers];

    private void OnAddPlayerButtonClick()
    {
        if (inp_playerName.Text == "")
        {
            inp_playerName.Focus();
        }
        else if (HasRoom)
        {
            AddPlayer(inp_playerName.Text);
        }
    }

    private void AddPlayer(string playerName)
    {
        activePlayers.Add(playerName);
        inp_playerName.Text = "";
        Refresh();
    }

    // By position, because two players may have the same name.
    private void DeletePlayer(int index)
    {
        Debug.Log($"Deleting player {activePlayers[index]}");
        activePlayers.RemoveAt(index);
        // Comes before the focus is set, because it replaces the seats and their buttons. With
        // four players, removing index 1 focuses the one who moved up to 1, removing index 3
        // focuses index 2, and removing the only player of a list leaves the name field.
        Refresh();

        // The focus stays in the list, so that several players can be struck off in a row.
        var remaining = allPlayers.Children.Cast<MultiplayerPlayer>().Take(activePlayers.Count);
        (remaining.Take(index + 1).LastOrDefault()?.DeleteButton ?? inp_playerName).Focus();
    }

    /// <summary>
    /// Every seat gets a widget; positions past the end of the list yield a null name and so an
    /// empty seat. Each delete action holds its own index, which is why the seats are made anew
    /// once positions shift.
    /// </summary>
    private void Refresh() => allPlayers.Refill(Enumerable.Range(0, Roster.MostPlayers).Select(index =>
        new MultiplayerPlayer(I18n, index, activePlayers.ElementAtOrDefault(index), () => DeletePlayer(index))));

    private void StartMultiplayer()
    {
        App.Roster.SignUp(activePlayers);
        Debug.Log($"Active Players: {string.Join(", ", activePlayers)}");
        Scenes.Load(SceneNames.OrbSelect);
        AnalyticsManager.Event_userVisitedScreen();
    }

    private void LoadBack()
    {
        App.Roster.StoreNames(activePlayers);
        Scenes.Load(SceneNames.MainMenu);
    }
}
