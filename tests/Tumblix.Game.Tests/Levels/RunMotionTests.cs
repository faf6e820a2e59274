/*
 * Tests the orb's motion in the full level scene, on maps built from the game's own block
 * templates. Each test changes a flat map relative to its start pad, using FloorOf as the origin,
 * opens it and follows the orb frame by frame with Trace. The bounds assume an orb radius of about
 * 0.5, with 0.05 to spare.
 */
using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Game.Core;
using Tumblix.Harness;
using static Tumblix.Formats.Maps.SerializeableMapContent;

namespace Tumblix.Game.Tests.Levels;

/// <summary>The orb's motion as a player meets it, in the real level scene.</summary>
public sealed class RunMotionTests
{
    /// <summary>
    /// Finds the first normal block of this size; First throws if there is none, so a missing
    /// template fails the test at once.
    /// </summary>
    private static int BlockOf(int width, int height) => AirTemplates.air_chunks.First(chunk =>
        (chunk.totalWidth, chunk.totalHeight, chunk.Page) == (width, height, PiecePage.NormalBlocks)).id;

    private static int Mover =>
        AirTemplates.air_chunks.First(chunk => chunk is { Special: MovingPlattformSinusLerp, totalWidth: 5 }).id;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SeamsNeverSlowTheOrb(bool jump)
    {
        var map = SampleMaps.Flat(pieces: 6);
        // Raising the pad lifts the row of single blocks above the map's own ground, so the orb
        // rolls on their seams.
        map.starts[0].pY += 1;
        var floor = FloorOf(map);
        map.blocks = [.. Enumerable.Range(-2, 50)
            .Select(i => new Block { id = BlockOf(1, 1), pX = floor.X + i, pY = floor.Y - 0.5f })];
        // The orb first settles for 30 ticks and then gains speed for 30, since the check allows
        // no slow frame.
        using var game = TestGame.Start().OpenMap(map).Play(30, 0).Play(30, 1);

        Assert.DoesNotContain(Trace(game.Hold(Key.D).Hold(jump ? Key.Space : Key.None), 7), orb => orb.Velocity.X < 7.9f);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    [InlineData(11)]
    public void NoAbilityAtFullStrengthTunnelsOutOfACell(int orbNr)
    {
        var map = SampleMaps.Flat();
        var floor = FloorOf(map);
        // The wall's face is at floor.X + 2 and the roof's underside at floor.Y + 3.5. Less the
        // radius, the centre may reach 1.5 to the right and 3 up, which gives the limits 1.55 and
        // 3.05 below.
        map.blocks =
        [
            new() { id = BlockOf(1, 8), pX = floor.X + 2.5f, pY = floor.Y + 4 },
            new() { id = BlockOf(12, 1), pX = floor.X, pY = floor.Y + 4 },
        ];
        using var game = TestGame.Start();
        game.PreGame.selectedOrb = orbNr;
        game.Prefs.Set(game.App.Halvex.GetAbilityDuartionCode(), Halvex.HighestUpgradeLevel);
        // Shift comes 0.05 seconds after the jump begins, so the ability fires while the orb is
        // heading for wall and roof.
        game.OpenMap(map).Play(30, 0).Hold(Key.D).Hold(Key.Space).Wait(0.05).Press(Key.LeftShift);

        Assert.Equal(1, game.Player.abilityUsedInCurrentRun);
        Assert.All(Trace(game, 2), orb => Assert.True(orb.Position - floor is { X: < 1.55f, Y: > 0.45f and < 3.05f }));
    }

    [Fact]
    public void ALiftDoesNotPressTheOrbThroughTheFloor()
    {
        var map = SampleMaps.Flat();
        var floor = FloorOf(map);
        // A mover swings by its range to both sides, so this one would go from 7 above the floor
        // to 1 below it, straight through the orb's place.
        map.movings = [new() { id = Mover, pX = floor.X, pY = floor.Y + 3, range = new(0, 4), spd = 8 }];
        using var game = TestGame.Start().OpenMap(map);

        Assert.All(Trace(game, 8), orb => Assert.True(orb.Position.Y > floor.Y + 0.45f));
    }

    [Fact]
    public void TheOrbRidesAFerry()
    {
        var map = SampleMaps.Flat();
        (map.starts[0].pX, map.starts[0].pY) = (map.starts[0].pX + 12, map.starts[0].pY + 4);
        var deck = FloorOf(map);
        map.movings = [new() { id = Mover, pX = deck.X, pY = deck.Y - 0.5f, range = new(2, 0), spd = 2 }];
        using var game = TestGame.Start().OpenMap(map).Wait(0.5);

        var ride = Box.Enclosing(Trace(game, 12).Select(orb => orb.Position));
        // A range of 2 to each side makes a ride of 4, and the height must hardly change.
        Assert.True(ride.Size is { X: > 3.5f, Y: < 0.1f }, $"{ride}");
    }

    [Fact]
    public void AnOrbThatFallsOffTheMapComesBackWithItsClockRunning()
    {
        var map = SampleMaps.Flat();
        // Without the ground from 8 units past the start, holding D leads over an edge.
        map.ground = [.. map.ground.Where(piece => piece.pX < map.starts[0].pX + 8)];
        using var game = TestGame.Start().OpenMap(map).Hold(Key.D);
        var start = game.Run.Course.StartOf(0);

        // D is released during the fall, so the orb stays at the start once it is back and the
        // exact comparison can succeed.
        game.WaitFor(() => game.Player.Orb.Position.Y < start.Y - 5)
            .Release(Key.D).WaitFor(() => game.Player.Orb.Position == start, seconds: 5);
        Assert.True(game.Player is { runHasStarted: true, stopWatch: > 50 });
    }

    /// <summary>The middle of the start pad's lower edge.</summary>
    private static Vector2 FloorOf(SerializeableMapContent map) =>
        new(map.starts[0].pX, map.starts[0].pY - LevelLayout.StartPadSize.Y / 2);

    private static List<OrbState> Trace(TestGame game, int seconds)
    {
        var orb = game.Player.Orb;
        // The chain is lazy, so each state is read right after its own frame and before the next
        // one.
        return [.. Enumerable.Range(0, seconds * game.Setup.FramesPerSecond).Select(_ => game.Frame()).Select(_ => orb.State)];
    }
}
