/*
 * Shoots the online screens against a pretend server, in six independent takes. Take starts a new
 * server and game for each and hands them over in a Session, so a reply changed in one take does
 * not reach the others. Within a take, BusyThenFailed makes a request hang and fail, then puts the
 * old reply back; the same action is usually repeated afterwards to show its success. Where a take
 * replaces a reply for good, the pictures that need the old one come first.
 */
using Tumblix.Engine.Input;
using Tumblix.Formats;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;
using Tumblix.Game.Online.Screens.Account;
using Tumblix.Game.Online.Screens.Community;
using Tumblix.Game.Online.Screens.Store;
using Tumblix.Harness;
using static Tumblix.Formats.Store.ApiPaths;

namespace Tumblix.Tools.Shots;

/// <summary>The account panels, the store, the rankings and the reports: full, empty, busy and failed.</summary>
public sealed class OnlineShots : IShotSet
{
    public void Take(Studio studio)
    {
        Array.ForEach<Action<Session>>([SignUp, Retrieve, OwnProfile, Store, Publish, Rankings], take =>
        {
            var server = SampleCommunity.Serve();
            using var game = TestGame.Start(studio.Setup with { Network = server });
            // A fixed mail folder keeps the pictures the same on whichever machine they are taken.
            // The relaunch comes after this change, so that the game starts with the new settings.
            game.Server = game.Server with { IsOnThisDevice = true, MailFolder = "/home/ada/.local/share/Tumblix/server/mail" };
            take(new(studio, game.Relaunch(), server));
        });
    }

    private static void SignUp(Session at)
    {
        var game = at.Game.OpenCustomMaps();
        var panel = game.Online.context_createProfile;
        at.Shoot("account-create");
        game.Type(panel.inp_playerName, SampleCommunity.LongName);
        at.BusyThenFailed("account-check", API_METHOD_CHECK_USERNAME, () => game.Click(panel.btn_checkAvailablity));
        // The check failed above, but its reply is back in place, so the same click now succeeds
        // and the name can be shown as free.
        game.Click(panel.btn_checkAvailablity);
        at.Shoot("account-name-free");
        at.BusyThenFailed("account-create", API_METHOD_CREATE_USER, () => game.Click(panel.btn_pickUsername));
    }

    private static void Retrieve(Session at)
    {
        var game = at.Game.OpenCustomMaps().Click("account-retrieve-instead");
        var (panel, code) = (game.Online.retrievalPanel, game.Online.codePanel);
        at.Shoot("account-retrieve");
        FillIn(game, panel.addresses);
        at.BusyThenFailed("account-retrieve", API_METHOD_SEND_CODE, () => game.Click(panel.btn_sendVerificationCode));
        // The code panel opens once the server has answered, so its field cannot be filled in
        // before that.
        game.Click(panel.btn_sendVerificationCode).WaitFor(() => code.IsOpen);
        at.Shoot("account-code");
        game.Type(code.inp_validationCode, "123 456");
        at.BusyThenFailed("account-code", API_METHOD_VALIDATE_CODE, () => game.Click(code.btn_validateValidationCode));
        // Pretends that six mails have gone out already, so the next request for a code runs into
        // the limit without sending them one by one.
        game.Prefs.Set(AccountKeys.MailSentCount, 6);
        FillIn(game.Click("account-new-code"), panel.addresses).Click(panel.btn_sendVerificationCode);
        at.Shoot("account-too-many-codes");
    }

    private static void OwnProfile(Session at)
    {
        // Has to be set before SignIn, because opening the custom maps is what asks for the
        // rewards.
        at.Server[API_METHOD_GET_UNREWARDED_LIKES_AND_DOWNLOADS] = """{"unrewardeddownloads":128,"unrewardedlikes":37}""";
        var game = at.SignIn();
        at.Shoot("account-reward");
        game.Click("ok");
        at.BusyThenFailed("profile-own", API_METHOD_GET_USER_INFO, () => game.Click(game.Online.btn_showOnlineProfile));
        game.Press(Key.Escape).Click(game.Online.btn_showOnlineProfile);
        at.Shoot("profile-own");
        game.Click("account-delete");
        at.Shoot("account-delete");
        at.BusyThenFailed("account-delete", API_METHOD_DELETE_USER, () => game.Click("delete"));
        var panel = game.Click("email").Online.emailPanel;
        // Without an @ this is no mail address, so the panel shows its complaint; the valid one is
        // filled in right after.
        game.Enter(panel.addresses.inp_email1, "ada.example.org");
        at.Shoot("account-email");
        FillIn(game, panel.addresses);
        at.BusyThenFailed("account-email", API_METHOD_ADD_EMAIL, () => game.Click(panel.btn_saveEmailSettings));
        at.Server[API_METHOD_ADD_EMAIL] = ReplyCodes.Done;
        // Six seconds let the message about the failed attempt disappear before the same button is
        // clicked again.
        game.Wait(6).Click(panel.btn_saveEmailSettings).Wait(0.5);
        at.Shoot("account-email-sent");
    }

