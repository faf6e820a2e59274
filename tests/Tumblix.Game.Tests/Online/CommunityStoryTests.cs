/*
 * Runs stories of one or two players, each on a device of their own, against a server that really
 * stores what they send. The steps are chained calls on TestGame that click, type and wait as a
 * player would, and what one device uploads is then looked for on the other. Order matters
 * throughout: a map must be finished before it can be published, and published before the other
 * player can find it. Race is the shared way to set a time, and it starts from an open map panel
 * and ends in the library.
 */
using System.Text.RegularExpressions;
using Tumblix.Engine.Input;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Editor.Screens.Library;
using Tumblix.Game.Online.Screens;
using Tumblix.Game.Online.Screens.Account;
using Tumblix.Game.Online.Screens.Community;
using Tumblix.Game.Online.Screens.Store;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Online;

/// <summary>Whole games on a real server, played through their controls.</summary>
public sealed class CommunityStoryTests : RealServerTest
{
    [Fact]
    public void OnePublishesAndIsPaidAndBeatenByTheOther()
    {
        using var ada = NewDevice();
        ada.OpenCustomMaps().Click("account-later").Click("library-new-map").BuildSmallMap("Hill");
        ada.Click("editor-leave").OpenCard("Hill").Click("library-publish");
        // A map its author has not yet finished is refused, which is why Ada races before she
        // publishes again.
        Assert.True(ada.Shows(ada.I18n["library-not-uploadable"]));
        Race(ada.Click("ok")).OpenCard("Hill").Click("library-publish").CreateAccount("Ada");
        ada.Click(ada.Online.uploadPanel.btn_uploadToStoreFinal).Find<MapStoreMap>(card => card.assignedMap?.name == "Hill");
        Assert.Empty(Directory.GetFiles(ada.DataFolder, "*tumblix.json"));
        // Fifty idle steps make Ada's time slower than the one Bo sets without dawdling, so the
        // record is sure to change hands.
        Race(ada.OpenCard("Hill"), dawdle: 50);

        using var bo = NewDevice("de-DE");
        var store = bo.OpenCustomMaps().CreateAccount("Bo").ChooseTab(CustomMapsTab.Store).Find<BrowseMapStore>();
        // The author is typed in capitals to show that the search ignores case.
        bo.Enter(store.inp_search_author, "ADA").PreviewMap("Hill").Click("download").Click("store-show-in-library");
        // The like must have reached the server before the race leaves this screen, as Ada is paid
        // for it later.
        bo.OpenCard("Hill").Click("library-like").WaitFor(() => !bo.Online.IsSendingLike);
        Race(bo).ChooseTab(CustomMapsTab.Teams).Click("team-create-or-join");
        // The name has 21 characters, and the 15 of "The Quick Brown" are what is kept.
        bo.Enter(bo.Online.localProfileHandler.inp_teamName, "The Quick Brown Foxes").Click("close");
        Assert.True(bo.Find<SimpleSearchResultRow>(row => row.txt_title.Text == "The Quick Brown").IsSelected);

        int coins = ada.Bank.coins;
        ada.Relaunch(() => ada.Clock.Advance(TimeSpan.FromHours(1))).OpenCustomMaps().Find<AuthorRewardDialog>();
        ada.WaitFor(() => ada.Shows($"Bo {ada.I18n["someone-was-faster_d1"]} Hill"));
        // One download pays 20 coins and one like 45.
        Assert.Equal(coins + 20 + 45, ada.Bank.coins);
        ada.Click("ok").Click("ok").ChooseTab(CustomMapsTab.Players);
        ada.Click(ada.Find<UserResultRow>(row => row.txt_number.Text == "1."));
        var profile = ada.Online.onlineProfileHandler;
        ada.WaitFor(() => profile.statsTabular.txt_count_worldRecords1.Text == "1");
        Assert.Equal(("Bo", "The Quick Brown"), (profile.txt_playerName.Text, profile.txt_teamName.Text));
        // Coming back to the screen must not pay the same download and like twice.
        Assert.Equal(coins + 20 + 45, ada.OpenCustomMaps().Bank.coins);
    }

