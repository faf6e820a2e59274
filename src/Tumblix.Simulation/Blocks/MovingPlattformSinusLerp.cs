
namespace Tumblix.Simulation.Blocks;

/// <summary>A sine-moving block: it swings between its place minus and plus a range, starting at the minus end.</summary>
public sealed record MovingPlattformSinusLerp : SpecialBlock
{
    /// <summary>Half the travel.</summary>
    public Vector2 range { get; init; }

    /// <summary>The mean speed, in world units a second. Its sign is ignored.</summary>
    public float speed { get; init; } = 2;

    /// <summary>Starts the block at the plus end.</summary>
    public bool startDirectionInverted { get; init; }

    public override Motion? MotionOf(Polygon shape) =>
        range.Length() == 0 ? null : new Swing(startDirectionInverted ? range : -range, Math.Abs(speed));

    private sealed class Swing : Motion
    {
        public Swing(Vector2 start, float speed)
        {
            From = start;
            To = -start;
            Period = speed == 0 ? 0 : 4.0 * start.Length() / speed * PhysicsStep.PerSecond;
        }

        public override Pose At(double steps) => new(Period == 0 ? From : From * (float)Trig.Cos(Math.Tau * steps / Period));
    }
}
