/*
 * Builds the profile dialog in two shapes, chosen by isLocalPlayer: another player's profile only
 * shows things, while the player's own adds the team field, the server line and the buttons for
 * e-mail and deletion. Most texts and conditions are functions or observers over Record, IsLoading
 * and the account, so the dialog follows a load without being rebuilt. The team button opens the
 * team's profile, and the team field passes its text to LocalUserTeamInputChanged.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Community;

public sealed partial class OnlinePlayerProfileHandler
{
    public Label txt_playerName = null!, txt_playerJoinedAndLevel = null!, txt_teamName = null!;
    public TextField inp_teamName = null!;
    /// <summary>
    /// Both buttons, like inp_teamName, are only created for the local player and stay null in the
    /// profile of somebody else.
    /// </summary>
    public Button btn_joinTeam = null!, btn_deleteLocalUser = null!;

    private int LocalLevel => App.ManagePlayerLevel.GetLevel();

    protected override Dialog BuildDialog()
    {
        // The level is put into the text once, when the dialog is built.
        var txt_localPlayerLevel = new Chip($"Level: {LocalLevel}", Palette.Accent);
        var dialog = new Dialog("", Icon.UserCircle, DialogWidth)
        {
            Body =
            {
                new Row(Space.S + Space.XS)
                {
                    // Appears only with the record, because until then JoinedAndLevel states the
                    // level itself and it would be shown twice.
                    isLocalPlayer ? txt_localPlayerLevel.ShownWhen(() => Record is not null) : null,
                    (txt_playerJoinedAndLevel = new(JoinedAndLevel, Styles.Caption)),
                    LoadingMark(),
                    new Spacer(),
                    TeamButton(),
                }.ShownWhen(() => isLocalPlayer || Record is not null || IsLoading),
                StatsTable(),
                isLocalPlayer ? TeamField() : null,
                ProblemLine(),
                isLocalPlayer ? new ServerLine() : null,
            },
        };
        // The dialog starts with an empty title that this observer fills. For another player, the
        // name given on opening serves until the record brings its own.
        txt_playerName = dialog.Title.Observing(title =>
            title.Text = isLocalPlayer ? Account.Name : Record?.name ?? nameUntilLoaded);
        if (isLocalPlayer)
        {
            btn_deleteLocalUser = new(I18n["account-delete"], Icon.Trash, online.AskToDeleteUser, ButtonKind.Quiet);
            dialog.Actions.Add(btn_deleteLocalUser.Observing(button => button.IsBusy = online.IsDeletingUser), new Spacer());
            dialog.Actions.Add(new Button(I18n["email"], Icon.EnvelopeSimple, online.emailPanel.Open));
        }

        dialog.Actions.Add(new Button(I18n["close"], Close).AsMainAction().AtLeast(120));
        return dialog;
    }

    /// <summary>
    /// Without a record, the local level can still be shown, while another player's line says that
    /// it is loading, or is empty once loading has failed. With a record, the local player gets
    /// only the joining date because the chip carries the level; others get both.
    /// </summary>
    private string JoinedAndLevel() => Record switch
    {
        null when isLocalPlayer => $"Level {LocalLevel}",
        null => IsLoading ? I18n["loadinglevel"] : "",
        _ when isLocalPlayer => $"{I18n["joined-since"]}: {Record.datejoined}",
        _ => $"{I18n["joined-since"]}: {Record.datejoined}, Level: {Record.level}",
    };

    private Card TeamButton()
    {
        var icon = new IconView(Icon.UsersThree, 20);
        txt_teamName = new(
            () => currentPlayerHasATeam || isLocalPlayer ? Team : I18n["player-has-no-team"], Styles.Strong with { Size = 16 });
        var button = new Card(ShowUserTeamProfile) { new Row(Space.S) { icon, txt_teamName } };
        (button.CornerRadius, button.Tint) = (Corner.Button, ColorManager.teamNameColor);
        return button.Tall(Button.CompactHeight).Padded(Insets.Of(Space.S + Space.XS, 0)).Observing(card =>
        {
            // A player without a team is handled in two ways: in one's own profile the button is
            // hidden, in another's it appears once the record is there and says that there is no
            // team.
            card.Visible = currentPlayerHasATeam || (!isLocalPlayer && Record is not null);
            // Without a team there is nothing to open, so the card then takes neither focus nor
            // pointer and serves as a plain label.
            card.Focusable = card.TakesPointer = currentPlayerHasATeam;
            txt_teamName.Color = icon.Color = currentPlayerHasATeam ? ColorManager.teamNameColor : ColorManager.white_50;
        });
    }

    private Column TeamField()
    {
        // Text is set before Changed is attached, so filling in the present team does not count as
        // the player's choice. From the first edit on, isChoosingTeam keeps a reply from
        // overwriting the field.
        inp_teamName = new(I18n["team-name"])
        {
            Text = Team,
            MaxLength = StoreNames.MaxTeamLength,
            Changed = _ => isChoosingTeam = true,
            Submitted = _ => btn_joinTeam.Click(),
        };
        btn_joinTeam = new(I18n["team-join"], () => LocalUserTeamInputChanged(inp_teamName.Text), ButtonKind.Outline);
        btn_joinTeam.Compact().Observing(button =>
        {
            button.IsBusy = IsBusy;
            // The name must have something left after cleaning and trimming, so blanks alone do
            // not enable the button, and it must differ from the present team.
            button.Enabled = StoreNames.CleanTeam(inp_teamName.Text).Trim() != "" && inp_teamName.Text != Team;
        });
        // A frame drawn slightly outside the field and stacked with it, so that blinking does not
        // move the layout. Its corner radius grows by the same Space.XS to stay parallel to the
        // field's.
        var teamHighlightedPanel = new Sketch((painter, area) =>
            painter.StrokeRect(area.Grown(Space.XS), ColorManager.teamNameColor, 3, Corner.Button + Space.XS));
        return new(Space.S)
        {
            new Paragraph(I18n["team-join_d"], Styles.Caption),
            new Row(Space.S + Space.XS)
            {
                new Stack { inp_teamName, teamHighlightedPanel.ShownWhen(() => isTeamHighlighted) }.Grows(),
                btn_joinTeam.AtLeast(120),
            },
        };
    }
}
