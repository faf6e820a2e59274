namespace Tumblix.Simulation.Runs;

public static class Gravity
{
    /// <summary>World units a second squared, at a gravity scale of 1.</summary>
    public const float Pull = 24;
}
