namespace Tumblix.Game.Levels.Screens.View;

/// <summary>Works out for the camera where an orb last had a foothold, and where it will find the next.</summary>
internal sealed class Outlook(LevelSimulation level, OrbBody orb)
{
    private const float StrideSeconds = 0.06f;

    /// <summary>Far enough ahead to see the end of a long fall before it comes: 1.6 s.</summary>
    private const int Strides = 27;

    /// <summary>
    /// An orb that slides down a wall, or glances off a floor, faster than this is taken to be falling on, and not to be
    /// climbing the wall or standing on the floor.
    /// </summary>
    private const float SlidingSpeed = 7;

    /// <summary>A touch whose normal points further down than this is a ceiling's.</summary>
    private const float Overhead = -0.3f;

    private readonly CircleSolver solver = new(OrbBody.Radius, StrideSeconds);

    /// <summary>The height at which the orb last stood or clung, or its own once it is lower.</summary>
    public float Footing { get; private set; } = orb.Position.Y;

    /// <summary>The height at which it will next land or meet a wall if it flies or rolls on as it does now.</summary>
    public float Landing { get; private set; } = orb.Position.Y;

    /// <summary>How soon a rolling orb will go over an edge; infinite if it does not within the time looked ahead.</summary>
    public float SecondsToEdge { get; private set; } = float.PositiveInfinity;

    public bool IsRolling => orb.State.Touches.OnFloor;

    public void Reset() => (Footing, Landing, SecondsToEdge) = (orb.Position.Y, orb.Position.Y, float.PositiveInfinity);

    public void AfterStep()
    {
        var touches = orb.State.Touches;
        if (orb.State.floatingHorizontal)
        {
            Reset();
            return;
        }

        bool holds = IsRolling || (touches.Any && touches.First.Y > Overhead);
        Footing = holds ? orb.Position.Y : Math.Min(Footing, orb.Position.Y);
        Landing = Foresee();
    }

    private float Foresee()
    {
        var (position, velocity, isRolling) = (orb.Position, orb.Velocity, IsRolling);
        SecondsToEdge = float.PositiveInfinity;
        for (int stride = 1; stride <= Strides; stride++)
        {
            velocity = new(orb.Velocity.X, velocity.Y - Gravity.Pull * orb.State.GravityScale * StrideSeconds);
            Gather(position, solver.ReachAt(velocity.Length()), stride * StrideSeconds);
            solver.Move(ref position, ref velocity, carried: default);
            if (isRolling && solver.Contacts.IsEmpty)
            {
                (isRolling, SecondsToEdge) = (false, stride * StrideSeconds);
            }
            foreach (var contact in solver.Contacts)
            {
                // A floor or a wall that the stand-in glances off, still falling fast, is not where the orb comes down.
                bool holds = velocity.Y > -SlidingSpeed;
                if (Touches.IsFloor(contact.Normal) ? !isRolling && holds : contact.Normal.Y > Overhead && holds)
                {
                    return position.Y;
                }
            }
        }

        return position.Y;
    }

    /// <summary>
    /// Takes the blocks near the stand-in where they will be by then, and only those that will be there, so that it lands on
    /// a block that comes and falls through one that flashes off before it gets there.
    /// </summary>
    private void Gather(Vector2 center, float reach, float secondsAhead)
    {
        solver.Clear();
        float stepsAhead = secondsAhead * PhysicsStep.PerSecond;
        foreach (int index in level.Layout.SolidsIn(Box.Around(center, reach)))
        {
            if (level.Blocks.IsSolid(index, (int)MathF.Round(stepsAhead)))
            {
                solver.Add(new Obstacle(index, level.Layout.Solids[index].Shape, level.Blocks.PoseOf(index, 1 + stepsAhead)));
            }
        }
    }
}
