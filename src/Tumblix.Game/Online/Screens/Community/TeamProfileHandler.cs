/*
 * Loads one team's record by name and shows its member count and statistics in a dialog.
 * ShowTeamProfileFromExternal stores the name before it opens the dialog, because BuildDialog
 * already reads it for the title and the membership check. Joining closes the dialog and goes on
 * in the player's own profile through ProposeTeam.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Community;

/// <summary>A team's figures, and the offer to join it.</summary>
public sealed class TeamProfileHandler(EventHandlerCustomMaps online) : ProfilePanel<TeamInfo>
{
    public string showTeamName = "";
    public Label txt_teamName = null!, txt_memberCount = null!;
    public Button setAsMyTeamButton = null!;

    public void ShowTeamProfileFromExternal(string teamName)
    {
        showTeamName = teamName;
        Open();
        ShowTeamInfo();
    }

    public void ShowTeamInfo() => Load(done => DatabaseCaller.GetTeamInfo(showTeamName, done));

    public void JoinTeamButtonClicked()
    {
        Close();
        online.ProposeTeam(showTeamName);
    }

    protected override Dialog BuildDialog()
    {
        bool isOwn = Account.IsInTeam(showTeamName);
        // A function and not a fixed text, since the dialog is built before the load starts: it
        // gives the count once there is a record, the loading text meanwhile, and a dash
        // otherwise.
        txt_memberCount = new(
            () => Record is not null ? $"{Record.membercount}" : IsLoading ? I18n["loadinglevel"] : "-", Styles.Strong);
        setAsMyTeamButton = new(I18n["team-join-this"], Icon.UserPlus, JoinTeamButtonClicked, ButtonKind.Primary);
        // Membership is checked once per building. For the player's own team the button is hidden
        // and Close becomes the main action.
        setAsMyTeamButton.Visible = !isOwn;
        var dialog = new Dialog(showTeamName, Icon.UsersThree, DialogWidth)
        {
            Body =
            {
                new Row(Space.S)
                {
                    new Label(I18n["team-members"], Styles.Caption),
                    txt_memberCount,
                    LoadingMark(),
                    new Spacer(),
                    isOwn ? new Chip(I18n["team-yours"], ColorManager.teamNameColor) : null,
                },
                StatsTable(),
                ProblemLine(),
            },
            Actions =
            {
                new Button(I18n["close"], Close) { IsMainAction = isOwn }.AtLeast(120),
                setAsMyTeamButton,
            },
        };
        txt_teamName = dialog.Title;
        return dialog;
    }
}
