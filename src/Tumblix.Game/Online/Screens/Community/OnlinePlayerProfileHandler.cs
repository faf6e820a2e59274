using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;

namespace Tumblix.Game.Online.Screens.Community;

/// <summary>The profile of another player, or the player's own with the team field and the account's settings.</summary>
public sealed partial class OnlinePlayerProfileHandler(EventHandlerCustomMaps online, bool isLocalPlayer) : ProfilePanel<UserInfo>
{
    private const int Blinks = 3;
    private const double BlinkSeconds = 0.3;

    public int onlineUserKey;

    private string nameUntilLoaded = "";
    private bool isTeamHighlighted;

    /// <summary>Whether the team field holds something other than the player's team, which a reply must leave alone.</summary>
    private bool isChoosingTeam;

    public bool currentPlayerHasATeam => Team != "";

    private string Team => isLocalPlayer ? Account.Team : Record?.team ?? "";

    /// <param name="name">Shown until the reply is there.</param>
    public void ShowUserProfile(int userid, string name = "")
    {
        (onlineUserKey, nameUntilLoaded, isChoosingTeam) = (userid, name, false);
        Open();
        LoadUser();
    }

    public void ShowUserTeamProfile()
    {
        if (currentPlayerHasATeam)
        {
            online.teamProfileHandler.ShowTeamProfileFromExternal(Team);
        }
    }

    /// <summary>Puts a name into the team field of the open profile, for the player to confirm or change.</summary>
    public void ProposeTeam(string team)
    {
        (inp_teamName.Text, isChoosingTeam) = (team, true);
        inp_teamName.Focus();
        StartHighlightTeamInput();
    }

    /// <summary>Joins the team, which is founded if nobody is in it yet.</summary>
    public void LocalUserTeamInputChanged(string input)
    {
        if (input == "")
        {
            return;
        }

        Request<int>(done => DatabaseCaller.SetTeam(TextBuffer.Cut(input, StoreNames.MaxTeamLength), done), reply =>
        {
            if (reply != 1)
            {
                Fail("team-join-failed");
                return;
            }

            isChoosingTeam = false;
            App.Toasts.Show(I18n["team-joined", Account.Team]);
            online.NoteChangeOnServer();
            LoadUser();
        });
    }

    public void StartHighlightTeamInput() => _ = Blink();

    private void LoadUser() => Load(done => DatabaseCaller.GetUserInfo(onlineUserKey, done), user =>
    {
        if (isLocalPlayer && onlineUserKey == Account.Id)
        {
            Account.Adopt(user);
            inp_teamName.Text = isChoosingTeam ? inp_teamName.Text : user.team;
        }
    });

    private async Routine Blink()
    {
        for (int half = 0; half < 2 * Blinks; half++)
        {
            isTeamHighlighted = half % 2 == 0;
            await Wait.RealSeconds(BlinkSeconds);
        }
    }
}
