using System.Collections.Immutable;
using Tumblix.Engine.Timing;

namespace Tumblix.Game.Levels.Career;

/// <summary>The eight special blocks as a level file names them, with their settings in a designer's units.</summary>
internal static class BlockKinds
{
    public static readonly ImmutableArray<string> Keywords =
        ["vanish", "flash", "spin", "sine", "piston", "drifter", "buoy", "ram"];

    /// <param name="heading">-1 mirrors the block's motion.</param>
    public static SpecialBlock Read(Statement line, int heading, Vector2 size) => line.Keyword switch
    {
        "vanish" => new DissolvingPlattform { dissolvingTime = line.LengthOption("time", 1) },
        "flash" =>
            new FlashingPlatform { flashingRate = (int)MathF.Round(line.LengthOption("time", 2) * GameTime.StepsPerSecond) },
        "spin" => new SpinningPlattform
        {
            spinningSpeed = heading * line.Option("speed", 60),
            startRotation = heading * line.Option("angle", 0),
        },
        "sine" => new MovingPlattformSinusLerp { range = Range(line, heading), speed = line.LengthOption("speed", 3) },
        "piston" => new MovingPlatform
        {
            range = Range(line, heading),
            duration = line.CountOption("period", 2),
            smoothTime = line.LengthOption("smooth", 0.3f),
        },
        "buoy" => RigidbodyGravityMovingPlatform.Rising(line.Option("rise", 4), line.CountOption("period", 3)),
        "drifter" => Drifter(line, Straight(line, Range(line, heading))),
        _ => Ram(line, Straight(line, Range(line, heading)), size),
    };

    private static Vector2 Range(Statement line, int heading) => line.PairOption("range") * new Vector2(heading, 1);

    private static Vector2 Straight(Statement line, Vector2 range) =>
        range.X == 0 != (range.Y == 0) ? range : throw line.Error("range must lie along one axis, as in 4,0 or 0,4");

    private static Vector2 Force(Statement line) => new(PushedBody.ForceFor(line.LengthOption("speed", 4)));

    private static RigidbodyMovingPlatform Drifter(Statement line, Vector2 range) =>
        new() { moveHorizontal = range.Y == 0, range = Vector2.Abs(range), speed = Force(line) };

    private static TriggerEnterMovingPlatform Ram(Statement line, Vector2 range, Vector2 size)
    {
        var axis = Vector2.Abs(Vector2.Normalize(range));
        return new TriggerEnterMovingPlatform
        {
            horizontalMovement = range.Y == 0,
            startNachOben = range.X + range.Y > 0,
            speed = Force(line) * axis,
            abruptStop = line.Take("abrupt"),
            Stoppers = new(Vector2.Abs(range) + ((size + new Vector2(AutospawnStoppingTriggers.Size)) / 2 * axis)),
        };
    }
}
