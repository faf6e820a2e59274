/*
 * Operates the settings scene as a player would, by mouse or by keys, and checks what takes effect
 * at once and what is still there after Relaunch. Two tests cover the reset, which clears progress
 * but keeps the account; one of them reads the running game, the other also launches it again. The
 * last test concerns the link to the website, whose address comes from the build.
 */
using Tumblix.Engine.Audio;
using Tumblix.Engine.Input;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Core.Screens;
using Tumblix.Game.Online;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Core;

public sealed class SettingsTests
{
    [Fact]
    public void ChangesByMouseTakeEffectAndSurviveARelaunch()
    {
        using var game = TestGame.Start().Open(SceneNames.Settings);
        var screen = game.Find<EventHandlerSettings>();
        // A reminder is scheduled first, so that switching notifications off has something to
        // remove.
        game.App.NotificationManager.ShedulePlayreminderNotification2();

        game.Choose(screen.targetFPSDropdown, 2).Slide(screen.sld_musicMasterVolume, -12).Slide(screen.sld_sfxMasterVolume, -40);
        game.Click(screen.tgl_controllHints).Click(screen.tgl_pushNotifications).Choose(screen.langDropDown, 2);
        Assert.True(game.Shows("Einstellungen"));
        Assert.Empty(game.App.Notifications.Scheduled);

        var app = game.Relaunch().App;
        Assert.True(app.Settings is { TargetFPS: 120, ControllHintsEnabled: false, DynamicBackgroundEnabled: true });
        // The music level comes back as it was set, whereas the effects slider at -40 yields -80
        // in the mixer.
        Assert.Equal((-12f, -80f), (app.Mixer.GetFloat(Mixer.MusicMaster), app.Mixer.GetFloat(Mixer.SFXMaster)));
        // The decimal comma shows that German is still selected after the relaunch.
        Assert.Equal(",", app.I18n["komma"]);
    }

    [Theory]
    [InlineData(Key.Enter, "Jörg")]
    [InlineData(Key.Escape, "Player1")]
    public void TheNameIsEditedByKeysAlone(Key last, string stored)
    {
        using var game = TestGame.Start().Open(SceneNames.Settings);

        // Down and Enter lead into the name field, and the typed text replaces the old name
        // instead of being added to it. Escape must restore that name.
        game.Press(Key.Down, Key.Enter).Settle().Post(new InputEvent.Typed("Jörg")).Press(last).Settle();

        // Escape may only end the editing; it must not leave the scene as well.
        Assert.Equal(SceneNames.Settings, game.Scene);
        Assert.Equal(stored, game.Relaunch().PreGame.s_name);
    }

    [Fact]
    public void AResetAsksFirstAndLeavesLaterRecordsAlone()
    {
        using var game = TestGame.Start(coins: 5000).Open(SceneNames.Settings);

        var countdown = game.Click("settings-reset").Find<ActivateButtonAfterTime>();
        // The confirming button is still locked after 2.5 seconds, which guards against a hasty
        // second click.
        Assert.False(game.Wait(2.5).Find<ActivateButtonAfterTime>().button.Enabled);
        game.Click(countdown.button);
        Assert.Equal((1000, true), (game.Bank.coins, game.PreGame.tutorialMode));

        // A record made after the reset must outlive the next launch, so the reset may not be
        // carried out again there.
        game.Prefs.Set("0-A-0-0 total runs", 1);
        Assert.Equal(1, game.Relaunch().Prefs.Get("0-A-0-0 total runs", 0));
    }

    [Fact]
    public void AResetKeepsTheAccountAndLeavesNothingOfTheOldProgressInMemory()
    {
        using var game = TestGame.Start();
        string[] kept = [AccountKeys.UserName, AccountKeys.Team, "server 1f - " + AccountKeys.UserName];
        Array.ForEach(kept, key => game.Prefs.Set(key, "Ada"));
        // The orb, the finished level, the roster and the day give the reset something to clear in
        // memory, and line by line they match the state checked below.
        game.PreGame.SelectOrb(4);
        game.FinishLevel().WithRoster("A", "B").PreGame.SelectCareerLevel(2, 5, 0);

        // C# evaluates the calls on the left before the argument, so Find runs when the first
        // click has already opened the question.
        game.Open(SceneNames.Settings).Click("settings-reset").Click(game.Find<ActivateButtonAfterTime>().button);

        Assert.All(kept, key => Assert.Equal("Ada", game.Prefs.Get(key, "")));
        Assert.True(game.PreGame is { selectedOrb: 0, s_selectedDay: "A", multiplayerMode: false, multiplayerPlayers: [] });
        // Leaving the scene schedules reminders again. With no record left, the unspecific text
        // has to be among them.
        var reminders = game.Press(Key.Escape).Settle().App.Notifications.Scheduled;
        Assert.Contains(game.I18n["notification-playreminder_d-unspecific"], reminders.Select(reminder => reminder.Text));
    }

    [Theory]
    [InlineData("https://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void OnlyAWebAddressGetsALink(string address, bool isOffered)
    {
        // Only the web address may produce a link; a file address and an empty one leave the entry
        // out.
        using var game = TestGame.Start(new TestSetup { Build = new() { Website = address } }).Open(SceneNames.Settings);

        Assert.Equal(isOffered, game.Shows(game.I18n["website"]));
    }
}
