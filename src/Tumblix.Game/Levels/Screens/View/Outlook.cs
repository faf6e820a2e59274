
namespace Tumblix.Game.Levels.Screens.View;

/// <summary>Works out for the camera where an orb last had a foothold, and where it will find the next.</summary>
internal sealed class Outlook(LevelSimulation level, OrbBody orb)
{
    private const float StrideSeconds = 0.06f;
    private const int Strides = 18;

    /// <summary>An orb that slides down a wall faster than this is taken to be falling, and not to be climbing it.</summary>
    private const float SlidingSpeed = 7;

    /// <summary>A touch whose normal points further down than this is a ceiling's.</summary>
    private const float Overhead = -0.3f;

    private readonly CircleSolver solver = new(OrbBody.Radius, StrideSeconds);

    /// <summary>The height at which the orb last stood or clung, or its own once it is lower.</summary>
    public float Footing { get; private set; } = orb.Position.Y;

    /// <summary>The height at which it will next land or meet a wall if it flies or rolls on as it does now.</summary>
    public float Landing { get; private set; } = orb.Position.Y;

    public bool IsRolling => orb.State.Touches.OnFloor;

    public void Reset() => Footing = Landing = orb.Position.Y;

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
        for (int stride = 0; stride < Strides; stride++)
        {
            velocity = new(orb.Velocity.X, velocity.Y - Gravity.Pull * orb.State.GravityScale * StrideSeconds);
            Gather(position, solver.ReachAt(velocity.Length()));
            solver.Move(ref position, ref velocity, carried: default);
            isRolling &= !solver.Contacts.IsEmpty;
            foreach (var contact in solver.Contacts)
            {
                if (Touches.IsFloor(contact.Normal) ? !isRolling : contact.Normal.Y > Overhead && velocity.Y > -SlidingSpeed)
                {
                    return position.Y;
                }
            }
        }

        return position.Y;
    }

    private void Gather(Vector2 center, float reach)
    {
        solver.Clear();
        foreach (int index in level.Layout.SolidsIn(Box.Around(center, reach)))
        {
            if (level.Blocks.IsSolid(index))
            {
                solver.Add(new Obstacle(index, level.Layout.Solids[index].Shape, level.Blocks.PoseOf(index)));
            }
        }
    }
}
