/*
 * Drives a stage frame by frame and checks how its fixed steps, waits and routines keep time and
 * end. Probe counts steps and the ticks of two endless routines, one on game time and one on real
 * time, while Faulty throws on purpose. TestStage loads the first scene in its constructor, so the
 * components are in place before a test first calls Run.
 */
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Tests.Scenes;

public sealed class StageTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(90)]
    [InlineData(144)]
    public void StepsAndWaitsDoNotDriftWithTheFrameRate(int framesPerSecond)
    {
        // Ten seconds at half speed are 5 of game time: 250 steps of 0.02 and 125 waits of 0.04,
        // against 250 real waits. At 24 frames a second there are just 240 frames, so a wait must
        // carry its overshoot into the next and some frames must tick twice.
        var probe = new Probe();
        var test = new TestStage(probe);
        test.Stage.Time.Scale = 0.5f;

        test.Run(10, framesPerSecond);

        Assert.Equal((250, 125, 250), (probe.Steps, probe.GameTicks, probe.RealTicks));
    }

    [Fact]
    public void APauseStopsOnlyGameTimeAndAStallIsDropped()
    {
        var probe = new Probe();
        var test = new TestStage(probe);

        test.Stage.Time.Scale = 0;
        test.Run(1);
        Assert.Equal((0, 0, 25), (probe.Steps, probe.GameTicks, probe.RealTicks));

        // An hour in one frame may yield 10 steps at most, and between 1 and 7 real ticks beyond
        // the 25 already counted.
        test.Stage.Time.Scale = 1;
        test.Stage.Advance(3600);
        Assert.InRange(probe.Steps, 1, 10);
        Assert.InRange(probe.RealTicks, 26, 32);
    }

    [Fact]
    public void ARoutineEndsWithItsScene()
    {
        var probe = new Probe();
        var test = new TestStage(probe);

        test.Stage.Scenes.Load("Second");
        test.Run(1);

        Assert.Equal(0, probe.RealTicks);
    }

    [Fact]
    public void StoppingARoutineStopsTheOneItWaitsFor()
    {
        // The outer routine does nothing but await the inner one. Were the inner one left running,
        // the second after the stop would take progress from 0.5 to 1.
        var test = new TestStage(new Stack());
        var wait = new Waiter(test.Stage.Scheduler);
        float progress = 0;
        var outer = Outer();

        test.Run(0.5);
        outer.Stop();
        test.Run(1);

        Assert.Equal(0.5f, progress, 0.01f);

        async Routine Outer() => await wait.Over(1, t => progress = t);
    }

    [Fact]
    public void AnExceptionCostsOnlyTheCallThatThrewIt()
    {
        // Faulty stands before the probe, so its exception would cost the probe its steps if it
        // ended the whole round.
        var probe = new Probe();
        var test = new TestStage(new Stack { new Faulty(), probe });

        test.Run(1);

        Assert.Equal(50, probe.Steps);
        // The step throws again and again, so its message may recur, but the routine fails once
        // and must be reported once.
        Assert.Contains(test.Bugs, bug => bug.Contains("in a step"));
        Assert.Single(test.Bugs, bug => bug.Contains("on another thread"));
    }

    private sealed class Probe : Component
    {
        public int Steps, GameTicks, RealTicks;

        protected override void Start()
        {
            _ = Repeat(() => Wait.Seconds(0.04), () => GameTicks++);
            _ = Repeat(() => Wait.RealSeconds(0.04), () => RealTicks++);
        }

        protected override void FixedUpdate() => Steps++;

        /// <summary>
        /// Takes a function rather than a delay, so that each round awaits a new one.
        /// </summary>
        private static async Routine Repeat(Func<Delay> delay, Action tick)
        {
            while (true)
            {
                await delay();
                tick();
            }
        }
    }

    private sealed class Faulty : Component
    {
        protected override void Start() => _ = Fail();

        protected override void FixedUpdate() => throw new InvalidOperationException("in a step");

        private async Routine Fail() => await Wait.For(Task.FromException(new InvalidOperationException("on another thread")));
    }
}
