/*
 * Tests how the orb moves by stepping a bare LevelSimulation through Playground, without a scene
 * or frames. Each test builds its solids, calls Play one or more times with a steering value and a
 * jump flag, and checks the trace of positions, velocities and events. Calls on one Playground
 * continue the same motion, so their order matters. Fifty steps make a second, which is how step
 * counts turn into the speeds and durations checked here.
 */
using static Tumblix.Game.Tests.Levels.Playground;

namespace Tumblix.Game.Tests.Levels;

public sealed class OrbMotionTests
{
    private static readonly Vector2 OnTheFloor = new(0, OrbBody.Radius);

    [Fact]
    public void AJumpIsThreeHighEightWideAndLastsASecond()
    {
        var ground = new Playground(OnTheFloor, Floor);
        // The first 50 steps only bring the orb up to speed, and the last of them gives the X from
        // which the jump's width is measured.
        float takeOff = ground.Play(50, move: 1)[^1].Position.X;
        // Jump is held for a single step, because the second Play replaces the input. Its 70 steps
        // leave room for a flight of about 50.
        var flight = ground.Play(1, move: 1, jump: true).Concat(ground.Play(70, move: 1)).ToList();

        // The index counts from zero, so landing + 1 is the number of steps in the air. Without a
        // landing it would be 0 and fail the range check before the index is used.
        int landing = flight.FindIndex(step => step.Events.HasFlag(OrbEvents.Landed));
        Assert.InRange(landing + 1, 49, 51);
        Assert.InRange(flight.Max(step => step.Position.Y) - OrbBody.Radius, 2.95f, 3.05f);
        Assert.InRange(flight[landing].Position.X - takeOff, 7.9f, 8.3f);
    }

    [Fact]
    public void JumpingAgainstAWallClimbsSixUnitsASecondWhateverItsSeams()
    {
        // Eighty tiles, each one unit high, form a wall with its face at x = 0.5, so the climbing
        // orb passes a seam at every unit.
        var ground = new Playground(OnTheFloor, [Floor, .. Enumerable.Range(0, 80).Select(y => Ground(0.5f, y, 2, y + 1))]);
        var climb = ground.Play(300, move: 1, jump: true);
        // Steps 49 to 299 span 250 steps, or five seconds; the first second is left out because
        // the climb is still settling.
        Assert.InRange((climb[299].Position.Y - climb[49].Position.Y) / 5, 5.5f, 6.2f);
    }

    [Fact]
    public void RollingOffAnEdgeKeepsExactlyOneJump()
    {
        // The ledge ends at x = 1 with nothing beneath, so once the orb has rolled off, a second
        // jump could only start in mid-air.
        var ground = new Playground(OnTheFloor, Ground(-5, -1, 1, 0));
        ground.Play(25, move: 1);
        Assert.Single(ground.Play(60, move: 1, jump: true), step => step.Events.HasFlag(OrbEvents.Jumped));
    }

    [Fact]
    public void SeamsNeitherSlowALandingNorGiveASecondJump()
    {
        Solid[] tiles = [.. Enumerable.Range(-5, 80).Select(x => Ground(x, -1, x + 1, 0))];
        for (int i = 0; i < 500; i++)
        {
            // The start shifts by 0.013 and the drop varies from 2 to 41 units, so the landings
            // meet the seams at many offsets and speeds.
            var ground = new Playground(new Vector2(i * 0.013f, 2 + (i % 40)), tiles);
            // The skipped 25 steps are the run-up to full speed. Jump is then held for 45 steps,
            // fewer than the roughly 50 of a whole flight, so a second Jumped event could only
            // come from a seam.
            var run = ground.Play(110, move: 1).Skip(25).Concat(ground.Play(45, move: 1, jump: true)).ToList();
            Assert.All(run, step => Assert.InRange(step.Velocity.X, 7.99f, 8.01f));
            Assert.Single(run, step => step.Events.HasFlag(OrbEvents.Jumped));
        }
    }

    [Theory]
    [InlineData(3400)]
    [InlineData(3600)]
    [InlineData(1_000_000)]
    public void NoStrengthTunnelsThroughAThinWall(int strength)
    {
        var room = new Box(-3, 0, 3, 6);
        Solid[] walls = [Ground(-4, -0.1f, 4, 0), Ground(-4, 6, 4, 6.1f), Ground(-3.1f, 0, -3, 6), Ground(3, 0, 3.1f, 6)];
        for (int i = 0; i < 100; i++)
        {
            var ground = new Playground(new Vector2(-2.4f + (i * 0.048f), 1 + (i % 4)), walls);
            ground.Orb.SpeedPunch(strength);
            // The product is zero for even i, so half of the starts get the sideways punch alone
            // and the other half both pushes.
            ground.Orb.ThrustJump(i % 2 * strength);
            // A negative growth shrinks the room, so the orb's centre must keep 0.49 from each
            // wall, just under its radius.
            Assert.All(ground.Play(40, move: 1), step => Assert.True(room.Grown(-0.49f).Contains(step.Position)));
        }
    }

