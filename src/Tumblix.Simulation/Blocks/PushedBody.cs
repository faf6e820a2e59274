
namespace Tumblix.Simulation.Blocks;

/// <summary>The heavy body of a block that a constant force drives to and fro against drag.</summary>
public static class PushedBody
{
    private const float Mass = 10_000;
    private const float Drag = 3;

    /// <summary>The force at which such a block levels off at a speed in world units a second.</summary>
    public static float ForceFor(float topSpeed) => topSpeed * Mass * Drag;

    /// <summary>The force turns round once the block has passed a limit, and its momentum carries it on a little.</summary>
    public static Track? Shuttle(Vector2 axis, float force, float low, float high, bool forwards, bool abruptStop)
    {
        return Track.Record(axis, Steps(), runIn: 1);

        IEnumerable<(float, bool)> Steps()
        {
            (float place, float velocity, bool rising) = (0, 0, forwards);
            while (true)
            {
                velocity += (rising ? force : -force) / Mass * PhysicsStep.Seconds;
                velocity /= 1 + (Drag * PhysicsStep.Seconds);
                bool turns = rising ? place >= high : place <= low;
                rising ^= turns;
                velocity = turns && abruptStop ? 0 : velocity;
                place += velocity * PhysicsStep.Seconds;
                yield return (place, turns && rising == forwards);
            }
        }
    }
}
