
namespace Tumblix.Simulation.Blocks;

/// <summary>A gravity-flip block: its gravity changes sign every half cycle, so it falls up from its place and back.</summary>
public sealed record RigidbodyGravityMovingPlatform : SpecialBlock
{
    /// <summary>Whole seconds a cycle.</summary>
    public int duration { get; init; } = 2;

    /// <summary>Positive makes the block rise first, negative sink.</summary>
    public float gravityScale { get; init; } = 0.5f;

    public override bool RunsOnAfterRestart => true;

    /// <summary>The block that travels a height above its place, or below it if negative, in a cycle of whole seconds.</summary>
    public static RigidbodyGravityMovingPlatform Rising(float height, int duration)
    {
        var unit = new RigidbodyGravityMovingPlatform { duration = duration, gravityScale = 1 };
        return unit with { gravityScale = height / (unit.Record()?.To.Y ?? 1) };
    }

    public override Motion? MotionOf(Polygon shape) => Record();

    private Track? Record() => Track.Record(Vector2.UnitY, Steps(duration * PhysicsStep.PerSecond), runIn: 0);

    private IEnumerable<(float, bool)> Steps(int cycle)
    {
        (float place, float velocity, int counter) = (0, 0, cycle / 4);
        for (int step = 1; step <= cycle; step++)
        {
            velocity += (counter <= cycle / 2 ? gravityScale : -gravityScale) * Gravity.Pull * PhysicsStep.Seconds;
            place += velocity * PhysicsStep.Seconds;
            counter = counter == cycle ? 1 : counter + 1;
            yield return (place, step == cycle);
        }
    }
}
