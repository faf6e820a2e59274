/*
 * Drives the account, store, community and report panels with replies chosen by each test. Replies
 * are set per API path on the PretendServer, and a path with none, or with null, acts as a failed
 * request. Most tests enter through SignIn, which stores an account and opens the custom maps
 * screen, then work the controls and check either the screen or the forms the server received.
 * Where timing matters, Hold keeps back the next reply of a path until the test releases it.
 * Replies have to be set before the step that asks for them.
 */
using Tumblix.Engine.Input;
using Tumblix.Formats;
using Tumblix.Formats.Maps;
using Tumblix.Formats.Store;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Online;
using Tumblix.Game.Online.Screens;
using Tumblix.Game.Online.Screens.Account;
using Tumblix.Game.Online.Screens.Community;
using Tumblix.Game.Online.Screens.Store;
using Tumblix.Harness;
using static Tumblix.Formats.Store.ApiPaths;

namespace Tumblix.Game.Tests.Online;

/// <summary>The online panels against set replies.</summary>
public sealed class OnlinePanelTests : IDisposable
{
    /// <summary>
    /// Opening the screen signed in asks for unpaid likes and downloads; an empty object means
    /// there are none, so no reward dialog gets in the way of the other tests.
    /// </summary>
    private readonly PretendServer server = new() { [API_METHOD_GET_UNREWARDED_LIKES_AND_DOWNLOADS] = "{}" };
    private readonly TestGame game;

