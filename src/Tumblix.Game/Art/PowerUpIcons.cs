/*
 * Maps a power-up's number to its icon by position in the list, so the order must stay; a number
 * outside 0 to 10 throws.
 */
using System.Collections.Immutable;

namespace Tumblix.Game.Art;

public static class PowerUpIcons
{
    private static readonly ImmutableArray<Icon> ByNumber =
    [
        Icon.ArrowCounterClockwise, Icon.Feather, Icon.Binoculars, Icon.Lightning, Icon.HandCoins, Icon.RocketLaunch,
        Icon.ClockCountdown, Icon.Shuffle, Icon.FastForward, Icon.Coins, Icon.Wind,
    ];

    /// <param name="powerUp">Its number, from 0 to 10.</param>
    public static Icon Of(int powerUp) => ByNumber[powerUp];
}
