using System.Collections.Immutable;

namespace Tumblix.Game.Core;

public sealed partial class Halvex
{
    public const int ShopLocations = 2;
    public const int NoShopEvent = -1;

    /// <summary>The bundles that the shop's special offers sell, by id.</summary>
    public static readonly ImmutableArray<ShopEventInfo> ShopBundles =
    [
        new(4, 40, 9, 40), new(3, 30, 8, 30), new(10, 150, coins: 5000), new(0, 65, 5, 65), new(1, 50, 2, 40), new(7, 45, 11, 45),
        new(0, 140), new(10, 200), new(9, 70), new(8, 60), new(9, 50, coins: 12000),
    ];

    public MagicBox MagicBox => field ??= new(device);

    /// <summary>What a box costs at this moment. Reading it renews an offer that has expired.</summary>
    public int MagicBoxPrice => PriceOfBox(MagicBox.MagicBoxRewards.Select(prize => prize.fragmentIndex));

    /// <summary>For a box that holds a fragment of each of these orbs.</summary>
    public static int PriceOfBox(IEnumerable<int> orbs) => orbs.Sum(GetValOrbFragmentPrice) / 16 + 650;

    /// <summary>
    /// The bundle that a place in the shop offers today. The calendar repeats every four months, in thirds of a month.
    /// </summary>
    public int GetShopEventId(int location) => ShopEventOn(device.Now, location);

    /// <summary>Until the last second of this third of the month.</summary>
    public TimeSpan GetShopEventTimeLeft()
    {
        var now = device.Now;
        int lastDay = now.Day < 10 ? 9 : now.Day < 20 ? 19 : DateTime.DaysInMonth(now.Year, now.Month);
        return new DateTime(now.Year, now.Month, lastDay, 23, 59, 59) - now;
    }

    /// <summary>Today's special offers.</summary>
    public List<ShopEventInfo> GetActiveShopEvents()
    {
        var today = device.Now;
        debug.Log($"Shop calendar for {today}: day {today.Day}, month {today.Month}");
        var ids = Enumerable.Range(0, ShopLocations).Select(location => ShopEventOn(today, location));
        return [.. ids.Where(id => id != NoShopEvent).Select(id => ShopBundles[id])];
    }

    private static int ShopEventOn(DateTime date, int location) => (date.Month % 4, date.Day, location) switch
    {
        (1, < 10, 0) => 0,
        (1, >= 10 and < 20, 1) => 1,
        (2, < 10, 0) => 2,
        (2, < 10, 1) => 3,
        (2, >= 10 and < 20, 1) => 4,
        (2, >= 20, 0) => 5,
        (3, >= 10 and < 20, 0) => 6,
        (3, >= 20, 0) => 7,
        (3, >= 20, 1) => 8,
        (0, < 10, 1) => 9,
        (0, >= 20, 0) => 10,
        _ => NoShopEvent,
    };

    /// <summary>A bundle of coins and of the fragments of one or two orbs; -1 is no orb.</summary>
    public sealed record ShopEventInfo(
        int orb1Index, int fragCountForOrb1, int orb2Index = -1, int fragCountForOrb2 = -1, int coins = 0)
    {
        public IEnumerable<(int Orb, int Count)> Fragments =>
            orb2Index < 0 ? [(orb1Index, fragCountForOrb1)] : [(orb1Index, fragCountForOrb1), (orb2Index, fragCountForOrb2)];
    }
}
