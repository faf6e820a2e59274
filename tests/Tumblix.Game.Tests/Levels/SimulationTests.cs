/*
 * Plays levels step by step through the simulation and checks the states it leaves behind. Most
 * tests build a Playground around a layout or a few solids, call Play with a step count and held
 * input, and assert on the returned states; others step the LevelSimulation directly. The block
 * tests need no orb and ask a block or layout for its state at a given step. Positions are
 * compared within ranges where contact happens mid-step, and exactly where nothing may have moved.
 */
using static Tumblix.Game.Tests.Levels.Playground;

namespace Tumblix.Game.Tests.Levels;

public sealed class SimulationTests
{
    /// <summary>
    /// Everything lies along x in the order an orb rolling right meets it: coins at 5 and 7, then
    /// the finish box from 10 to 11.
    /// </summary>
    private static readonly LevelLayout Strip = new([Floor], [new(5, 0.5f), new(7, 0.5f)], [new(0, 1)], [new Box(10, 0, 11, 5)]);

    [Fact]
    public void LinesAndCoinsAreEachReportedOnceAndLeavingTheLevelIsNoticed()
    {
        var ground = new Playground(Strip);
        var run = ground.Play(1400, move: 1);

        // Assert.Single fails on no match as well as on two, so one line checks both that the
        // event came once and where. The finish event is due near x = 9.5, when the orb's edge,
        // not its centre, reaches the box at 10.
        Assert.InRange(Assert.Single(run, step => step.Events.HasFlag(OrbEvents.LeftStart)).Position.X, 2.25f, 2.45f);
        Assert.InRange(Assert.Single(run, step => step.Events.HasFlag(OrbEvents.EnteredFinish)).Position.X, 9.5f, 9.7f);
        Assert.Equal(0, ground.Level.Pickups.CoinsLeft);
        Assert.True(run[^1].Events.HasFlag(OrbEvents.OutOfBounds));
    }

    [Fact]
    public void OrbsPassThroughEachOtherAndARestartReturnsOnlyOrdinaryCoins()
    {
        var level = new LevelSimulation(Strip, orbs: 2);
        // Three pickups now lie ahead: a fragment at 5 in place of the first coin, the ordinary
        // coin at 7, and a coin at 8 that is told not to come back.
        level.Pickups.Replace(0, position => new CollectableFragment(position, 3));
        level.Pickups.Add(new Coin(new Vector2(8, 0.5f)) { shouldReinstantiateAfterCollectInNextRound = false });
        // The idle orb stands at x = 3, right in the way of the one that rolls. Any contact would
        // shift it, hence the exact comparison below.
        level.Place(level.Orbs[0], new Vector2(3, 0.5f));
        level.Orbs[1].Input = new OrbInput(1, false);
        List<Pickup> collected = [];
        for (int step = 0; step < 70; step++)
        {
            level.Step();
            // Gathered after each step, because the list covers only the pickups of the latest
            // one.
            collected.AddRange(level.Pickups.JustCollected);
        }

        Assert.Equal(3, level.Orbs[0].Position.X);
        Assert.Equal([level.Orbs[1], level.Orbs[1], level.Orbs[1]], collected.Select(pickup => pickup.CollectedBy));
        level.Restart();
        // The list is reused, so the single match also relies on FindIn dropping the three pickups
        // gathered before.
        level.Pickups.FindIn(Strip.Bounds, collected);
        Assert.Equal(7, Assert.Single(collected).originalPosition.X);
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(0.5, 25)]
    public void AVanishingBlockLastsASecondOfRealTime(double timeScale, int expectedSteps)
    {
        var level = new Playground(Vector2.UnitY, Block(new DissolvingPlattform())).Level;
        while (level.Blocks.IsSolid(0) && level.Blocks.Steps < 100)
        {
            // Dividing by the time scale keeps a second of real time: at 0.5 a step lasts 0.04 s,
            // and 25 of them make one second. The bound of 100 steps ends the loop if the block
            // never goes.
            level.Step(0.02 / timeScale);
        }

        Assert.Equal(1 + expectedSteps, level.Blocks.Steps);
        Assert.Equal(0.24f, level.Blocks.AlphaOf(0), 0.001f);
        level.Restart();
        Assert.Equal((true, 1f), (level.Blocks.IsSolid(0), level.Blocks.AlphaOf(0)));
    }

    /// <summary>
    /// The rows fit a counter that rises each step, hides the block on reaching the rate, and shows
    /// it and starts over at twice the rate. From 4 with rate 3 it reaches 6 in step 3 and 3 again
    /// in step 6, which gives five solid steps. From 7 it meets neither value, and a rate of 0
    /// never hides the block.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "###...###...")]
    [InlineData(3, 3, "...###...###")]
    [InlineData(3, 4, "#####...###.")]
    [InlineData(3, 7, "############")]
    [InlineData(0, 0, "############")]
    public void AFlashingBlockFollowsItsCounter(int rate, int counter, string solidAfterEachStep)
    {
        var block = new FlashingPlatform { flashingRate = rate, counterInitial = counter };
        Assert.Equal(
            solidAfterEachStep, string.Concat(Enumerable.Range(1, 12).Select(step => block.After(step).IsSolid ? '#' : '.')));
    }

