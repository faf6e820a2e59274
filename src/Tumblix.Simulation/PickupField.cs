
namespace Tumblix.Simulation;

/// <summary>
/// The pickups of a running level: the layout's coins, whatever took the place of one, and what was added since.
/// </summary>
public sealed class PickupField(LevelLayout layout, BlockStates blocks)
{
    private const float BobRange = 0.12f;
    private const int BobSteps = 80;
    private const float BobSmoothTime = 0.3f;

    /// <summary>
    /// Steps by which a pickup's bob leads that of one a world unit to its left, so that a row of them ripples.
    /// </summary>
    private const float BobLead = 7;

    private static readonly Track Bob = MovingPlatform.Shuttle(new Vector2(0, BobRange), BobSteps, BobSmoothTime)!;

    private readonly Pickup[] placed = [.. layout.Coins.Select(coin => new Coin(coin))];
    private readonly List<Pickup> added = [];
    private readonly List<Pickup> near = [];
    private readonly List<Pickup> justCollected = [];

    /// <summary>What the orbs collected in the last step.</summary>
    public IReadOnlyList<Pickup> JustCollected => justCollected;

    /// <param name="blend">From 0, one step ago, to 1, now.</param>
    public Vector2 PositionOf(Pickup pickup, float blend = 1)
    {
        var home = pickup.originalPosition;
        return home + Bob.At(blocks.Age + (double)blend + (Math.Abs(home.X + home.Y) * BobLead)).Position;
    }

    /// <summary>Fills the list with the pickups that are still there and may reach into the area.</summary>
    public void FindIn(Box area, List<Pickup> found)
    {
        found.Clear();
        area = area.Grown(Pickup.Radius + BobRange);
        foreach (int index in layout.CoinsIn(area))
        {
            if (placed[index].CollectedBy is null)
            {
                found.Add(placed[index]);
            }
        }

        foreach (var pickup in added)
        {
            if (pickup.CollectedBy is null && area.Contains(pickup.originalPosition))
            {
                found.Add(pickup);
            }
        }
    }

    public void Add(Pickup pickup) => added.Add(pickup);

    /// <summary>Swaps the layout's coin of that index for what is made of its position.</summary>
    public void Replace(int coin, Func<Vector2, Pickup> create) => placed[coin] = create(layout.Coins[coin]);

    internal void Restart()
    {
        justCollected.Clear();
        foreach (var pickup in placed.Concat(added))
        {
            if (pickup is Coin { shouldReinstantiateAfterCollectInNextRound: true })
            {
                pickup.CollectedBy = null;
            }
        }
    }

    internal void BeginStep() => justCollected.Clear();

    internal void CollectWith(OrbBody orb)
    {
        FindIn(Box.Around(orb.Position, OrbBody.Radius), near);
        foreach (var pickup in near)
        {
            if (Vector2.Distance(PositionOf(pickup), orb.Position) < OrbBody.Radius + Pickup.Radius)
            {
                pickup.CollectedBy = orb;
                justCollected.Add(pickup);
            }
        }
    }
}
