
namespace Tumblix.Simulation.Blocks;

/// <summary>
/// A block's movement as a function of time alone. Nothing pushes a block, so one that no orb is near costs nothing, and a
/// saved state needs only the clock.
/// </summary>
public abstract class Motion
{
    /// <summary>One end of the straight path, relative to the place where the block was put.</summary>
    public Vector2 From { get; protected init; }

    /// <summary>The other end of the path.</summary>
    public Vector2 To { get; protected init; }

    /// <summary>Physics steps a cycle.</summary>
    public double Period { get; protected init; }

    /// <summary>Radians a physics step, anticlockwise.</summary>
    public float Turn { get; protected init; }

    /// <summary>The pose relative to the block's place after a number of physics steps, which need not be whole.</summary>
    public abstract Pose At(double steps);
}
