
namespace Tumblix.Simulation.Blocks;

/// <summary>A trigger-reversed block: a force drives it along one axis, and turns round whenever it meets a trigger.</summary>
public sealed record TriggerEnterMovingPlatform : SpecialBlock
{
    /// <summary>The force of a newly placed block: four world units a second.</summary>
    public const float DefaultForce = 120_000;

    /// <summary>The driving force; see <see cref="PushedBody.ForceFor"/>.</summary>
    public Vector2 speed { get; init; } = new(DefaultForce, 0);

    /// <summary>Whether the block sets off to the right or upwards.</summary>
    public bool startNachOben { get; init; } = true;

    public bool horizontalMovement { get; init; } = true;

    /// <summary>Whether it loses all its speed at a trigger instead of braking.</summary>
    public bool abruptStop { get; init; }

    public AutospawnStoppingTriggers Stoppers { get; init; } = new(new Vector2(AutospawnStoppingTriggers.DefaultOffset, 0));

    public override bool RunsOnAfterRestart => true;

    /// <summary>The driving force along the one axis that is in use.</summary>
    public float AxisSpeed => InUse(speed);

    /// <summary>How far the stop triggers lie from the block's place.</summary>
    public float AxisRange => InUse(Stoppers.stopperOffests);

    private Vector2 Axis => horizontalMovement ? Vector2.UnitX : Vector2.UnitY;

    public TriggerEnterMovingPlatform WithSpeed(float force) => this with { speed = Along(speed, force) };

    public TriggerEnterMovingPlatform WithRange(float range) =>
        this with { Stoppers = new(Along(Stoppers.stopperOffests, range)) };

    public override Motion? MotionOf(Polygon shape) => MotionAmong(shape, []);

    /// <param name="otherTriggers">Relative to the block's place. Any of them in its way turns it before its own do.</param>
    public Motion? MotionAmong(Polygon shape, IEnumerable<Box> otherTriggers)
    {
        var body = shape.Bounds;
        float reach = Vector2.Dot(Vector2.Abs(Stoppers.stopperOffests) - (body.Size / 2), Axis);
        float high = Math.Max(0, reach - (AutospawnStoppingTriggers.Size / 2));
        float low = -high;
        var lane = body.Moved(Axis * low).Joined(body.Moved(Axis * high));
        foreach (var trigger in otherTriggers.Where(trigger => trigger.Overlaps(lane)))
        {
            float ahead = Vector2.Dot(trigger.Min - body.Max, Axis);
            float behind = Vector2.Dot(trigger.Max - body.Min, Axis);
            high = ahead > 0 ? Math.Min(high, ahead) : high;
            low = behind < 0 ? Math.Max(low, behind) : low;
        }

        return PushedBody.Shuttle(Axis, Math.Abs(Vector2.Dot(speed, Axis)), low, high, startNachOben, abruptStop);
    }

    private static float InUse(Vector2 setting) => setting.X >= 1 ? setting.X : setting.Y;

    private static Vector2 Along(Vector2 setting, float value) => setting.X >= 1 ? new(value, 0) : new(0, value);
}

/// <summary>The two stop triggers of a trigger-reversed block, at its place plus and minus an offset.</summary>
public sealed record AutospawnStoppingTriggers(Vector2 stopperOffests)
{
    public const float DefaultOffset = 4.7f;

    /// <summary>A trigger's width and height.</summary>
    public const float Size = 1.5f;

    public Box[] Around(Vector2 place) =>
        [Box.Around(place + stopperOffests, Size / 2), Box.Around(place - stopperOffests, Size / 2)];
}
