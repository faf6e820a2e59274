/*
 * Follows the game through its launch: the version check, the migration of old saves and reminders
 * that fell due. A FakeNetwork plays the server, Prepare fills the preferences before the start,
 * and Relaunch starts the game again on what it has stored. Its optional action runs in between,
 * here to advance the clock.
 */
using Tumblix.Game.Core;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Core;

public sealed class StartUpTests
{
    private const string LastCheck = "last checked for new version";

    [Fact]
    public void ATooOldVersionStaysLockedOfflineUntilTheServerAcceptsItAgain()
    {
        string? record = """{"latest":"2.0","latestId":25,"lastAccepted":25}""";
        // The lambda captures the variable and not its value, so each assignment to record changes
        // the next answer. With null it throws, as a request without a connection would.
        var network = new FakeNetwork(_ => new() { Content = new StringContent(record ?? throw new HttpRequestException()) });
        using var game = TestGame.Start(new TestSetup { Network = network });
        Assert.True(game.Shows(game.I18n["update-required"]));

        record = null;
        // After 30 hours offline the game must still stop at Preload: a failed check may not lift
        // the lock.
        Assert.Equal(SceneNames.Preload, game.Relaunch(() => game.Clock.Advance(TimeSpan.FromHours(30))).Scene);

        // The lock is lifted when lastAccepted drops from 25 to 24. No time passes before this
        // launch, so a locked game has to ask again at once.
        record = """{"latest":"2.0","latestId":25,"lastAccepted":24}""";
        Assert.Equal(SceneNames.MainMenu, game.Relaunch().Scene);
    }

    /// <summary>
    /// A stored date that cannot be read counts as a check that is due.
    /// </summary>
    [Theory]
    [InlineData("2026 - 01 - 24 16: 00", false)]
    [InlineData("2026 - 01 - 24 06: 00", true)]
    [InlineData("2026 - 01 - 27 12: 00", true)]
    [InlineData("no date", true)]
    public void TheVersionIsCheckedAboutOnceADayAndNonsenseIsNotStored(string lastCheck, bool asks)
    {
        bool asked = false;
        var network = new FakeNetwork(request =>
        {
            // Other requests may pass through the same handler, so the flag collects with |= and
            // is not overwritten by a later one.
            asked |= request.RequestUri!.AbsolutePath == "/gamesapi/latestversion.json";
            return new() { Content = new StringContent("<html>") };
        });

        using var game =
            TestGame.Start(new TestSetup { Network = network, Prepare = app => app.Prefs.Set(LastCheck, lastCheck) });

        // The answer was no version record, so the game goes on to the main menu and the stored
        // time stays as it was.
        Assert.Equal((asks, SceneNames.MainMenu, lastCheck), (asked, game.Scene, game.Prefs.Get(LastCheck, "")));
    }

    /// <summary>
    /// With a reset pending, the runs of 4-D-8-5 are gone and orb 4 is not owned; without one, both
    /// the runs and the orb are there.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 3, true)]
    public void AnOldInstallIsMigratedOnce(bool resetIsPending, int runsAfter, bool ownsOrb)
    {
        using var game = TestGame.Start(new TestSetup
        {
            IsNewPlayer = true,
            Prepare = app =>
            {
                app.Prefs.Set("RESET EVERYTHING", resetIsPending);
                Array.ForEach(["4-A-0-0", "4-D-8-5", "5-D-8-5"], code => app.Prefs.Set(code + " total runs", 3));
            },
        });
        Assert.Equal((runsAfter, ownsOrb), (game.Prefs.Get("4-D-8-5 total runs", 0), game.Bank.orbBought(4)));
        // The runs of 5-D-8-5 survive in both cases.
        Assert.Equal(3, game.Prefs.Get("5-D-8-5 total runs", 0));

        // A value written after the migration must survive the next launch, which shows that the
        // migration does not run twice.
        game.Prefs.Set("4-A-0-0 total runs", 1);
        Assert.Equal(1, game.Relaunch().Prefs.Get("4-A-0-0 total runs", 0));
    }

    [Fact]
    public void AReminderThatFellDueShowsAtTheNextLaunch()
    {
        using var game = TestGame.Start();
        game.App.NotificationManager.ShedulePlayreminderNotification(null);
        // The time is given in ticks of a fiftieth of a second: 625.9 is cut to 625, and 625 / 50
        // gives the 12.50 seconds shown below.
        game.App.NotificationManager.ShedulePlayreminderNotification((1, 625.9f));

        game.Relaunch(() => game.Clock.Advance(TimeSpan.FromHours(49)));

        Assert.True(game.Shows("Horologium is 00:12.50s."));
        // A reminder that has been shown is used up and must not return at the following launch.
        Assert.False(game.Relaunch().Shows(game.I18n["notification-playreminder"]));
    }
}
