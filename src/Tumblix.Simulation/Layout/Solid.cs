
namespace Tumblix.Simulation.Layout;

public enum SolidKind
{
    /// <summary>Terrain. Pieces that touch or overlap are one landscape.</summary>
    Ground,

    /// <summary>A thing of its own, plain or special.</summary>
    Block,
}

/// <summary>Something that stops the orb: a shape around its own origin, the place where it was put, and what it does.</summary>
public sealed class Solid
{
    private readonly double headStart;

    public Solid(SolidKind kind, Polygon shape, Vector2 position, SpecialBlock? special = null)
        : this(kind, shape, position, special, special?.MotionOf(shape))
    {
    }

    private Solid(SolidKind kind, Polygon shape, Vector2 position, SpecialBlock? special, Motion? motion)
    {
        Kind = kind;
        Shape = shape;
        Position = position;
        Special = special;
        Motion = motion;
        headStart = Math.Round((special?.Phase ?? 0) * (motion?.Period ?? 0));
        var body = special is SpinningPlattform ? Box.Around(position, shape.Radius) : shape.Bounds.Moved(position);
        Reach = motion is null ? body : body.Moved(motion.From).Joined(body.Moved(motion.To));
    }

    public SolidKind Kind { get; }

    public Polygon Shape { get; }

    public Vector2 Position { get; }

    /// <summary>Null for ground and plain blocks.</summary>
    public SpecialBlock? Special { get; }

    /// <summary>Null for whatever stands still.</summary>
    public Motion? Motion { get; }

    /// <summary>Holds every pose that it ever takes.</summary>
    public Box Reach { get; }

    /// <summary>As it was put down: at its place, and a spinning block at its start rotation.</summary>
    public Pose RestPose => new(Position, Motion?.At(headStart).Angle ?? 0);

    /// <summary>The two ends of its origin's path, or null if it does not travel.</summary>
    public (Vector2 From, Vector2 To)? Path =>
        Motion is null || Motion.From == Motion.To ? null : (Position + Motion.From, Position + Motion.To);

    public Pose PoseAfter(double steps)
    {
        var pose = Motion?.At(steps + headStart) ?? default;
        return pose with { Position = Position + pose.Position };
    }

    /// <summary>The same solid, but a trigger-reversed block turns at whichever of these triggers it meets.</summary>
    internal Solid Among(IEnumerable<Box> triggers) => Special is TriggerEnterMovingPlatform block
        ? new Solid(Kind, Shape, Position, Special, block.MotionAmong(Shape, triggers.Select(box => box.Moved(-Position))))
        : this;
}
