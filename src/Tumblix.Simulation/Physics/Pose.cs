namespace Tumblix.Simulation.Physics;

/// <summary>Where a shape stands. The angle is in radians, anticlockwise.</summary>
public readonly record struct Pose(Vector2 Position, float Angle = 0)
{
    public Vector2 ToWorld(Vector2 local) => Position + new Rotation(Angle).Apply(local);

    public Vector2 ToLocal(Vector2 world) => new Rotation(Angle).Undo(world - Position);
}

/// <summary>An angle as its sine and cosine, for turning many points.</summary>
public readonly struct Rotation(float angle)
{
    private readonly float sin = angle == 0 ? 0 : (float)Trig.Sin(angle);
    private readonly float cos = angle == 0 ? 1 : (float)Trig.Cos(angle);

    public Vector2 Apply(Vector2 vector) => new((cos * vector.X) - (sin * vector.Y), (sin * vector.X) + (cos * vector.Y));

    public Vector2 Undo(Vector2 vector) => new((cos * vector.X) + (sin * vector.Y), (cos * vector.Y) - (sin * vector.X));
}
