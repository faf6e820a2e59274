/*
 * Supplies the generic RankingTab with what is particular to players: the request and the rows
 * made from its reply. Pressing a row opens that player's profile by id.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;

namespace Tumblix.Game.Online.Screens.Community;

/// <summary>The ranking of players.</summary>
public sealed class BrowseUsers(EventHandlerCustomMaps online) : RankingTab<UserListInfo>(online)
{
    protected override string Subject => "players";

    protected override Icon Symbol => Icon.Users;

    protected override void Request(string searchTerm, Action<bool, UserListInfo?> done) =>
        App.DatabaseCaller.GetUsers(searchTerm, done);

    /// <summary>
    /// The player's own row is recognised by id and not by name.
    /// </summary>
    protected override IEnumerable<RankingRow> RowsOf(UserListInfo list) => list.results.Select(user =>
        new UserResultRow(user, () => ShowCurrentUserProfile(user)) { IsSelected = App.OnlineAccount.IsOwnId(user.id) });

    private void ShowCurrentUserProfile(UserListInfo.UserInfo user)
    {
        // A negative id opens nothing, while 0 is accepted. The name goes along so that the
        // profile has a title before its record arrives.
        if (user.id >= 0)
        {
            Online.onlineProfileHandler.ShowUserProfile(user.id, user.name);
        }
    }
}

/// <summary>
/// Puts the team beside the name in the team colour. The three counts have to be in the order
/// first, second, third place, since the base row assigns them to columns by position.
/// </summary>
public sealed class UserResultRow(UserListInfo.UserInfo user, Action open) : RankingRow(
    user.name,
    new Label(user.team, Styles.Caption.In(ColorManager.teamNameColor)),
    [user.highscores, user.highscores2, user.highscores3],
    user.score,
    open);
