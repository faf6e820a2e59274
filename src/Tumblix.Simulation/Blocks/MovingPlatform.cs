
namespace Tumblix.Simulation.Blocks;

/// <summary>A smooth shuttle: a spring draws it to its place plus a range, and after half a cycle to the other end.</summary>
public sealed record MovingPlatform : SpecialBlock
{
    /// <summary>Half the travel.</summary>
    public Vector2 range { get; init; }

    /// <summary>Whole seconds a cycle.</summary>
    public int duration { get; init; } = 2;

    /// <summary>Seconds.</summary>
    public float smoothTime { get; init; } = 0.3f;

    public override bool RunsOnAfterRestart => true;

    /// <summary>The shuttle's motion with a cycle of a number of physics steps. Pickups bob by it too.</summary>
    public static Track? Shuttle(Vector2 range, int cycle, float smoothTime) =>
        Track.Record(range, Steps(cycle, smoothTime), runIn: 2);

    public override Motion? MotionOf(Polygon shape) => Shuttle(range, duration * PhysicsStep.PerSecond, smoothTime);

    private static IEnumerable<(float, bool)> Steps(int cycle, float smoothTime)
    {
        (float place, float velocity) = (0, 0);
        for (int counter = 0; ; counter = counter == cycle ? 1 : counter + 1)
        {
            place = Spring.Step(place, counter <= cycle / 2 ? 1 : -1, ref velocity, smoothTime, PhysicsStep.Seconds);
            yield return (place, counter == cycle);
        }
    }
}
