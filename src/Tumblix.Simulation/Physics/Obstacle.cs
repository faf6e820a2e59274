namespace Tumblix.Simulation.Physics;

/// <summary>A shape that a circle cannot enter or push, and how it moves during one step.</summary>
/// <param name="Id">The caller's name for it, handed back in contacts.</param>
/// <param name="Turn">Radians, anticlockwise.</param>
public readonly record struct Obstacle(int Id, Polygon Shape, Pose Start, Vector2 Shift = default, float Turn = 0)
{
    public bool Moves => Turn != 0 || Shift != Vector2.Zero;

    /// <summary>The furthest that any of its points travels in the step.</summary>
    public float Travel => Shift.Length() + (Math.Abs(Turn) * Shape.Radius);
}

/// <summary>A touch during a step. The normal points from the obstacle to the circle.</summary>
/// <param name="Impact">The speed that the touch took away; 0 if the circle only lies against the obstacle.</param>
public readonly record struct Contact(int Id, Vector2 Normal, float Impact);
