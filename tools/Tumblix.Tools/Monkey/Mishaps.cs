using System.Collections.Immutable;
using Tumblix.Game.Core;
using Tumblix.Harness;

namespace Tumblix.Tools.Monkey;

/// <summary>What happens to the game from outside: to its window, its clock, its network and its process.</summary>
public sealed class Mishaps(TestGame game, FlakyNetwork network, Random random)
{
    private static readonly ImmutableArray<SKSizeI> Sizes = [new(320, 180), new(256, 192), new(420, 180), new(150, 300), new(1, 1)];

    /// <summary>Whether another player may take over with nothing, which a folder that is being watched must not see.</summary>
    public bool MayEmptyDataFolder { get; init; } = true;

    public Antic Next() => random.Next(1000) switch
    {
        < 350 => new("draw", () => game.Draw()),
        < 450 => Antic.Of("resize to", random.Any(Sizes), size => game.Resize(size.Width, size.Height)),
        < 560 => new("go to the background and back", Glance),
        < 670 => Antic.Of("move the clock by hours:", random.Next(-50, 200), MoveClock),
        < 820 => Antic.Of("server is down:", random.OneIn(6), isDown => network.IsDown = isDown),
        < 870 => Antic.Of("device is offline:", random.OneIn(8), isOffline => game.Shell.HasNetwork = !isOffline),
        < 940 => new("inherit a fortune", Inherit),
        < 970 => new("ask to close the window", game.Stage.RequestQuit),
        < 994 => Relaunch(),
        _ when !MayEmptyDataFolder => Relaunch(),
        _ => new("hand over to a new player", () => game.Relaunch(meanwhile: EmptyDataFolder)),
    };

    public Antic Relaunch() => new("relaunch", () => game.Relaunch());

    private void MoveClock(int hours) => game.Clock.AdjustTime(game.Clock.GetUtcNow().AddHours(hours));

    private void Glance()
    {
        game.Stage.SetBackground(true);
        game.Frame().Stage.SetBackground(false);
    }

    private void Inherit()
    {
        game.Bank.AddCoins(random.Next(30_000));
        game.Bank.AddNotes(random.Next(400));
        game.Bank.AddFragments(random.Next(Halvex.numberOfTotalOrbs), random.Next(200));
    }

    /// <summary>The server remembers the last player, who thus becomes someone else to meet in the store.</summary>
    private void EmptyDataFolder()
    {
        Directory.Delete(game.DataFolder, recursive: true);
        Directory.CreateDirectory(game.DataFolder);
    }
}