    private static void Store(Session at)
    {
        var game = at.SignIn();
        at.BusyThenFailed("store", API_METHOD_GET_MAPS, () => game.ChooseTab(CustomMapsTab.Store));
        // The reply for the maps has been restored by now, so trying again fills the store.
        game.Click("online-try-again");
        at.Shoot("store");
        game.PreviewMap(SampleCommunity.LongTitle);
        at.Shoot("store-preview");
        game.Click("report-user");
        at.Shoot("report-user");
        at.BusyThenFailed("report", API_METHOD_SEND_REPORT, () => game.Click("report-send"));
        game.Press(Key.Escape);
        at.BusyThenFailed("store-download", API_METHOD_DOWNLOAD_MAP, () => game.Click(game.Online.preview.btn_downloadMapFinal));
        // The download that failed above now succeeds, and the two frames give its result time to
        // reach the preview.
        game.Click(game.Online.preview.btn_downloadMapFinal).Frame().Frame();
        at.Shoot("store-preview-downloaded");
        // Finds a card by its owner, since the player's own map offers unpublishing where others
        // offer a report.
        game.Press(Key.Escape).Wait(6).Click(game.Find<MapStoreMapResult>(card => card.mapInfo.user_id == SampleCommunity.OwnId));
        at.Shoot("store-preview-own");
        game.Click("library-unpublish");
        at.Shoot("store-unpublish");
        at.BusyThenFailed("store-unpublish", API_METHOD_DELETE_MAP, () => game.Click("delete"));
        game.Press(Key.Escape).Control("store-show-more").Reveal();
        at.Shoot("store-end");

        // This reply is not put back, so the pictures that need maps in the store have to come
        // before it.
        at.Server[API_METHOD_GET_MAPS] = "";
        game.Click("online-search");
        at.Shoot("store-empty");
        game.Click("page-next");
        at.Shoot("store-no-more");
        game.Enter(game.Find<BrowseMapStore>().inp_search_map, "Atlantis");
        at.Shoot("store-not-found");
    }

    private static void Publish(Session at)
    {
        var game = at.SignIn();
        // Selects a map directly and asks for the upload panel, without going through the library.
        // The map needs little more than a title for that.
        game.App.MapLibrary.selectedLocalCustomMap = new SerializeableLocalTumblixMap { mapTitle = SampleCommunity.LongTitle };
        game.Online.PrepareMapForUpload();
        at.Shoot("store-publish");
        at.BusyThenFailed(
            "store-publish", API_METHOD_CREATE_MAP, () => game.Click(game.Online.uploadPanel.btn_uploadToStoreFinal));

        var map = SampleMaps.Flat<SerializeableOnlineTumblixMap>();
        map.name = SampleCommunity.LongTitle;
        // A map from the store has to be played to its end, as the report is offered on the
        // result. Achievements are passed and six seconds waited so that nothing lies over it.
        game.OpenMap(map).RollToFinish().PassAchievements().Wait(6);
        at.Shoot("report-on-result");
        game.Click("report-map");
        at.Shoot("report-map");
    }