    [Theory]
    [InlineData(2, 2, false, -2, 2)]
    [InlineData(2, 2, true, 2, -2)]
    [InlineData(2, -2, false, -2, 2)]
    [InlineData(0, 2, false, 0, 0)]
    [InlineData(2, 0, false, -2, -2)]
    public void ASineBlockCrossesItsRangeInTwoSeconds(float range, float speed, bool inverted, float first, float later)
    {
        var block =
            Block(new MovingPlattformSinusLerp { range = new(range, 0), speed = speed, startDirectionInverted = inverted });
        Assert.Equal((first, later), (block.PoseAfter(0).Position.X, block.PoseAfter(100).Position.X));
    }

    [Fact]
    public void ATriggerReversedBlockTurnsAtAFinishLineInItsWay()
    {
        var ram = Block(new TriggerEnterMovingPlatform { abruptStop = true }, width: 2);
        // The path is known from the layout alone, without a step. The block is 2 wide, so its
        // right edge meets the finish at x = 2 when its centre is at 1.
        var (from, to) = new LevelLayout([ram], [], [], [new Box(2, -1, 3, 1)]).Solids[0].Path!.Value;
        Assert.Equal(-2.95f, from.X, 0.1f);
        Assert.Equal(1, to.X, 0.1f);
    }

    [Fact]
    public void ASavedStateReplaysIdenticallyAndSteppingAllocatesNothing()
    {
        var ground = new Playground(
            new Vector2(0, 4),
            Floor,
            Block(new DissolvingPlattform(), y: 2, width: 12),
            Block(new MovingPlatform { range = new(2, 1) }, x: 12, y: 2),
            Block(new SpinningPlattform { spinningSpeed = 90 }, x: 20, y: 2));
        // Saving happens after some steps, so the state to restore differs from that of a fresh
        // level.
        ground.Play(20);
        var saved = (Blocks: ground.Level.Blocks.Save(), ground.Orb.State);
        var first = ground.Play(45).Concat(ground.Play(250, move: 1, jump: true)).ToList();

        // The restart wipes the blocks first, so an identical replay can only come from the
        // restored state.
        ground.Level.Restart();
        ground.Level.Blocks.Restore(saved.Blocks);
        ground.Orb.State = saved.State;
        Assert.Equal(first, ground.Play(45).Concat(ground.Play(250, move: 1, jump: true)));

        ground.Orb.Input = new OrbInput(-1, true);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 0; step < 250; step++)
        {
            ground.Level.Step();
        }

        // 1000 bytes over 250 steps leave 4 per step, less than the smallest object takes, so even
        // one allocation per step would show.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    [Fact]
    public void ATeleportThatFindsNoFreePlaceLeavesTheOrbWhereItIs()
    {
        var open = new Playground(Vector2.UnitY, Floor);
        Assert.True(open.Level.Teleport(open.Orb, 400, new RunRandom(1)));
        Assert.True(new Box(-1, 0, 4, 3.8f).Contains(open.Orb.Position));

        // The four slabs leave a hole of 1 by 1 around the origin, which the orb fills.
        Solid[] cell = [Ground(-9, -9, 9, -0.5f), Ground(-9, 0.5f, 9, 9), Ground(-9, -1, -0.5f, 1), Ground(0.5f, -1, 9, 1)];
        var shut = new Playground(Vector2.Zero, cell);
        Assert.False(shut.Level.Teleport(shut.Orb, 400, new RunRandom(1)));
        Assert.Equal(Vector2.Zero, shut.Orb.Position);
    }

    [Fact]
    public void RandomPlayOnGeneratedLevelsNeverEndsUpInsideTheGround()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            // One seeded generator makes both the map and the moves, so the seed in the failure
            // message is enough to replay a run.
            var random = new Random(seed);
            var layout = TrainingMap.Generate(random).ToLayout(0);
            var ground = new Playground(layout);
            Solid[] terrain = [.. layout.Solids.Where(solid => solid.Kind == SolidKind.Ground)];
            for (int decision = 0; decision < 150; decision++)
            {
                var at = ground.Play(10, random.Next(4) == 0 ? -1 : 1, random.Next(2) == 0)[^1].Position;
                // Shapes are relative to their solid, so its position is subtracted first. Only
                // the last of every ten steps is checked.
                Assert.True(terrain.All(solid => solid.Shape.DistanceTo(at - solid.Position, out _) > 0.45f), $"{seed}: {at}");
            }
        }
    }
}
