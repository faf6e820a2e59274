
/*
 * Counts the coins left in a PickupField by searching a large box around the origin; coins outside
 * it are missed.
 */
namespace Tumblix.Game.Tests.Levels;

internal static class Counting
{
    extension(PickupField pickups)
    {
        public int CoinsLeft
        {
            get
            {
                List<Pickup> found = [];
                pickups.FindIn(Box.Around(Vector2.Zero, 10_000), found);
                return found.Count(pickup => pickup is Coin);
            }
        }
    }
}
