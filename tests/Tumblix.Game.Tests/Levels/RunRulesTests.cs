/*
 * Tests three rules of a run: how the skill level falls with time, how an ability is spent and
 * reloaded, and how often coins give way to fragments or videos. The first two tick RunClock and
 * AbilityCharge directly, with no game around them. The third draws many maps from a
 * GenesisMapSpawner with a fixed seed, so its counts repeat from run to run.
 */
using Tumblix.Game.Levels;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Levels;

public sealed class RunRulesTests
{
    [Theory]
    [InlineData(9, 15, 500, 6)]
    [InlineData(9, 15, 501, 5)]
    [InlineData(10, 10, 551, 5)]
    [InlineData(10, 10, 552, 4)]
    [InlineData(9, 15, 20_000, 0)]
    public void TheSkillLevelFallsByOneATickOnceALimitsSecondIsOver(int limitOfSix, int limitOfFive, int ticks, int expected)
    {
        // Fifty ticks make a second, and the limit's own second still counts: with a limit of 9,
        // level 6 lasts through tick 500. With both limits at 10, tick 551 gives 5 and only tick
        // 552 gives 4, because a tick takes at most one level.
        var clock = new RunClock([170, 100, 35, 20, limitOfFive, limitOfSix, 0]);
        clock.Reset(worldRecord: 3);
        for (int tick = 0; tick < ticks; tick++)
        {
            clock.Tick();
        }

        // The record of 3 seconds is long over, and its countdown must stop at 0 rather than go
        // negative.
        Assert.Equal((ticks, expected, 0), (clock.stopWatch, clock.currentSkillLevel, clock.cmWorldRecordCountdown));
        Assert.InRange(clock.SkillTimeLeft, 0, 1);
    }

    [Fact]
    public void AnAbilityLastsReloadsAndIsReadyAgain()
    {
        var ability = new AbilityCharge(abilityDuration: 70, abilityReload: 200);
        // Returns how many ticks pass until the condition holds; First throws if a thousand are
        // not enough.
        int TicksUntil(Func<bool> condition) => Enumerable.Range(1, 1000).First(_ =>
        {
            ability.Tick();
            return condition();
        });

        ability.Activate();
        Assert.Equal(71, TicksUntil(() => !ability.abilityActive));
        Assert.Equal(201, TicksUntil(() => ability.IsReady));
        ability.Activate();
        // The second use, started on the very tick the ability became ready, lasts 70 ticks where
        // the first took 71.
        Assert.Equal(70, TicksUntil(() => !ability.abilityActive));
    }

    [Fact]
    public void AboutOneLevelInSevenCarriesAFragmentAndOneInEightOfTheRestAVideoButNeverTheFirst()
    {
        using var game = TestGame.Start();
        var spawner = new GenesisMapSpawner(game.PreGame, new Random(1), game.App.LocalLog, game.App.Debug);
        List<Pickup> Swapped(int level, bool adIsReady, int draws)
        {
            game.PreGame.SelectCareerLevel(0, 0, level);
            return [.. Enumerable.Range(0, draws).SelectMany(_ =>
            {
                // Each draw sets the map anew before swapping, so swaps do not pile up from one
                // draw to the next.
                spawner.SetMap();
                spawner.SpawnFragmentsAndVideoAds([0], adIsReady);
                var played = spawner.CreateRun([OrbLoadout.Of(0, game.App.Halvex)], game.App.RunServices).Level;
                // The spawner's own coin count has to allow for the coins that were swapped away.
                Assert.Equal(played.Pickups.CoinsLeft, spawner.nrOfCoinsInActiveMap);
                List<Pickup> all = [];
                played.Pickups.FindIn(played.Layout.Bounds, all);
                return all.Where(pickup => pickup is not Coin);
            })];
        }

        var swapped = Swapped(level: 1, adIsReady: true, draws: 400);
        // One in seven of 400 is about 57 fragments; one in eight of the remaining 343 is about 43
        // videos. The ranges leave room for chance.
        Assert.InRange(swapped.OfType<CollectableFragment>().Count(), 40, 75);
        Assert.InRange(swapped.OfType<CollectableVideoAd>().Count(), 27, 60);
        Assert.All(Swapped(level: 1, adIsReady: false, draws: 50), pickup => Assert.IsType<CollectableFragment>(pickup));
        Assert.Empty(Swapped(level: 0, adIsReady: true, draws: 50));
    }
}
