namespace Tumblix.Game.Core;

public sealed partial class Halvex
{
    /// <summary>Today's special offers. The calendar repeats every four months, in thirds of a month.</summary>
    public List<ShopEventInfo> GetActiveShopEvents() => (device.Now.Month % 4, device.Now.Day) switch
    {
        (1, < 10) => [new(4, 40, 9, 40)],
        (1, < 20) => [new(3, 30, 8, 30)],
        (2, < 10) => [new(10, 150, coins: 5000), new(0, 65, 5, 65)],
        (2, < 20) => [new(1, 50, 2, 40)],
        (2, _) => [new(7, 45, 11, 45)],
        (3, >= 20) => [new(10, 200), new(9, 70)],
        (3, >= 10) => [new(0, 140)],
        (0, < 10) => [new(8, 60)],
        (0, >= 20) => [new(9, 50, coins: 12000)],
        _ => [],
    };

    /// <summary>A bundle of coins and of the fragments of one or two orbs; -1 is no orb.</summary>
    public sealed record ShopEventInfo(int orb1Index, int fragCountForOrb1, int orb2Index = -1, int fragCountForOrb2 = -1, int coins = 0);
}
