
/*
 * Converts a rate in degrees a second into a pure rotation whose pose is worked out directly from
 * the step count, so no error builds up from step to step.
 */
namespace Tumblix.Simulation.Blocks;

/// <summary>A block that turns about its centre.</summary>
public sealed record SpinningPlattform : SpecialBlock
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float spinningSpeed { get; init; } = 1;

    /// <summary>Degrees, anticlockwise.</summary>
    public float startRotation { get; init; }

    public override Motion MotionOf(Polygon shape) => new Spin(startRotation, (double)spinningSpeed / PhysicsStep.PerSecond);

    private sealed class Spin : Motion
    {
        private readonly double start;
        private readonly double degreesPerStep;

        public Spin(double start, double degreesPerStep)
        {
            this.start = start;
            this.degreesPerStep = degreesPerStep;
            Turn = (float)double.DegreesToRadians(degreesPerStep);
            // Steps in a full turn, whichever way it spins: 1.8 degrees a step gives 200. A rate
            // of 0 gives 0, not a division by zero.
            Period = degreesPerStep == 0 ? 0 : 360 / Math.Abs(degreesPerStep);
        }

        /// <summary>
        /// The remainder is taken in double, before narrowing, so late steps keep their precision.
        /// </summary>
        public override Pose At(double steps) =>
            new(Vector2.Zero, (float)double.DegreesToRadians((start + (degreesPerStep * steps)) % 360));
    }
}