    private static void Rankings(Session at)
    {
        var game = at.SignIn();
        at.BusyThenFailed("players", API_METHOD_GET_USERS, () => game.ChooseTab(CustomMapsTab.Players));
        game.Click("online-try-again");
        at.Shoot("players");
        // Rows are found by the number they show, so this is the leader, whichever player the
        // sample puts there. The row is clicked again after its profile has been closed.
        var first = game.Find<UserResultRow>(row => row.txt_number.Text == "1.");
        at.BusyThenFailed("profile-player", API_METHOD_GET_USER_INFO, () => game.Click(first));
        game.Press(Key.Escape).Click(first);
        at.Shoot("profile-player");
        // Keeps the sample's reply while one for a brand new player stands in for it, with a name
        // and a date and the other fields at their defaults. It is restored before the list is
        // refreshed.
        string? own = at.Server[API_METHOD_GET_USER_INFO];
        at.Server[API_METHOD_GET_USER_INFO] = PlainJson.Write(new UserInfo { name = "nova_9", datejoined = "2026-01-02" });
        game.Press(Key.Escape).Click(game.Find<UserResultRow>(row => row.txt_title.Text == "nova_9"));
        at.Shoot("profile-player-new");
        at.Server[API_METHOD_GET_USER_INFO] = own;
        game.Press(Key.Escape).Click("refresh");
        at.Shoot("players-refreshing");
        // The waiting is part of the sending action, so the refresh begun above can finish after
        // the teams' reply has been set to fail.
        at.BusyThenFailed("teams", API_METHOD_GET_TEAMS, () => game.Wait(2).ChooseTab(CustomMapsTab.Teams));
        game.Click("online-try-again");
        at.Shoot("teams");
        var team = game.Find<SimpleSearchResultRow>(row => row.txt_number.Text == "2.");
        at.BusyThenFailed("profile-team", API_METHOD_GET_TEAM_INFO, () => game.Click(team));
        game.Press(Key.Escape).Click(team);
        at.Shoot("profile-team");
        game.Click("team-join-this").Wait(0.3);
        at.Shoot("profile-join-team");

        // One empty list answers for both teams and players. It is not undone, so the empty and
        // not-found pictures close the take.
        at.Server[API_METHOD_GET_TEAMS] = at.Server[API_METHOD_GET_USERS] = PlainJson.Write(new TeamListInfo());
        game.Press(Key.Escape).Click("online-search");
        at.Shoot("teams-empty");
        game.ChooseTab(CustomMapsTab.Players).Click("online-search");
        at.Shoot("players-empty");
        game.Enter(game.Find<BrowseUsers>().inp_searchTerm, "Nemo");
        at.Shoot("players-not-found");
    }

    /// <summary>
    /// Enters the same address twice because the panels ask for it to be repeated, and returns the
    /// game so that calls can be chained.
    /// </summary>
    private static TestGame FillIn(TestGame game, AddressFields fields) =>
        game.Type(fields.inp_email1, "ada.lovelace@example.org").Type(fields.inp_email2, "ada.lovelace@example.org");

    /// <summary>
    /// Holds what one take works with. The server is the one its game talks to, so a reply changed
    /// here is what the next request receives.
    /// </summary>
    private sealed record Session(Studio Studio, TestGame Game, PretendServer Server)
    {
        public void Shoot(string name) => Studio.Shoot(Game, $"online-{name}");

        /// <summary>
        /// Stores id, token and name first, so the custom maps open with the player already signed
        /// in and no server call for an account is needed.
        /// </summary>
        public TestGame SignIn()
        {
            Game.App.UserCredentialManager.SaveUserId(SampleCommunity.OwnId, "token");
            Game.Prefs.Set(AccountKeys.UserName, SampleCommunity.LongName);
            return Game.OpenCustomMaps();
        }

        /// <summary>Shoots a request while it is under way and after it has failed. The next one will succeed.</summary>
        public void BusyThenFailed(string name, string path, Action send)
        {
            // Seconds to go on after sending before the busy picture, so that a request or sign
            // that starts late is in it.
            const double LongestDelay = 2.1;
            string? reply = Server[path];
            (Server[path], Game.WaitsForOtherThreads) = (null, false);
            // With the reply removed, the request will fail once it is let go. Waiting for other
            // threads is off by now; otherwise the game would wait for an answer that release has
            // yet to give.
            var release = Server.HoldNext(path);
            send();
            Game.Wait(LongestDelay);
            Shoot($"{name}-busy");
            // Lets the request fail, then waits for other threads again so the second picture
            // shows the outcome. The old reply returns last, since restoring it earlier could let
            // the request succeed.
            release();
            Game.WaitsForOtherThreads = true;
            Shoot($"{name}-failed");
            Server[path] = reply;
        }
    }
}
