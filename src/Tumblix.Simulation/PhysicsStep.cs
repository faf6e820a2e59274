namespace Tumblix.Simulation;

/// <summary>The simulation advances in steps of a fixed length, and a run's time is a count of them.</summary>
public static class PhysicsStep
{
    public const int PerSecond = 50;
    public const float Seconds = 1f / PerSecond;
}
