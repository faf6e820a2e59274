/*
 * Tests how keys, fingers and the tutorial reach a run, and that the result does not depend on the
 * frame rate. The simulation advances in steps of a fiftieth of a second while input arrives with
 * frames, so several tests look at what happens between the two. Games are driven through
 * TestGame, which holds, presses and releases keys or posts pointer events, and the player's
 * counters and the orb's position are then checked.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Game.Core;
using Tumblix.Game.Levels.Screens;
using Tumblix.Game.Levels.Screens.Hud;
using Tumblix.Harness;

namespace Tumblix.Game.Tests.Levels;

public sealed class RunInputTests
{
    private const int SpeedPunchOrb = 5;

    [Fact]
    public void TheSameInputsGiveTheSameRunAtEveryFrameRate()
    {
        // The query is lazy: the games are played, and the checks inside them run, only when the
        // last line counts the distinct results.
        var runs = Settings.FrameRates.Select(rate =>
        {
            using var game = TestGame.Start(new TestSetup { FramesPerSecond = rate });
            int time = game.OpenLevel(0, 0, 5).PlayRoute().Player.stopWatch;
            // A replay of the same route without the game must need just as many ticks.
            Assert.Equal(new Tools.Levels.Replay(game.Run.Course.Layout, game.Level.Map.Route!).RunTicks, time);

            game.PreGame.selectedOrb = SpeedPunchOrb;
            game.OpenMap(SampleMaps.Flat()).Play(60, 1).Hold(Key.LeftShift).Play(40, 1);
            // Shift stays down for 40 ticks and still counts as one use.
            Assert.Equal(1, game.Player.abilityUsedInCurrentRun);
            return (time, game.Player.Orb.Position);
        });

        // Time and position are compared exactly, so the smallest drift at one frame rate gives a
        // second result and fails.
        Assert.Single(runs.Distinct());
    }

    [Fact]
    public void TestPlayTakesTheSameTimeAsTheLevelScene()
    {
        using var game = TestGame.Start();
        var map = SampleMaps.Flat();
        int time = game.OpenMap(map).RollToFinish(jump: true).Player.stopWatch;

        var play = LevelPlay.ForTest(game.App, new Course(game.Run.Course.Layout, map.skillLevelTimes));
        List<int> tested = [];
        play.Finished += player => tested.Add(player.stopWatch);
        game.Open(SceneNames.Settings).Stage.Scenes.Active!.Refill([play]);
        // Fifty spare ticks follow the expected finish, so a late or repeated Finished event would
        // show up in the list.
        game.Play(time + 50, 1, jump: true);
        Assert.Equal([time], tested);
    }

    [Fact]
    public void ATapBetweenTwoStepsIsNotLost()
    {
        // At 120 frames a second a frame is shorter than a step of 1/50 second, so some frames run
        // no step at all.
        using var game = TestGame.Start(new TestSetup { FramesPerSecond = 120 }).OpenMap(SampleMaps.Flat()).Play(40, 0);
        var before = game.Player.Orb.Position;

        game.Hold(Key.W).Release(Key.W).Hold(Key.D).Release(Key.D).Frame();
        // The unchanged position proves that no step ran in the frame of the taps. The movement
        // afterwards can therefore only come from taps kept for the next step.
        Assert.Equal(before, game.Player.Orb.Position);
        Assert.True(game.Wait(0.2).Player.Orb.Position - before is { X: > 0, Y: > 1 });
    }

    [Fact]
    public void TheKeyThatConfirmsARestartDoesNotJumpOffThePad()
    {
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat()).Play(60, 1).Press(Key.Escape, Key.Down);
        game.Hold(Key.Space).Wait(2);
        // The restart cost 12 of the 1000 coins, so it went through; Space is still held, yet the
        // new run has not started.
        Assert.Equal((988, false), (game.Bank.coins, game.Player.runHasStarted));
    }

    [Fact]
    public void TheKeyThatConfirmsMovingBackCountsAsNoJump()
    {
        // The second Down moves from the restart to the button for moving back.
        using var game = TestGame.Start().OpenMap(SampleMaps.Flat()).Play(60, 1).Press(Key.Escape, Key.Down, Key.Down);
        game.Hold(Key.Space).Wait(1);
        Assert.Equal((1, 0), (game.Stage.Time.Scale, game.Player.jumpsInCurrentRun));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FingersSteerJumpAndUseTheAbilityUntilAKeyIsPressed(bool fixedJoystick)
    {
        using var game = TestGame.Start();
        game.App.Settings.FixedJoystick = fixedJoystick;
        var controls = game.OpenMap(SampleMaps.Flat()).Wait(1).Find<PlayerControls>();
        // A fixed joystick is touched near its resting place, the other one 150 further right,
        // where it has to follow the finger.
        var thumb = controls.joystick.ToStage(controls.joystick.RestingPlace) + new Vector2(fixedJoystick ? 0 : 150, -30);

        game.Post(
            new InputEvent.PointerDown(new(thumb, Id: 1)),
            new InputEvent.PointerMoved(new(thumb + new Vector2(Joystick.Travel * 0.35f, 0), Id: 1)));
        // A shift of 35% of the travel gives 4, half the full speed of 8.
        Assert.Equal(4, game.Wait(1).Player.Orb.Velocity.X, tolerance: 0.01f);
        // Other ids make these a second and a third finger, while the first goes on steering.
        game.Post(
            new InputEvent.PointerDown(new(controls.jump.StageBounds.Center, Id: 2)),
            new InputEvent.PointerDown(new(controls.btn_specialAbility.StageBounds.Center, Id: 3)));
        // The jump finger is never lifted, so the orb jumps again on landing.
        Assert.Equal(
            (2, 1, 1f), (game.Wait(2.2).Player.jumpsInCurrentRun, game.Player.abilityUsedInCurrentRun, controls.jump.Opacity));

        Assert.Equal(0, game.Press(Key.A).Wait(1).Find<Joystick>().Opacity);
    }

    [Fact]
    public void TheTutorialHoldsBackEachControlUntilItsLessonAndWaitsInAPause()
    {
        using var game = TestGame.Start(new TestSetup { IsNewPlayer = true }).OpenLevel().Wait(1);
        float start = game.Player.Orb.Position.X;
        // D stays held from here on, but neither it nor Shift has any effect before its lesson.
        game.Hold(Key.D).Press(Key.LeftShift).Wait(2);
        Assert.True(game.Shows("Press Space") && game.App.Settings.TutorialCompleted);
        Assert.Equal((start, 0), (game.Player.Orb.Position.X, game.Player.abilityUsedInCurrentRun));

        Assert.Equal(0, game.Press(Key.Escape).Wait(20).Stage.Time.Scale);
        // At the lesson for Shift the tutorial slows time to 0.2; using the ability replaces that
        // with slow motion's 0.5 and ends the tutorial.
        game.Press(Key.Escape).WaitFor(() => game.Stage.Time.Scale == 0.2f, seconds: 20);
        Assert.True(game.Player.runHasStarted && game.Frame().Shows("Press Shift"));

        // The first orb's ability is slow motion.
        Assert.Equal(0.5f, game.Press(Key.LeftShift).Stage.Time.Scale);
        Assert.Empty(game.All<Tutorial>());
    }

    [Fact]
    public void TheFinishEndsTheTutorial()
    {
        using var game = TestGame.Start(new TestSetup { IsNewPlayer = true }).OpenMap(SampleMaps.Flat(pieces: 0)).RollToFinish();
        // A lesson that outlived the finish would show as a time scale below 1.
        Assert.Equal(1, game.Wait(10).Stage.Time.Scale);
    }
}
