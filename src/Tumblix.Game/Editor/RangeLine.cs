
namespace Tumblix.Game.Editor;

/// <summary>
/// The line that shows how far a sine-moving block travels, with half the block added on each axis that it moves on.
/// </summary>
public static class RangeLine
{
    private const float LeastRange = 0.01f;

    /// <returns>Null for any other solid.</returns>
    public static (Vector2 From, Vector2 To)? Of(Solid solid)
    {
        if (solid.Special is not MovingPlattformSinusLerp { range: var range })
        {
            return null;
        }

        var half = solid.Shape.Bounds.Size / 2;
        var reach = range + new Vector2(range.X > LeastRange ? half.X : 0, range.Y > LeastRange ? half.Y : 0);
        return (solid.Position + reach, solid.Position - reach);
    }
}
