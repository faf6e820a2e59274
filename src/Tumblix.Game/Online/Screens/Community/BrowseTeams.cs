/*
 * Supplies the generic RankingTab with what is particular to teams: the request, the rows made
 * from its reply, and a button for creating or joining a team. Pressing a row goes through
 * ResultRowClicked to the team's profile.
 */
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Community;

/// <summary>The ranking of teams.</summary>
public sealed class BrowseTeams(EventHandlerCustomMaps online) : RankingTab<TeamListInfo>(online)
{
    protected override string Subject => "teams";

    protected override Icon Symbol => Icon.UsersThree;

    /// <summary>
    /// Goes through the same ProposeTeam as a proposal with a name, but leaves the name for the
    /// player to fill in.
    /// </summary>
    public void CreateOrJoinTeam() => Online.ProposeTeam("");

    protected override void Request(string searchTerm, Action<bool, TeamListInfo?> done) =>
        App.DatabaseCaller.GetTeams(searchTerm, done);

    /// <summary>
    /// Each row captures its own team, so a press opens the right profile. The player's own team is
    /// marked as selected.
    /// </summary>
    protected override IEnumerable<RankingRow> RowsOf(TeamListInfo list) => list.results.Select(team =>
        new SimpleSearchResultRow(team, () => ResultRowClicked(team.name))
        {
            IsSelected = App.OnlineAccount.IsInTeam(team.name),
        });

    protected override Button MainButton() =>
        new Button(I18n["team-create-or-join"], Icon.UserPlus, CreateOrJoinTeam, ButtonKind.Outline).Compact();

    private void ResultRowClicked(string team)
    {
        // An entry without a name has no profile to ask for, so pressing it does nothing.
        if (team != "")
        {
            Online.teamProfileHandler.ShowTeamProfileFromExternal(team);
        }
    }
}

/// <summary>A team's line in the ranking.</summary>
public sealed class SimpleSearchResultRow(TeamListInfo.TeamInfo team, Action open)
    : RankingRow(team.name, null, [team.worldrecords, team.highscores2, team.highscores3], team.score, open);
