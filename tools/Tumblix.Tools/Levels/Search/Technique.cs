
namespace Tumblix.Tools.Levels.Search;

/// <summary>
/// Watches a run for tricks that no limit may ask of a player. Since every new touch gives a jump, perfect timing can rocket
/// up one wall by letting go of it again and again, or hop along under a ceiling.
/// </summary>
public struct Technique
{
    private const float FastestRise = 17;
    private const float Rising = 0.3f;
    private const float SameWall = 0.4f;

    private Side touched;
    private Side jumpedOff;
    private float touchedAt;
    private float jumpedAt;
    private float rise;

    private enum Side
    {
        Floor,
        Wall,
        Ceiling,
    }

    /// <summary>Looks at the orb after a step.</summary>
    /// <returns>Whether the step was fair.</returns>
    public bool Allows(OrbBody orb)
    {
        bool fair = true;
        if ((orb.Events & OrbEvents.Jumped) != 0)
        {
            bool again = touched == jumpedOff;
            fair = touched switch
            {
                Side.Wall =>
                    orb.Velocity.Y < FastestRise && !(again && rise > Rising && Math.Abs(touchedAt - jumpedAt) < SameWall),
                Side.Ceiling => !again,
                _ => true,
            };
            (jumpedOff, jumpedAt) = (touched, touchedAt);
        }

        var touches = orb.State.Touches;
        if (touches.Any)
        {
            touched = touches.OnFloor ? Side.Floor : Touches.IsFloor(-touches.First) ? Side.Ceiling : Side.Wall;
            touchedAt = orb.Position.X;
        }

        rise = orb.Velocity.Y;
        return fair;
    }
}