    [Fact]
    public async Task WithTheServerStoppedEveryScreenSaysSoAndTimesArriveOnceItIsBack()
    {
        using var ada = NewDevice().SignUp("Ada");
        var map = SampleMaps.Flat();
        (map.mapTitle, map.version) = ("Hill", 1);
        // The upload goes straight through the caller, so this map needs neither a race nor the
        // panels.
        Assert.True(ada.Ask<bool>((caller, done) => caller.UploadMapToStore(map, done)));
        using var bo = NewDevice();
        bo.OpenCustomMaps().CreateAccount("Bo").ChooseTab(CustomMapsTab.Store).PreviewMap("Hill").Click("download");
        bo.Click("store-show-in-library");
        // Bo already has the map on his device, so he can still play it from here on.
        await Server.StopAsync();

        Race(bo.OpenCard("Hill")).WaitFor(() => bo.Online.noInternetBadge.IsShown);
        // The time that could not be sent is kept, to be delivered at the end of the test.
        Assert.Equal(1, bo.App.ScoreCache.cachedHighscores);
        Says(bo.OpenCard("Hill").Click("library-like"), "store-like-failed");
        Says(bo.Click("library-report").Click("report-send"), "report-failed").Press(Key.Escape, Key.Escape);
        Array.ForEach(
            [CustomMapsTab.Store, CustomMapsTab.Players, CustomMapsTab.Teams], tab => Says(bo.ChooseTab(tab), "no-connection_d"));
        Says(bo.Click("team-create-or-join"), "profile-failed");
        Says(bo.Enter(bo.Online.localProfileHandler.inp_teamName, "Owls"), "team-join-failed");
        Says(bo.Click("account-delete").Click("delete"), "account-delete-failed").Press(Key.Escape);
        // None of the failed attempts may leave a trace on the device: the account is still there,
        // no team is set and the map is not liked.
        Assert.Equal(
            (true, "", false),
            (bo.App.OnlineAccount.Exists, bo.App.OnlineAccount.Team, bo.App.Halvex.CurrentOnlineMapIsLiked()));

        await Server.StartAsync();
        bo.Click("online-try-again").WaitFor(() => !bo.Online.noInternetBadge.IsShown);
        // Entering the screen sends the kept time, and the cache is empty only once it has been
        // delivered.
        bo.OpenCustomMaps().WaitFor(() => bo.App.ScoreCache.cachedHighscores == 0);
        Assert.Equal("Bo", ada.Store()[0].highscoreUser);

        // Waits for the message before looking at the controls, since a request under way may
        // rightly show a spinner. Once the failure is reported, no button may stay busy.
        static TestGame Says(TestGame game, string textKey)
        {
            game.WaitFor(() => game.Shows(game.I18n[textKey]));
            Assert.DoesNotContain(game.All<Button>(), button => button.IsBusy);
            Assert.Empty(game.All<Spinner>());
            return game;
        }
    }

