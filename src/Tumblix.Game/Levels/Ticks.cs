namespace Tumblix.Game.Levels;

/// <summary>The physics step, in which runs are simulated and timed.</summary>
public static class Ticks
{
    public const int PerSecond = 50;
    public const float Seconds = 1f / PerSecond;
}
