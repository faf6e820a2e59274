/*
 * Tests how finished and abandoned runs become records, means, experience and skill levels. Most
 * tests call Save, which selects a level in PreGame and hands a run to the UniversalCalculator,
 * and then read the figures back at level, expedition or orb scope. A figure of -1 stands for
 * nothing played. Times are in ticks, fifty to the second, while skill limits are given in
 * seconds.
 */
using Tumblix.Game.Levels;
using Tumblix.Game.Progression;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Progression;

public sealed class StatisticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each InlineData row, so records never carry
    /// over from one to another.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    private UniversalCalculator Calculator => game.App.UniversalCalculator;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARecordKeepsTheExtremesOfTimeAndSkillApartAndBelongsToOneOrb()
    {
        game.PreGame.coinsCollectedInCurrentRun = 9;
        Save((1, 2, 3), new(3, 1500, 4) { coinsCollectedInCurrentRun = 5, jumpsInCurrentRun = 7, abilityUsedInCurrentRun = 1 });
        Save((1, 2, 3), new(3, 1400, 3) { coinsCollectedInCurrentRun = 2, jumpsInCurrentRun = 4 });
        Assert.Equal(1, Calculator.LastPlayedExpedition?.Expedition);
        Assert.Equal(1400, Calculator.LastPlayedExpedition?.MeanBestRun);

        game.Relaunch();
        // The best time comes from the second run and the best skill level from the first. Jumps
        // keep the highest run, 7, whereas the achievement progress below adds them up: 7 + 4 =
        // 11.
        Assert.Equal(new(4, 1400, 3, 1500, 2, 7), Calculator.GetLevelStats(3, 1, 2, 3));
        Assert.Equal(new(-1, -1, -1, -1, 0, 0), Calculator.GetLevelStats(0, 1, 2, 3));
        // The 9 coins are those set on PreGame, not the 5 and 2 carried by the runs.
        Assert.Equal((4 + 3) * (9 + 1), game.Prefs.Get("3 xp", 0));
        Assert.Equal([11, 11, 2, 7, 7, 1], Enumerable.Range(0, 6).Select(game.PreGame.GetAchievementProgress));
    }

    [Fact]
    public void MeansWeighEachPlayedChapterAndExpeditionAlike()
    {
        Save((0, 0, 0), new(0, 100, 6));
        Save((0, 0, 1), new(0, 300, 5));
        Save((0, 4, 2), new(0, 800, 2));
        Save((0, 4, 2), new(0, 900, 1));
        Save((3, 0, 0), new(0, 100, 1));

        var expedition = Calculator.GetExpeditionStatistics(0, 0);
        // Levels are averaged within a chapter first, then chapters within the expedition. Best
        // times: (100 + 300) / 2 = 200 for chapter 0 and 800 for chapter 4, so 500; a plain mean
        // over the three levels would give 400.
        Assert.Equal((3.75f, 500f, 3.25f, 550f),
            (expedition.bestRun_skillLevel, expedition.bestRun_time, expedition.worstRun_skillLevel, expedition.worstRun_time));
        // Chapter 0 has a mean best skill level of 5.5 and is counted under 5, so the fraction is
        // dropped.
        Assert.Equal([0, 0, 1, 0, 0, 1, 0], expedition.numberOfChaptersWithSkillLevel.ToArray());
        var orb = Calculator.GetOrbStatistics(0);
        Assert.Equal((300f, 4 / 216f, 5, 3, 2, 1),
            (orb.bestRun_time, orb.progress, orb.nrOfRuns, orb.chaptersPlayed, orb.expeditionsPlayed,
                orb.nrOfLevelsPlayedTwiceOrMore));
        Assert.Equal([0, 1, 1, 0, 0, 1, 1], orb.numberOfLevelsWithSkillLevel.ToArray());
        Assert.Equal(-1, Calculator.GetExpeditionStatistics(0, 1).bestRun_time);
    }

    [Fact]
    public void FiguresAreKeptUntilAnyWriterChangesARecord()
    {
        Action[] writers =
        [
            () => Calculator.ResetChapter(0, 0, 0),
            () => Calculator.ResetExpedition(0, 0),
            () => Calculator.BookAbandonedRun([170]),
            game.App.EraseProgress,
        ];
        foreach (var write in writers)
        {
            Save((0, 0, 0), new(0, 500, 6));
            Assert.Same(Calculator.GetOrbStatistics(0), Calculator.GetOrbStatistics(0));
            Assert.Equal(500, Calculator.GetOrbStatistics(0).bestRun_time);
            // Read before the write, so that a kept figure that outlives its record would show up
            // as unchanged. In the last round it is 8500, left by the abandoned run, which a save
            // of 500 cannot lower.
            float worst = Calculator.GetOrbStatistics(0).worstRun_time;
            write();
            Assert.NotEqual(worst, Calculator.GetOrbStatistics(0).worstRun_time);
        }
    }

    /// <summary>
    /// A limit of 170 seconds is 8500 ticks at skill level 0. The quit replaces the best or the
    /// worst time only where it goes beyond it, and brings its 0 along. It makes the run count 1 on
    /// an unplayed level but leaves an existing count of 2 alone.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 8500, 0, 8500, 0, 1)]
    [InlineData(new[] { 9000, 9500 }, 8500, 0, 9500, 3, 2)]
    [InlineData(new[] { 4000, 5000 }, 4000, 3, 8500, 0, 2)]
    public void AQuitCountsAsTheSlowestLimit(int[] earlier, int best, int bestSkill, int worst, int worstSkill, int runs)
    {
        game.PreGame.SelectCareerLevel(0, 0, 0);
        Array.ForEach(earlier, time => Save((0, 0, 0), new(0, time, 3)));
        Calculator.BookAbandonedRun([170]);
        Assert.Equal(new(bestSkill, best, worstSkill, worst, runs, 0), Calculator.GetLevelStats(0, 0, 0, 0));
    }

    /// <summary>
    /// For best time, worst skill level and run count the lower figure wins, so the -1 or 0 of the
    /// member who has not played shows through. The other figures take the higher one.
    /// </summary>
    [Fact]
    public void AGroupHasPlayedALevelOnlyOnceEveryoneHas() => Assert.Equal(
        new(5, -1, -1, 1200, 0, 10),
        UniversalCalculator.MergeLevelStatistics([new(5, 900, 2, 1200, 3, 10), new(-1, -1, -1, -1, 0, 0)]));

    /// <summary>
    /// Seconds are cut to whole ones before they meet a limit: 549 ticks are 10.98 s and still
    /// within 10, while 550 are 11 s and drop a level. The bar barely moves between the two. The
    /// seventh limit changes the position only.
    /// </summary>
    [Theory]
    [InlineData(10, 9, 549, 6, 0.862f)]
    [InlineData(10, 9, 550, 5, 0.861f)]
    [InlineData(10, 9, 100, 6, 1f)]
    [InlineData(10, 9, 8550, 0, 0.033f)]
    [InlineData(10, 10, 549, 6, 0.931f)]
    public void ATimeHasASkillLevelAndAPlaceOnTheBar(int sixth, int seventh, int ticks, int skillLevel, float position)
    {
        var scale = new SkillScale([170, 100, 35, 20, 15, sixth, seventh]);
        Assert.Equal(skillLevel, scale.GetSkillLevel(ticks));
        Assert.Equal(position, scale.GetSliderProgess(ticks), 0.001f);
    }

    [Fact]
    public void EditingEarnsExperienceByTheWholeSecondFromTheFirstStart()
    {
        var experience = game.App.ManagePlayerLevel;
        experience.PlayerXP = 359;
        experience.StartRecordingPlayTime();
        game.Clock.Advance(TimeSpan.FromSeconds(90.7));
        // A second start must not move the starting time, or the 90.7 seconds would be lost.
        // Likewise the second stop must add nothing.
        experience.StartRecordingPlayTime();
        experience.StopRecordingPlayTime();
        experience.StopRecordingPlayTime();
        Assert.Equal((3, 149), (experience.GetLevel(), experience.GetXpToNextLevel()));
    }

    /// <summary>
    /// The level has to be selected first, because the run passed to SaveStats does not say where
    /// it was played.
    /// </summary>
    private void Save((int Expedition, int Chapter, int Level) at, FinishedRun run)
    {
        game.PreGame.SelectCareerLevel(at.Expedition, at.Chapter, at.Level);
        Calculator.SaveStats(run);
    }
}