    [Fact]
    public void ByKeysAloneAnAccountIsCreatedRetrievedOnAnotherDeviceAndDeleted()
    {
        using var old = NewDevice().OpenCustomMaps();
        // The 400 set here comes back as 3 × 150 = 450 on the other device, so it is the level
        // that is restored and not the exact count.
        old.App.ManagePlayerLevel.PlayerXP = 400;
        Write(old, "Ada").Press(Key.Enter).Wait(0.1).PressByKeys(old.Online.btn_showOnlineProfile).PressByKeys("email");
        // The inner call runs first and types the address, the outer one repeats it in the next
        // field.
        Write(Write(old, "ada@example.org"), "ada@example.org").WaitFor(() => old.Shows(old.I18n["account-email-sent"]));
        ConfirmByTheMailedLink();

        using var game = NewDevice().OpenCustomMaps().PressByKeys("account-retrieve-instead");
        Write(Write(game, "Ada@example.org"), "ada@example.org").WaitFor(() => game.Online.codePanel.IsOpen);
        // Single demands that this is the only mail in the folder.
        string mail = File.ReadAllText(Directory.GetFiles(Server.MailFolder).Single());
        // The code is a run of at least six digits on an indented line of its own start; (?m) lets
        // ^ match at each line.
        string code = Regex.Match(mail, @"(?m)^ +(\d{6,})\s").Groups[1].Value;
        // The relaunch shows that a requested code can still be entered in a later session.
        game.Relaunch().OpenCustomMaps().PressByKeys("account-retrieve-instead").PressByKeys("account-have-code");
        Write(game, "1").WaitFor(() => game.Shows(game.I18n["error-wrong-validation-code"]));
        // Backspace removes the wrong "1". The space after the third digit, as in "123 456", must
        // not spoil the code.
        Write(game.Press(Key.Backspace), code.Insert(3, " ")).WaitFor(() => game.App.ManagePlayerLevel.PlayerXP == 3 * 150);
        Assert.Equal((old.App.OnlineAccount.Id, "Ada"), (game.PreGame.GetPrimaryUserKey(), game.Prefs.Get("onlineusername", "")));

        // Gives the deletion a stored team to clear.
        game.Prefs.Set("online team", "Owls");
        game.PressByKeys(game.Online.btn_showOnlineProfile).PressByKeys("account-delete").PressByKeys("delete").Wait(0.1);
        Assert.Equal(
            (-1, false, false),
            (game.PreGame.GetPrimaryUserKey(), game.Prefs.HasKey("onlineusername"), game.Prefs.HasKey("online team")));
        Assert.False(game.Online.localProfileHandler.IsOpen);

        // The account is already gone from the server, so this device can only be asked to forget
        // it.
        old.PressByKeys("account-delete").PressByKeys("delete").PressByKeys("account-forget-confirm");
        Assert.False(old.App.OnlineAccount.Exists);

        // Into whatever has the focus.
        static TestGame Write(TestGame game, string text) =>
            game.Frame().Post(new InputEvent.Typed(text)).Press(Key.Enter).Wait(0.1);
    }

    [Fact]
    public void RemovingAnOwnMapFromTheStoreTakesEveryCopyAndItsCard()
    {
        using var ada = NewDevice().SignUp("Ada");
        var (gone, kept) = (ada.Publish("Gone"), ada.Publish("Kept"));
        // Downloading her own map gives Ada a second copy, and the removal has to take both.
        ada.Download(ada.Store("Gone")[0]);

        ada.OpenCustomMaps().PressByKeys("library-tab-store");
        ada.PressByKeys(ada.Find<MapStoreMapResult>(card => card.mapInfo.name == "Gone"));
        ada.PressByKeys("library-unpublish").PressByKeys("delete").Wait(0.2);
        Assert.Equal([kept.filePath], Directory.GetFiles(ada.DataFolder, "*.halvex"));
        var card = ada.All<MapStoreMapResult>().Single();
        // Focus must move to the remaining card, or a player without a mouse would be left with
        // nothing selected.
        Assert.Equal(("Kept", true), (card.mapInfo.name, card.HasFocus));
        Assert.False(ada.App.MapLibrary.downloadedOnlineMapIds.ContainsKey(gone.mapId));
    }

    /// <summary>Plays the map whose panel is open, and comes back to the library.</summary>
    /// <param name="dawdle">Physics steps spent standing about once the clock runs.</param>
    private static TestGame Race(TestGame game, int dawdle = 0)
    {
        // The idle steps come after the first forty because standing still before the clock runs
        // would not cost any time.
        game.Click("library-play").Wait(1).Play(40, move: 1).Play(dawdle, move: 0).RollToFinish().PassAchievements().Wait(1);
        return game.Click("result-done").WaitFor(() => game.Scene == SceneNames.CustomMaps).Frame();
    }
}
