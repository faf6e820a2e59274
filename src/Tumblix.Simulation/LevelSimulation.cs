using System.Collections.Immutable;

namespace Tumblix.Simulation;

/// <summary>
/// A level in motion: plain state that advances one physics step at a time and draws nothing. The game, the editor's test play
/// and the route finder all run it, and the same inputs always give the same run. Orbs pass through each other.
/// </summary>
public sealed class LevelSimulation
{
    /// <summary>How far beside or below the level an orb counts as lost.</summary>
    private const float LostMargin = 12;

    private const int TeleportTries = 51;
    private const float TeleportClearance = 0.1f;

    private static readonly Vector2 m_coinSpawnOffset = new(1.2f, 0.2f);

    private readonly OrbCollider collider;
    private readonly Box arena;
    private readonly List<Pickup> near = [];

    /// <summary>The orbs wait at the first start, or at the origin if there is none.</summary>
    public LevelSimulation(LevelLayout layout, int orbs = 1)
    {
        Layout = layout;
        Blocks = new BlockStates(layout);
        Pickups = new PickupField(layout, Blocks);
        Orbs = [.. Enumerable.Range(0, orbs).Select(_ => new OrbBody())];
        collider = new OrbCollider(layout, Blocks);
        var around = layout.Bounds.Grown(LostMargin);
        arena = around with { Max = new Vector2(around.Max.X, float.MaxValue) };
        foreach (var orb in Orbs)
        {
            Place(orb, layout.Starts.FirstOrDefault());
        }
    }

    public LevelLayout Layout { get; }

    public BlockStates Blocks { get; }

    public PickupField Pickups { get; }

    public ImmutableArray<OrbBody> Orbs { get; }

    /// <summary>Advances everything by one physics step, each orb under its <see cref="OrbBody.Input"/>.</summary>
    /// <param name="realSeconds">The real time that the step stands for, by which blocks fade: more in slow motion.</param>
    public void Step(double realSeconds = PhysicsStep.Seconds)
    {
        Blocks.Advance(realSeconds);
        Pickups.BeginStep();
        foreach (var orb in Orbs)
        {
            orb.Accelerate();
            collider.Move(orb);
            Pickups.CollectWith(orb);
            CrossLines(orb);
        }
    }

    /// <summary>Sets the blocks back and returns the collected coins. The orbs stay: see <see cref="Place"/>.</summary>
    public void Restart()
    {
        Blocks.Restart();
        Pickups.Restart();
    }

    /// <summary>Puts an orb down at rest, as at the beginning of a run, and ends its effects.</summary>
    public void Place(OrbBody orb, Vector2 position)
    {
        orb.Reset(position);
        orb.State.OnStartPad = Layout.TouchesStart(position, OrbBody.Radius);
    }

    /// <summary>Whether a circle overlaps no solid, orb, pickup or finish line.</summary>
    public bool IsFree(Vector2 center, float radius)
    {
        var area = Box.Around(center, radius);
        foreach (int index in Layout.SolidsIn(area))
        {
            var local = Blocks.PoseOf(index).ToLocal(center);
            if (Blocks.IsSolid(index) && Layout.Solids[index].Shape.DistanceTo(local, out _) < radius)
            {
                return false;
            }
        }

        Pickups.FindIn(area, near);
        return !Layout.TouchesFinish(center, radius)
            && !Orbs.Any(orb => Vector2.Distance(orb.Position, center) < radius + OrbBody.Radius)
            && !near.Any(pickup => Vector2.Distance(Pickups.PositionOf(pickup), center) < radius + Pickup.Radius);
    }

    /// <summary>Moves an orb to a random free place, mostly ahead and above. If it finds none, the orb stays.</summary>
    /// <param name="strength">The reach, in hundredths of a world unit.</param>
    public bool Teleport(OrbBody orb, int strength, RunRandom random)
    {
        var furthest = new Vector2(1, 0.7f) * strength / 100;
        for (int attempt = 0; attempt < TeleportTries; attempt++)
        {
            var place =
                orb.Position - Vector2.One + ((furthest + Vector2.One) * new Vector2(random.NextSingle(), random.NextSingle()));
            if (IsFree(place, TeleportClearance))
            {
                orb.MoveTo(place);
                return true;
            }
        }

        return false;
    }

    /// <summary>Lays a row of coins ahead of an orb.</summary>
    public void CoinDash(OrbBody orb, int coins)
    {
        for (int i = 1; i <= coins; i++)
        {
            Pickups.Add(new Coin(orb.Position + new Vector2(i * m_coinSpawnOffset.X, m_coinSpawnOffset.Y)));
        }
    }

    private void CrossLines(OrbBody orb)
    {
        ref var state = ref orb.State;
        bool onPad = Layout.TouchesStart(state.Position, OrbBody.Radius);
        bool inFinish = Layout.TouchesFinish(state.Position, OrbBody.Radius);
        orb.Events |= (state.OnStartPad && !onPad ? OrbEvents.LeftStart : OrbEvents.None)
            | (inFinish && !state.InFinish ? OrbEvents.EnteredFinish : OrbEvents.None)
            | (arena.Contains(state.Position) ? OrbEvents.None : OrbEvents.OutOfBounds);
        (state.OnStartPad, state.InFinish) = (onPad, inFinish);
    }
}
