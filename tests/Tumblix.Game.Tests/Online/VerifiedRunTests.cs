/*
 * Plays store maps with scripted keys and checks that the server's record holds the same time as
 * the player's own stopwatch. In each test one device, Ada, uploads a map and a second, Bo,
 * downloads and plays it, so a place in the store can only come from Bo's run. The first two tests
 * build a flat course and add blocks to it; the last reads a map and its route from a text file.
 * Steps on a device are chained and their order is part of the input, since a key pressed at
 * another tick gives another run.
 */
using System.Globalization;
using Tumblix.Engine.Input;
using Tumblix.Formats.Maps;
using Tumblix.Game.Levels.Career;
using Tumblix.Game.Levels.Screens;
using Tumblix.Harness;
using Rule = Tumblix.Formats.Maps.SerializeableMapContent.Rule;

namespace Tumblix.Game.Tests.Online;

/// <summary>
/// A run played with keys on a store map is played again by the server, whatever the blocks, power-ups and ability did in it,
/// and places as it was played.
/// </summary>
public sealed class VerifiedRunTests : RealServerTest
{
    // The first air piece of each kind of special block.
    private const int Vanishing = 56;
    private const int Ferry = 61;
    private const int Flashing = 68;
    private const int Spinner = 74;
    private const int Ram = 78;

    [Theory]
    [InlineData(Vanishing, PowerUp.SlowMotion)]
    [InlineData(Ferry, PowerUp.TimeLapse)]
    [InlineData(Flashing, PowerUp.LowGravity)]
    [InlineData(Spinner, PowerUp.SpeedPunch)]
    [InlineData(Ram, PowerUp.RandomTeleport)]
    [InlineData(Flashing, PowerUp.CoinDash)]
    public void ARunWithBlocksPowerUpsAndTheAbilityPlacesAsItWasPlayed(int block, PowerUp powerUp)
    {
        using var ada = NewDevice().SignUp("Ada");
        using var bo = NewDevice().SignUp("Bo");
        var course = SampleMaps.Flat(pieces: 3, coins: 3, new Rule { type = Rule.Type.Jumps, oprtr = Rule.Operator.IsMoreThan, value = 1 });
        course.mapTitle = "Blocks";
        var start = new Vector2(course.starts[0].pX, course.starts[0].pY);
        // The blocks stand 6, 14 and 22 units right of the start and 2.2 above it, so that a
        // jumping orb meets the same kind three times in one run.
        course.blocks = [.. new[] { 6, 14, 22 }.Select(x => new SerializeableMapContent.Block { id = block, pX = start.X + x, pY = start.Y + 2.2f })];
        Assert.True(ada.Ask<bool>((caller, done) => caller.UploadMapToStore(course, done)));
        var copy = bo.Download(Assert.Single(bo.Store()));

        // The power-up is chosen from the pause menu: Escape opens it and the button is reached by
        // keys alone. The next Escape goes back to the run, and the wait of 3.2 seconds has to
        // pass before the first scripted input.
        bo.OpenMap(copy).Press(Key.Escape).PressByKeys(bo.Find<RecentlyUsedPowerup>(button => button.id == powerUp));
        bo.Press(Key.Escape).Wait(3.2).Play(40, 1, jump: true).Press(Key.LeftShift).Play(200, 1, jump: true).RollToFinish().Wait(1.5);
        Assert.True(bo.Player.hasFinishedTheRun);

        var record = Assert.Single(bo.Store());
        // The store's lowest time is compared with Bo's own stopwatch, so a replay that went
        // differently by a single tick would fail here.
        Assert.Equal(("Bo", bo.Player.stopWatch), (record.highscoreUser, record.lowesttime));
    }

    [Fact]
    public void ARunAfterARestartAndWithAPauseAmongFadingBlocksPlacesAsItWasPlayed()
    {
        using var ada = NewDevice().SignUp("Ada");
        using var bo = NewDevice().SignUp("Bo");
        var course = SampleMaps.Flat(pieces: 3, coins: 3);
        course.mapTitle = "Fading";
        var start = new Vector2(course.starts[0].pX, course.starts[0].pY);
        course.blocks = [.. new[] { (Ram, 5f), (Vanishing, 7f), (Flashing, 9f), (Vanishing, 11f), (Ram, 16f), (Flashing, 20f) }
            .Select(block => new SerializeableMapContent.Block { id = block.Item1, pX = start.X + block.Item2, pY = start.Y + 1.6f })];
        Assert.True(ada.Ask<bool>((caller, done) => caller.UploadMapToStore(course, done)));
        var copy = bo.Download(Assert.Single(bo.Store()));

        // The first attempt is dropped after 70 ticks by a restart. Those ticks still count for
        // the blocks, as the check of BlockAge at the end shows.
        bo.OpenMap(copy).Play(70, 1, jump: true).Press(Key.Escape).Click("pause-restart").Wait(1);
        bo.Play(45, 1, jump: true).Press(Key.Escape).Wait(0.6).Press(Key.Escape).Wait(3.2).Play(150, 1, jump: true).RollToFinish();
        bo.Wait(1.5);

        var record = Assert.Single(bo.Store());
        Assert.Equal(("Bo", bo.Player.stopWatch), (record.highscoreUser, record.lowesttime));
        // The pause between the two Escapes lasts 0.6 seconds, so its recorded action must exceed
        // 500 milliseconds.
        Assert.Contains(bo.Player.Recording.Actions, action => action is { Kind: RunActionKind.Pause, Milliseconds: > 500 });
        Assert.Equal(70, bo.Player.Recording.BlockAge);
    }

    /// <summary>Maps like career levels, each with its time and the route that makes it: the map, then played again.</summary>
    [Theory]
    [InlineData("stepping-stones")]
    [InlineData("fairground")]
    [InlineData("rams")]
    public void AStoredRoutePlayedWithKeysOnAStoreMapPlacesAtItsTick(string name)
    {
        // The file holds the time in ticks on its first line, the route on its second and the map
        // as JSON on its third.
        string[] lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Online", "StoreMaps", $"{name}.txt"));
        (int ticks, var route) = (int.Parse(lines[0], CultureInfo.InvariantCulture), Route.Parse(lines[1])!);
        Assert.True(MapJson.TryRead(lines[2], out SerializeableLocalTumblixMap? map, out _));
        using var ada = NewDevice().SignUp("Ada");
        using var bo = NewDevice().SignUp("Bo");
        Assert.True(ada.Ask<bool>((caller, done) => caller.UploadMapToStore(map, done)));

        bo.OpenMap(bo.Download(Assert.Single(bo.Store()))).Play(route.Inputs).Wait(1.5);
        var record = Assert.Single(bo.Store());
        // The same tick count must come from three places: the stored file, the local stopwatch
        // and the server's record.
        Assert.Equal(("Bo", ticks, ticks), (record.highscoreUser, bo.Player.stopWatch, record.lowesttime));
    }
}