    public OnlinePanelTests() => game = TestGame.Start(new TestSetup { Network = server });

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANameIsCleanedAsItIsTypedAndCheckedAgainAfterEveryChange()
    {
        // Thirty characters are kept whole, but 31 are cut to 29 and not to 30. The check button
        // can be used only while something is left of the name.
        var panel = game.OpenCustomMaps().Online.context_createProfile;
        (string Typed, string Kept)[] cases =
            [("-1", ""), (new('x', 30), new('x', 30)), (new('x', 31), new('x', 29)), ("A~d;a", "Ada")];
        foreach (var (typed, kept) in cases)
        {
            game.Type(panel.inp_playerName, typed);
            Assert.Equal((kept, kept != ""), (panel.inp_playerName.Text, panel.btn_checkAvailablity.IsUsable));
        }

        // No reply must blame the network, and only "0" may say that the name is taken.
        foreach (var (reply, complaint) in new[] { (null, "error-network"), ("0", "account-name-taken") })
        {
            server[API_METHOD_CHECK_USERNAME] = reply;
            game.Click(panel.btn_checkAvailablity).WaitFor(() => panel.txt_userNameNotAvailable.Text == game.I18n[complaint]);
        }

        server[API_METHOD_CHECK_USERNAME] = "1";
        game.Click(panel.btn_checkAvailablity).WaitFor(() => panel.btn_pickUsername.IsUsable);
        // The reply was about the old name, so any change has to hide the button that picks it.
        game.Type(panel.inp_playerName, "Bo");
        Assert.False(panel.btn_pickUsername.IsShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGuestWhoPutsItOffIsAskedAgainOnlyForWhatNeedsAnAccount(bool byEscape)
    {
        (server[API_METHOD_CHECK_USERNAME], server[API_METHOD_CREATE_USER]) = ("1", "12");
        game.OpenCustomMaps();
        (byEscape ? game.Press(Key.Escape) : game.Click("account-later")).OpenCustomMaps();
        Assert.False(game.Online.context_createProfile.IsOpen);

        // Putting it off holds only for entering the screen; a team still needs an account. Once
        // that exists, the interrupted step goes on by itself and the team name has the focus.
        game.ChooseTab(CustomMapsTab.Teams).Click("team-create-or-join").CreateAccount("Ada");
        Assert.True(game.Online.localProfileHandler.inp_teamName.HasFocus);
    }

    [Fact]
    public void OnlyAnAccountThatWasMadeIsCounted()
    {
        const string Made = "event_user_createdProfile";
        server[API_METHOD_CHECK_USERNAME] = "1";
        var panel = game.OpenCustomMaps().Online.context_createProfile;
        // Creating a user has no reply yet, so this attempt fails after the name was found to be
        // free.
        game.Type(panel.inp_playerName, "Ada").Click(panel.btn_checkAvailablity).Click(panel.btn_pickUsername);
        game.WaitFor(() => panel.txt_userNameNotAvailable.Text == game.I18n["account-create-failed"]);
        Assert.False(game.App.Analytics.Counts.ContainsKey(Made));

        server[API_METHOD_CREATE_USER] = "12";
        game.CreateAccount("Ada");
        Assert.Equal(1, game.App.Analytics.Counts[Made]);
    }

    [Fact]
    public void WhatWaitedForAnAccountIsDroppedOnceThePlayerHasLeftThePanel()
    {
        (server[API_METHOD_CHECK_USERNAME], server[API_METHOD_CREATE_USER]) = ("1", "12");
        game.OpenCustomMaps().Press(Key.Escape).ChooseTab(CustomMapsTab.Teams).Click("team-create-or-join");
        var panel = game.Online.context_createProfile;
        game.Enter(panel.inp_playerName, "Ada");

        var release = Hold(API_METHOD_CREATE_USER);
        Assert.True(game.Click(panel.btn_pickUsername).Frame().Shows(game.I18n["loadinglevel"]));
        // The player leaves while the reply is still out. The account is made all the same, but
        // the team panel that waited for it must not open.
        game.Press(Key.Escape);
        release();
        Assert.Equal((true, false), (game.App.OnlineAccount.Exists, game.Online.localProfileHandler.IsOpen));
    }

    [Fact]
    public void AnUploadCannotBeLeftUntilItHasEnded()
    {
        SignIn().App.MapLibrary.selectedLocalCustomMap = OnlineSteps.NewMap("Hill");
        game.Online.PrepareMapForUpload();

        var release = Hold(API_METHOD_CREATE_MAP);
        // Escape is ignored while the reply is held back.
        Assert.True(game.Click("upload").Frame().Press(Key.Escape).Online.uploadPanel.IsOpen);
        release();
        // No reply was set for the upload, so it ends in failure, and that too must make the panel
        // closable again.
        Assert.False(game.Press(Key.Escape).Online.uploadPanel.IsOpen);
    }

    [Theory]
    [InlineData("ada@example.org", "ADA@example.org", null)]
    [InlineData("ada@example.org", "bo@example.org", "error-email-notidentical")]
    [InlineData("@example.org", "@example.org", "error-email-novalidmail")]
    [InlineData("ada.example.org", "ada.example.org", "error-email-novalidmail")]
    [InlineData("ada@", "ada@", "error-email-novalidmail")]
    public void OnlyAWholeAddressTypedTwiceIsSaved(string first, string second, string? complaint)
    {
        // The server would accept any address, so a complaint can only come from the game's own
        // check. Two spellings that differ in case count as the same address.
        server[API_METHOD_ADD_EMAIL] = "1";
        var panel = SignIn().Click(game.Online.btn_showOnlineProfile).Click("email").Online.emailPanel;
        game.Enter(panel.addresses.inp_email1, first).Enter(panel.addresses.inp_email2, second);
        Assert.Equal(complaint is null ? "" : game.I18n[complaint], panel.txt_email_error.Text);
        Assert.Equal(complaint is null, game.Prefs.Get("has saved email", false));
    }

    [Fact]
    public void OnlyCodesThatWereSentCountTheSixthIsTheLastAndAFailedCheckBlamesTheNetwork()
    {
        // Five codes count as sent, so one more is allowed.
        game.Prefs.Set("mail sent count", 5);
        var panel = game.OpenCustomMaps().Click("account-retrieve-instead").Online.retrievalPanel;
        // This request fails and must not use up the last code.
        AskForCode();
        Assert.Equal(game.I18n["error-network"], panel.txt_sendverificationError.Text);

        server[API_METHOD_SEND_CODE] = "12";
        var code = AskForCode().Online.codePanel;
        // Checking the code has no reply either, and the player must not be told that the code was
        // wrong.
        game.Enter(code.inp_validationCode, "123456").WaitFor(() => !code.IsBusy);
        Assert.Equal(game.I18n["error-network"], code.txt_validationCodeError.Text);
        game.Click("account-new-code");
        Assert.True(AskForCode().Shows(game.I18n["account-too-many-codes"]));
        // The failed request and the sixth code arrived; the one after that was refused without
        // asking the server.
        Assert.Equal(2, server.Received(API_METHOD_SEND_CODE).Count);

        TestGame AskForCode() =>
            game.Type(panel.addresses.inp_email1, "a@b.org").Enter(panel.addresses.inp_email2, "a@b.org").Wait(2.1);
    }

    [Fact]
    public void DownloadsAndLikesArePaidEvenWhenTheScreenIsLeftBeforeTheReply()
    {
        server[API_METHOD_GET_UNREWARDED_LIKES_AND_DOWNLOADS] = """{"unrewardeddownloads":2,"unrewardedlikes":3}""";
        var reward = SignIn().Find<AuthorRewardDialog>();
        // Two downloads at 20 coins make 40, three likes at 45 make 135.
        Assert.Equal(("+40", "+135"), (reward.txt_unrewardedDownloadsResult.Text, reward.txt_unrewardedLikesResult.Text));
        // The 175 earned come on top of 1000.
        Assert.Equal(1175, game.Bank.coins);

        var release = Hold(API_METHOD_GET_UNREWARDED_LIKES_AND_DOWNLOADS);
        // The request goes out on opening the screen, which is left before the reply arrives.
        game.OpenCustomMaps().Open(SceneNames.Settings);
        Assert.Equal(1175, game.Bank.coins);
        release();
        // Another 175 is paid when the reply comes, but the dialog stays away because its screen
        // is gone.
        Assert.Equal(1350, game.Bank.coins);
        Assert.Empty(game.All<AuthorRewardDialog>());
    }

    [Fact]
    public void TheLevelIsReportedUntilTheServerConfirmsItAndThenWhenItRises()
    {
        // Signing in opens the screen before a reply is set, so the first report fails and has to
        // be repeated.
        SignIn();
        server[API_METHOD_REPORT_LEVEL] = "1";
        // The first visit gets the level confirmed and the second sends nothing. The added XP
        // raises it to 3, which the next visit reports.
        game.OpenCustomMaps().OpenCustomMaps().App.ManagePlayerLevel.AddXp(300);
        game.OpenCustomMaps();
        Assert.Equal(["1", "1", "3"], server.Received(API_METHOD_REPORT_LEVEL).Select(form => form["newlevel"]));
    }

    [Fact]
    public void EveryControlOfTheStoreSearchesAtOnceAndOrderAndIntervalOutliveTheVisit()
    {
        server[API_METHOD_GET_MAPS] = Maps("Hill");
        var store = SignIn().ChooseTab(CustomMapsTab.Store).Find<BrowseMapStore>();
        Assert.False(store.btn_previousPage.IsUsable);
        game.Click(store.btn_nextPage).Choose(store.dropdown_orderOptions, 0).Click(store.tgl_orderDirection);
        // Showing more widens the interval from 31 to 182, and the button for the player's own
        // maps fills in the author.
        game.Click("store-show-more").Enter(store.inp_search_map, "Hi").Click("store-my-maps").Wait(0.5);
        game.Choose(store.dropdown_timeInterval, 5).Find<MapStoreMapResult>();
        // At the widest interval there is nothing more to show.
        Assert.False(game.Shows(game.I18n["store-show-more"]));
        game.OpenCustomMaps().ChooseTab(CustomMapsTab.Store);

        string[] fields = ["orderby", "orderdir", "lowerpagelimit", "timeinterval", "search-title", "search-author"];
        // One row per request, in the order of the controls used. The next page starts at 32, and
        // changing the order goes back to 0. Terms are sent in lower case and left out when empty.
        // The last row is the second visit: order 0 and interval 5000 are kept, while direction,
        // page and terms start afresh.
        Assert.Equal(
            [
                "3 0 0 31", "3 0 32 31", "0 0 0 31", "0 1 0 31", "0 1 0 182", "0 1 0 182 hi", "0 1 0 182 hi ada",
                "0 1 0 5000 hi ada", "0 0 0 5000",
            ],
            server.Received(API_METHOD_GET_MAPS)
                .Select(form => string.Join(' ', fields.Where(form.ContainsKey).Select(key => form[key]))));
    }

    [Fact]
    public void OfTwoOverlappingSearchesTheOneAskedLastIsShown()
    {
        server[API_METHOD_GET_MAPS] = Maps("Early");
        SignIn();
        var release = Hold(API_METHOD_GET_MAPS);
        game.ChooseTab(CustomMapsTab.Store);
        // The first search must have reached the server before the reply is changed, or it could
        // be answered with "Late" as well.
        SpinWait.SpinUntil(() => server.Received(API_METHOD_GET_MAPS).Count == 1);

        server[API_METHOD_GET_MAPS] = Maps("Late");
        game.Click("online-search");
        // Frames are run by hand here, since the game does not wait for other threads while a
        // reply is held.
        Assert.True(SpinWait.SpinUntil(() => game.Frame().Shows("Late"), TimeSpan.FromSeconds(30)));
        // The older reply now arrives last and must not replace the newer list.
        release();
        Assert.Equal("Late", game.All<MapStoreMapResult>().Single().mapInfo.name);
    }

    [Fact]
    public void AReportNamesTheAuthorAndKeepsItsInputAfterAFailure()
    {
        server[API_METHOD_GET_MAPS] = Maps("Hill");
        var report = SignIn().ChooseTab(CustomMapsTab.Store).PreviewMap("Hill").Click("report-user").Online.userReport;
        Assert.Equal(3, report.reportingReasonDropdown.Options.Count);
        // Without a reply the sending fails, which leaves the input to be kept.
        game.Choose(report.reportingReasonDropdown, 2).Type(report.reportingDescriptionInput, "Rude").Click("report-send");
        game.WaitFor(() => game.Shows(game.I18n["report-failed"]));

        server[API_METHOD_SEND_REPORT] = "1";
        // Reopened and sent again without choosing or typing anything, so the reason and text in
        // the last form are the kept ones.
        game.Press(Key.Escape).Click("report-user").Click("report-send").WaitFor(() => !report.IsOpen);
        var form = server.Received(API_METHOD_SEND_REPORT)[^1];
        // A report about a user carries map id 0.
        Assert.Equal(
            ("77", "0", "2", "Rude"),
            (form["reporteduserid"], form["reportedMapId"], form["reportingReason"], form["reportdescription"]));
    }

    [Fact]
    public void AMapReportNamesTheMapAndItsAuthorWithReasonsOfItsOwn()
    {
        server[API_METHOD_SEND_REPORT] = "1";
        var map = SampleMaps.Flat<SerializeableOnlineTumblixMap>();
        (map.mapId, map.name, map.author, map.user_id) = (5, "Hill", "Bo", 77);
        game.PutMap(map);
        var report = SignIn().OpenLibrary(CustomMapsTab.Downloaded).OpenCard("Hill").Click("library-report").Online.mapReport;
        // Five reasons here against three for a user, so index 4 exists only in this list.
        Assert.Equal(5, report.reportingReasonDropdown.Options.Count);
        game.Choose(report.reportingReasonDropdown, 4).Click("report-send").WaitFor(() => !report.IsOpen);

        var form = server.Received(API_METHOD_SEND_REPORT).Single();
        Assert.Equal(("77", "5", "4"), (form["reporteduserid"], form["reportedMapId"], form["reportingReason"]));
    }

    [Fact]
    public void ARankingIsNumberedOnlyWithoutATermAndKeepsItsRowsWhenARefreshFails()
    {
        server[API_METHOD_GET_USERS] =
            PlainJson.Write(new UserListInfo { results = [new() { name = "Bo" }, new() { name = "Bob" }] });
        var users = SignIn().ChooseTab(CustomMapsTab.Players).Find<BrowseUsers>();
        Assert.Equal(["1.", "2."], game.All<UserResultRow>().Select(row => row.txt_number.Text));

        game.Enter(users.inp_searchTerm, "bo");
        server.GoDown();
        // The second click falls while the first refresh is under way and must not send another
        // request.
        game.Click(users.refreshButton).Click(users.refreshButton).Wait(3);
        Assert.Equal(["", ""], game.All<UserResultRow>().Select(row => row.txt_number.Text));
        // Opening the tab, the search and one refresh make three.
        Assert.Equal((3, false), (server.Received(API_METHOD_GET_USERS).Count, users.refreshButton.IsBusy));
    }

    [Fact]
    public void TheTeamOfferedForJoiningSurvivesTheReplyToTheOwnProfile()
    {
        server[API_METHOD_GET_TEAMS] = PlainJson.Write(new TeamListInfo { results = [new() { name = "Owls" }] });
        server[API_METHOD_GET_USER_INFO] =
            PlainJson.Write(new UserInfo { name = "ADA", team = "Foxes", highscores1_score = 30, highscores2_score = 20 });
        SignIn().ChooseTab(CustomMapsTab.Teams).Click(game.Find<SimpleSearchResultRow>()).Click("team-join-this");
        var own = game.Online.localProfileHandler;
        // The total of 30 + 20 shows that the profile has arrived. Its name replaces the stored
        // one, but its team, Foxes, must not overwrite the offered Owls.
        game.WaitFor(() => own.statsTabular.txt_totalScore.Text == "50");
        Assert.Equal(("Owls", "ADA"), (own.inp_teamName.Text, game.Prefs.Get("onlineusername", "")));

        server[API_METHOD_GET_USER_INFO] = null;
        server[API_METHOD_SET_TEAM] = "1";
        // The team is joined in capitals, and the profile of "Owls" must still be recognised as
        // the player's own, without an offer to join.
        game.Enter(own.inp_teamName, "OWLS").Press(Key.Escape).Click(game.Find<SimpleSearchResultRow>());
        Assert.False(game.Online.teamProfileHandler.setAsMyTeamButton.IsShown);
    }

    [Fact]
    public void TheDPadReachesEveryControlAndTheEastButtonClosesEveryPanel()
    {
        server[API_METHOD_GET_MAPS] = Maps("Hill");
        server[API_METHOD_GET_TEAMS] = PlainJson.Write(new TeamListInfo { results = [new() { name = "Owls" }] });
        server[API_METHOD_GET_USER_INFO] = PlainJson.Write(new UserInfo { name = "Ada", team = "Foxes" });
        var online = SignIn().Online;
        foreach (var tab in new[] { CustomMapsTab.Teams, CustomMapsTab.Players, CustomMapsTab.Store })
        {
            Assert.Empty(game.ChooseTab(tab).OutOfThePadsReach());
        }

        // A full page of cards puts the paging buttons well below the first card, so the pad has a
        // long way to go.
        server[API_METHOD_GET_MAPS] = string.Concat(Enumerable.Repeat(Maps("Hill"), BrowseMapStore.entriesPerPage));
        game.Click("online-search").Find<MapStoreMapResult>().Focus();
        game.Hold(Key.PadDown).Wait(3).Release(Key.PadDown).Press(Key.PadRight);
        Assert.True(game.Find<BrowseMapStore>().btn_nextPage.HasFocus);

        // The selected map is what PrepareMapForUpload works on in the list below.
        game.PreviewMap("Hill").Press(Key.PadEast).App.MapLibrary.selectedLocalCustomMap = OnlineSteps.NewMap("Hill");
        Action[] openers =
        [
            online.context_createProfile.Open, online.retrievalPanel.Open, online.codePanel.Open, online.emailPanel.Open,
            online.preview.Open, online.userReport.Open, online.PrepareMapForUpload, online.ShowOnlinePlayerProfile,
            () => online.ProposeTeam("Owls"), () => online.teamProfileHandler.ShowTeamProfileFromExternal("Owls"),
        ];
        foreach (var open in openers)
        {
            open();
            // The short wait lets a panel settle before its controls are checked; after the east
            // button no dialog of any kind may be left.
            Assert.Empty(game.Wait(0.3).OutOfThePadsReach());
            Assert.Empty(game.Press(Key.PadEast).All<Dialog>());
        }
    }

    [Fact]
    public void AStoreMapsDateComesInUniversalTimeAndIsShownInTheLocalOne()
    {
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East"));
        server[API_METHOD_GET_MAPS] = Maps("Hill");
        // Sent as 10:00, shown as 12:00 in a zone two hours ahead.
        Assert.Equal("20/01/2026 - 12:00", Assert.Single(game.Store()).datecreated);
    }

    /// <summary>
    /// A list of one map whose id 5 and author id 77 are the numbers the report tests expect back.
    /// </summary>
    private static string Maps(string title) =>
        MapStoreWire.WriteList(
            [new() { mapid = 5, name = title, author = "Bo", user_id = 77, datecreated = "2026-01-20 10:00:00" }]);

    /// <returns>What lets the next reply of a path arrive.</returns>
    private Action Hold(string path)
    {
        // Otherwise the frames would wait for a reply that comes only when the test releases it.
        game.WaitsForOtherThreads = false;
        var release = server.HoldNext(path);
        return () =>
        {
            // Releasing comes first, since waiting for other threads while the reply is still held
            // could not end. The short wait then lets the game take the reply in.
            release();
            game.WaitsForOtherThreads = true;
            game.Wait(0.1);
        };
    }

    private TestGame SignIn()
    {
        // The account is stored before the screen opens, so the panel for guests stays closed and
        // no request to create a user is sent.
        game.App.UserCredentialManager.SaveUserId(12, "token");
        game.Prefs.Set(AccountKeys.UserName, "Ada");
        return game.OpenCustomMaps();
    }
}
