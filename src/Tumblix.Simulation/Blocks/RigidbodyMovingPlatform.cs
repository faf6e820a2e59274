
namespace Tumblix.Simulation.Blocks;

/// <summary>A force shuttle: pushed towards its place minus a range first, it drifts past each end before it turns.</summary>
public sealed record RigidbodyMovingPlatform : SpecialBlock
{
    public bool moveHorizontal { get; init; } = true;

    public Vector2 range { get; init; }

    /// <summary>The driving force; see <see cref="PushedBody.ForceFor"/>.</summary>
    public Vector2 speed { get; init; }

    public override bool RunsOnAfterRestart => true;

    public override Motion? MotionOf(Polygon shape)
    {
        var axis = moveHorizontal ? Vector2.UnitX : Vector2.UnitY;
        float reach = Vector2.Dot(range, axis);
        return PushedBody.Shuttle(axis, Vector2.Dot(speed, axis), -reach, reach, forwards: false, abruptStop: false);
    }
}
