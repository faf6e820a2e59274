
namespace Tumblix.Simulation;

/// <summary>The second half of an orb's step: moves it among the solids near it, and tells it and them what touched.</summary>
internal sealed class OrbCollider(LevelLayout layout, BlockStates blocks)
{
    /// <summary>
    /// A block that overlaps the orb by more lets it go. So a mover passes over an orb that it would press into the floor, and
    /// a flashing block that appears around one does not throw it out.
    /// </summary>
    private const float DeepestOverlap = 0.1f;

    private readonly CircleSolver solver = new(OrbBody.Radius, PhysicsStep.Seconds);

    public void Move(OrbBody orb)
    {
        ref var state = ref orb.State;
        var carried = state.Carrier is int carrier ? new Vector2(MovementOf(carrier).Shift.X, 0) : default;
        float reach = solver.ReachAt(state.Velocity.Length());
        if (Gather(state.Position, reach) || state.Carrier is not null)
        {
            Gather(state.Position, solver.LongestReach);
        }

        solver.Move(ref state.Position, ref state.Velocity, carried);
        ReadContacts(orb);
    }

    /// <returns>Whether a moving block is near enough to push the orb.</returns>
    private bool Gather(Vector2 center, float reach)
    {
        solver.Clear();
        bool moverIsNear = false;
        foreach (int index in layout.SolidsIn(Box.Around(center, reach)))
        {
            var solid = layout.Solids[index];
            if (solid.Special is null)
            {
                solver.Add(new Obstacle(index, solid.Shape, new Pose(solid.Position)));
            }
            else if (blocks.IsSolid(index))
            {
                var block = MovementOf(index);
                float distance = solid.Shape.DistanceTo(block.Start.ToLocal(center), out _);
                bool letsGo = distance < OrbBody.Radius - DeepestOverlap && solid.Special is not DissolvingPlattform;
                if (!letsGo && distance < reach + block.Travel)
                {
                    solver.Add(block);
                    moverIsNear |= block.Moves;
                }
            }
        }

        return moverIsNear;
    }

    private Obstacle MovementOf(int index)
    {
        var solid = layout.Solids[index];
        var start = blocks.PoseOf(index, blend: 0);
        return new Obstacle(index, solid.Shape, start, blocks.PoseOf(index).Position - start.Position, solid.Motion?.Turn ?? 0);
    }

    private void ReadContacts(OrbBody orb)
    {
        ref var state = ref orb.State;
        var before = state.Touches;
        state.Touches = default;
        state.Carrier = null;
        foreach (var contact in solver.Contacts)
        {
            bool lasting = before.Has(contact.Normal);
            bool isFloor = Touches.IsFloor(contact.Normal);

            // Brushing past something is no touch.
            if (!lasting && contact.Impact == 0)
            {
                continue;
            }

            // Rolling from a wall over its edge on to the top is one lasting touch, and yet a landing.
            if (contact.Impact > 0 && (!lasting || (isFloor && !before.OnFloor)))
            {
                orb.Hit(contact.Normal * contact.Impact);
            }

            state.Touches = state.Touches.With(contact.Normal);
            blocks.TouchedByOrb(contact.Id);
            if (isFloor && layout.Solids[contact.Id].Path is not null)
            {
                state.Carrier = contact.Id;
            }
        }
    }
}
