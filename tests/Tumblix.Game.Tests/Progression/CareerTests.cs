/*
 * Covers the career map, the chapter screen and the orb statistics: what opens, where the focus
 * goes, what a reset clears and how means are formed. Tests prepare progress with Record, which
 * takes an orb, a level as expedition, chapter and number, all from zero, and a skill. Played does
 * so for the first levels of the career with orb 0, and OpenChapters opens the map and lists the
 * enabled chapters as text. The expected figures rest on 6 levels in a chapter, 9 chapters in an
 * expedition and 216 levels in all.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens;
using Tumblix.Game.Progression.Screens.Career;
using Tumblix.Game.Progression.Screens.Menu;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Progression;

public sealed class CareerTests
{
    [Fact]
    public void TheLastLevelOfAChapterOpensTheNextOneAcrossExpeditionsAndOnlyForItsOrb()
    {
        using var game = TestGame.Start();
        // Level 5 is the last of a chapter. So 0-0-5 opens 0-1 and 0-8-5 opens the next expedition
        // at 1-0, while 0-2-4 opens nothing. The run of orb 1 must not show for orb 0.
        game.Record(0, (0, 0, 5), 3).Record(0, (0, 2, 4), 3).Record(0, (0, 8, 5), 3).Record(1, (0, 4, 5), 3);

        Assert.Equal(["0-0", "0-1 new", "1-0 new"], OpenChapters(game));
        game.PreGame.SelectOrb(1);
        Assert.Equal(["0-0", "0-5 new"], OpenChapters(game));
    }

    [Fact]
    public void TheChapterScreenSaysThatItsProgressIsTheChaptersAlone()
    {
        using var game = TestGame.Start().Record(0, (0, 0, 0), 4).Record(0, (0, 0, 1), 4);
        game.PreGame.SelectCareerLevel(0, 0, 0);

        // Two of the chapter's six levels are played, which gives 33.33%; of the whole expedition
        // they would be only 3.70%.
        var progress = game.Open(SceneNames.Chapter).Find<Label>(label => label.Text == "33.33%");
        Assert.Equal([game.I18n["total-progress"], "33.33%"], progress.Parent!.Shown().OfType<Label>().Select(label => label.Text));
    }

    [Fact]
    public void AMatchGetsOnlyTheChaptersThatEveryOrbHasOpened()
    {
        using var game = TestGame.Start().WithRoster("Ada", "Kim");
        // The first orb has opened 0-1 and 0-2, the second only 0-2, so the match loses 0-1. After
        // leaving the match the first orb's own list is back.
        game.Record(0, (0, 0, 5), 3).Record(0, (0, 1, 5), 3).Record(1, (0, 1, 5), 3);

        Assert.Equal(["0-0", "0-2"], OpenChapters(game));
        game.Click("mp-leave");
        Assert.Equal(["0-0", "0-1 new", "0-2 new"], OpenChapters(game));
    }

    [Fact]
    public void ArrowsFollowTheTrailDownTheMapAndTheMapIsFoundAsItWasLeft()
    {
        using var game = Played(levels: 54).Open(SceneNames.Career);
        // All 54 levels of the first expedition are played, so the newest open chapter, 1-0, has
        // the focus.
        Assert.Equal((1, 0), Focused());

        // The second expedition runs from right to left, so right leads back up to the first.
        game.Press(Key.Left, Key.Right, Key.Left, Key.Left).Wait(1);
        // The first Left finds 1-1 closed and stays at 1-0, Right goes to 0-8, and the last two go
        // back through 0-7 to 0-6.
        Assert.Equal((0, 6), Focused());
        Assert.True(game.Stage.Focus.Current!.IsInSight);

        // The map is scrolled by hand to a place that the focus alone would not give, so finding
        // 0.1 again proves that the position was kept.
        game.Find<StarMap>().Progress = 0.1f;
        game.Click(game.Find<ChapterButton>(star => star is { Expedition: 0, Chapter: 5 }));
        game.Click(game.Find<Page>().BackButton);
        Assert.Equal(0.1f, game.Find<StarMap>().Progress, 0.001f);
        Assert.Equal((0, 5), Focused());

        (int, int) Focused() => game.Stage.Focus.Current is ChapterButton star ? (star.Expedition, star.Chapter) : (-1, -1);
    }

    [Fact]
    public void InCustomMapsModeTheMapOpensAtItsEndUnlessAChapterWasOpenedSince()
    {
        using var game = TestGame.Start().WithRoster("Ada", "Kim");
        game.PreGame.customMap = true;
        Assert.Equal(1, game.Open(SceneNames.Career).Wait(1).Find<StarMap>().Progress, 0.001f);

        game.Find<StarMap>().Progress = 0;
        // Opening a chapter and leaving it again is what makes the next visit keep its place;
        // without it the map would be at its end, as above.
        game.Click(game.Find<ChapterButton>(star => star.Enabled)).Click("cancel");
        Assert.Equal(0, game.Open(SceneNames.Career).Wait(1).Find<StarMap>().Progress, 0.02f);
        Assert.IsType<ChapterButton>(game.Stage.Focus.Current);
    }

    [Fact]
    public void TheShortcutLeadsToTheCustomMapsAndThenRetires()
    {
        using var game = TestGame.Start().Open(SceneNames.Career);
        var shortcut = game.Find<Button>(button => button.Text == "Custom maps");

        game.PressByKeys(shortcut).Wait(1);

        Assert.Equal(1, game.Find<StarMap>().Progress, 0.001f);
        Assert.False(shortcut.Enabled);
    }

    [Fact]
    public void AFinishedExpeditionIsAnnouncedOnceAndLeadsToItsLeaderboards()
    {
        using var game = Played(levels: 54);
        // The flag is set by hand, since Played only records results. It must be used up by the
        // first visit, as the second shows no dialog.
        game.PreGame.showExpeditionFinishedOnReturnToCareer = true;

        game.Open(SceneNames.Career).Click("ok");

        Assert.True(game.Shows("Your score - Centauri - 100.00% played"));
        Assert.Empty(game.Open(SceneNames.Career).All<Dialog>());
    }

    [Fact]
    public void ResetsWaitOutTheirCountdownShowFreshFiguresAndSpareOtherOrbs()
    {
        // Nine levels fill chapter 0-0 and half of 0-1, and Enter opens the latter. It shows
        // 50.00% and four open levels: the three played ones and the next.
        using var game = Played(levels: 9).Record(1, (0, 0, 0), 2).Open(SceneNames.Career).Press(Key.Enter).Settle();
        Assert.True(game.Shows("50.00%"));
        Assert.Equal([true, true, true, true, false, false], game.All<TumblixLevel>().Select(level => level.Access.IsOpen));

        var confirm = game.Click("reset-chapter").Find<ActivateButtonAfterTime>().button;
        Assert.False(confirm.Enabled);
        // The button is still disabled when it is looked up, so this click takes effect only after
        // its countdown.
        game.Click(confirm);
        Assert.Equal([0], game.All<TumblixLevel>().Where(level => level.Access.IsOpen).Select(level => level.level));
        // After the chapter reset 6 of the expedition's 54 levels remain, which is 11.11%; before
        // it there were 9, or 16.67%.
        Assert.True(game.Press(Key.Escape).Settle().Shows("11.11%"));

        game.Click(game.Find<IconButton>(button => button is { Tooltip: "Reset expedition", Enabled: true }));
        game.Click(game.Find<ActivateButtonAfterTime>().button);
        Assert.False(game.Shows("11.11%"));
        Assert.Equal(["0-0"], OpenChapters(game));
        // Only the progress of orb 0 was reset, so the one run of orb 1 must still be there.
        Assert.Equal(1, game.App.UniversalCalculator.GetOrbStatistics(1).nrOfRuns);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACareerLevelIsNeverRecordedUnderTheMapThatWasPlayedBefore(bool inAMatch)
    {
        using var game = inAMatch ? TestGame.Start().WithRoster("Ada", "Kim").Open(SceneNames.Career)
            : TestGame.Start().Open(SceneNames.Chapter);
        // All four flags are set as a custom map would leave them. Any that survived the start of
        // a career level would make the last check fail.
        game.PreGame.customMap = game.PreGame.publicCustomMap = game.PreGame.mapEditor = game.PreGame.editMap = true;

        // Alone, the second press comes while the level is loading; in a match it starts the chapter.
        game.Press(Key.Enter, Key.Enter).Settle();

        Assert.Equal((SceneNames.Level, "0-A-0-0"), (game.Scene, game.PreGame.GetFormattedLevelCode()));
        Assert.False(game.PreGame is { customMap: true } or { publicCustomMap: true } or { mapEditor: true } or { editMap: true });
    }

    [Fact]
    public void AnOrbsMeansWeighEachExpeditionAlike()
    {
        using var game = TestGame.Start();
        // Expedition 0 has a mean of 150 ticks and skill 5, expedition 2 has 300 ticks and skill
        // 2. Their means are 225 ticks, or 4.5 seconds, and 3.5; a plain mean over the four levels
        // would give 187.5 and 4.25. Four of 216 levels are 1.85%.
        game.Record(3, (0, 0, 0), 6, ticks: 100).Record(3, (0, 0, 1), 6, ticks: 100).Record(3, (0, 4, 0), 3, ticks: 250);
        game.Record(3, (2, 0, 0), 2, ticks: 300).Bank.GrantOrb(3);

        game.Open(SceneNames.OrbStatistics).Click(game.Find<MenuOrb>(tile => tile.orbNr == 3));

        Assert.All(["00:04.50", "3.5", "1.85 %"], text => Assert.True(game.Shows(text), text));
        // The badge shows whole levels, so 3.5 appears as 4.
        Assert.Equal(4, game.Find<ShowOrbDashboard>().Shown().OfType<SkillBadge>().First().Level);
        Assert.Equal(3, game.Relaunch().PreGame.selectedOrb);
    }

    [Fact]
    public void AnOrbsNameIsCutAndAnEmptyOneIsIgnored()
    {
        using var game = TestGame.Start().Open(SceneNames.OrbStatistics);

        // The name is cut to its first 20 characters. Enter, Tab and Escape all end the typing,
        // and Escape keeps the new name too.
        game.Type(game.Find<TextField>(), "The very fastest orb of them all").Press(Key.Enter);
        game.Type(game.Find<TextField>(), "").Press(Key.Tab);

        Assert.Equal("The very fastest orb", game.Find<TextField>().Text);
        game.Type(game.Find<TextField>(), "Bolt").Press(Key.Escape).Settle();
        Assert.Equal("Bolt", game.Relaunch().App.Halvex.GetOrbUserName(0));
    }

    private static TestGame Played(int levels) =>
        Halvex.CareerLevels().Take(levels).Aggregate(TestGame.Start(), (game, level) => game.Record(0, level, skill: 4));

    /// <summary>
    /// Each call opens the map anew and so sees the current orb, mode and progress, but it also
    /// leaves the game on that screen. The mark for new does not depend on runs in the chapter: 0-1
    /// can carry it after its last level was played.
    /// </summary>
    private static IEnumerable<string> OpenChapters(TestGame game) =>
        from star in game.Open(SceneNames.Career).All<ChapterButton>()
        where star.Enabled
        select $"{star.Expedition}-{star.Chapter}{(star.Access.IsNew ? " new" : "")}";
}
