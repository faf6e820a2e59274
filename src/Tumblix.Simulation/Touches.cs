namespace Tumblix.Simulation;

/// <summary>
/// The sides from which an orb is touched. Touches are told apart by direction and not by solid, so rolling over a seam is
/// no new touch and gives no free jump.
/// </summary>
public readonly record struct Touches(Vector2 First, Vector2 Second)
{
    /// <summary>The cosine of the widest angle between two normals of one lasting touch.</summary>
    private const float SameSide = 0.9f;

    /// <summary>The least upward share of a floor's normal: slopes up to 45 degrees.</summary>
    private const float Flattest = 0.7f;

    public bool Any => First != Vector2.Zero;

    public bool OnFloor => IsFloor(First) || IsFloor(Second);

    public static bool IsFloor(Vector2 normal) => normal.Y > Flattest;

    public bool Has(Vector2 normal) => Vector2.Dot(First, normal) > SameSide || Vector2.Dot(Second, normal) > SameSide;

    public Touches With(Vector2 normal) => !Any ? new(normal, default) : Has(normal) ? this : new(First, normal);
}