    [Fact]
    public void AWedgeStopsTheOrbWithoutSwallowingIt()
    {
        // The underside falls from y = 2 at x = 0 to y = 0 at x = 12. Near x = 6 the gap is about
        // one orb wide, and there the orb has to stop, touching both floor and roof.
        var roof = new Solid(SolidKind.Ground, new Polygon(new(0, 2), new(12, 0), new(12, 3)), Vector2.Zero);
        var last = new Playground(OnTheFloor, Floor, roof).Play(300, move: 1)[^1].Position;
        Assert.InRange(last.Y, 0.49f, 0.51f);
        Assert.InRange(roof.Shape.DistanceTo(last, out _), 0.49f, 0.51f);
    }

    [Fact]
    public void NoMoverPressesTheOrbThroughAThinFloor()
    {
        float[] speeds = [1, 4, 20, 400, 10_000];
        var presses = speeds.Select(speed =>
            Block(new MovingPlattformSinusLerp { range = new(0, 3), speed = speed, startDirectionInverted = true }, y: 2));
        // A blade 7 wide reaches 3.5 from its centre at y = 2, so its ends sweep through the
        // floor's height.
        var blades = speeds.Select(speed => Block(new SpinningPlattform { spinningSpeed = speed * 20 }, y: 2, width: 7));
        foreach (var mover in presses.Concat(blades))
        {
            for (float x = -3; x <= 3; x += 0.5f)
            {
                var ground = new Playground(OnTheFloor with { X = x }, Ground(-200, -0.1f, 200, 0), mover);
                // Steering by -x / 10 rolls the orb gently back towards the mover's middle: from x
                // = 3 it gets -0.3.
                Assert.All(ground.Play(300, move: -x / 10), step => Assert.True(step.Position.Y > 0.45f));
            }
        }
    }

    [Fact]
    public void TheOrbRidesEveryKindOfMover()
    {
        var push = new Vector2(PushedBody.ForceFor(4));
        SpecialBlock[] movers =
        [
            new MovingPlattformSinusLerp { range = new(5, 0), speed = 5 },
            new MovingPlattformSinusLerp { range = new(4, 4), speed = 4 },
            new MovingPlatform { range = new(4, 0) },
            new RigidbodyMovingPlatform { range = new(4, 0), speed = push },
            new RigidbodyMovingPlatform { range = new(0, 4), speed = push, moveHorizontal = false },
            RigidbodyGravityMovingPlatform.Rising(5, 3),
            new TriggerEnterMovingPlatform(),
        ];
        foreach (var mover in movers.Select(special => Block(special, width: 2)))
        {
            // One unit above the block's centre is half its height plus the orb's radius, so the
            // orb starts resting on top.
            var ground = new Playground(mover.PoseAfter(0).Position + Vector2.UnitY, mover);
            var ride = ground.Play(1500);
            // The orb gets no steering, so an area more than 4 across shows that the mover carried
            // it. The next check shows that it is still on top after 30 seconds.
            Assert.True(Box.Enclosing(ride.Select(step => step.Position)).Size.Length() > 4);
            Assert.True(Vector2.Distance(ground.Orb.Position, ground.Level.Blocks.PoseOf(0).Position + Vector2.UnitY) < 0.3f,
                $"{mover.Special}");
        }
    }

    [Fact]
    public void FloatingHoldsTheHeightAndPlacingEndsEveryEffect()
    {
        var ground = new Playground(new Vector2(0, 5), Floor);
        ground.Orb.SetFloating(true);
        ground.Orb.SetLowGravity(true);
        Assert.All(ground.Play(40, move: 1, jump: true), step => Assert.Equal(5, step.Position.Y));

        ground.Level.Place(ground.Orb, new Vector2(0, 5));
        // A fresh orb dropped from the same point is the yardstick. The traces must match exactly,
        // so any speed or effect left over after Place would show.
        Assert.Equal(new Playground(new Vector2(0, 5), Floor).Play(20), ground.Play(20));
    }
}
