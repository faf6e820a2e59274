using System.Collections.Immutable;
using Tumblix.Engine.Timing;

namespace Tumblix.Game.Levels.Career;

/// <summary>The eight special blocks as a level file names them, with their settings in a designer's units.</summary>
internal static class BlockKinds
{
    public static readonly ImmutableArray<string> Keywords =
        ["vanish", "flash", "spin", "sine", "piston", "drifter", "buoy", "ram"];

    /// <summary>
    /// Reads a block's motion. A frame that mirrors mirrors the motion too, and one that scales a motif scales its reach, so
    /// that every cycle and every trip takes as long at any size.
    /// </summary>
    /// <param name="size">The block's size as it is placed, after the frame's scale.</param>
    public static SpecialBlock Read(Statement line, Frame frame, Vector2 size) => line.Keyword switch
    {
        "vanish" => new DissolvingPlattform { dissolvingTime = line.LengthOption("time", 1) },
        "flash" =>
            new FlashingPlatform { flashingRate = (int)MathF.Round(line.LengthOption("time", 2) * GameTime.StepsPerSecond) },
        "spin" => new SpinningPlattform
        {
            spinningSpeed = frame.Heading * line.Option("speed", 60),
            startRotation = frame.Heading * line.Option("angle", 0),
        },
        "sine" => new MovingPlattformSinusLerp
        {
            range = Range(line, frame),
            speed = line.LengthOption("speed", 3) * frame.Scale,
        },
        "piston" => new MovingPlatform
        {
            range = Range(line, frame),
            duration = line.CountOption("period", 2),
            smoothTime = line.LengthOption("smooth", 0.3f),
        },
        "buoy" => RigidbodyGravityMovingPlatform.Rising(line.Option("rise", 4) * frame.Scale, line.CountOption("period", 3)),
        "drifter" => Drifter(line, Straight(line, Range(line, frame)), frame.Scale),
        _ => Ram(line, Straight(line, Range(line, frame)), size, frame.Scale),
    };

    private static Vector2 Range(Statement line, Frame frame) =>
        line.PairOption("range") * new Vector2(frame.Heading, 1) * frame.Scale;

    private static Vector2 Straight(Statement line, Vector2 range) =>
        range.X == 0 != (range.Y == 0) ? range : throw line.Error("range must lie along one axis, as in 4,0 or 0,4");

    private static Vector2 Force(Statement line, float scale) => new(PushedBody.ForceFor(line.LengthOption("speed", 4) * scale));

    private static RigidbodyMovingPlatform Drifter(Statement line, Vector2 range, float scale) =>
        new() { moveHorizontal = range.Y == 0, range = Vector2.Abs(range), speed = Force(line, scale) };

    private static TriggerEnterMovingPlatform Ram(Statement line, Vector2 range, Vector2 size, float scale)
    {
        var axis = Vector2.Abs(Vector2.Normalize(range));
        return new TriggerEnterMovingPlatform
        {
            horizontalMovement = range.Y == 0,
            startNachOben = range.X + range.Y > 0,
            speed = Force(line, scale) * axis,
            abruptStop = line.Take("abrupt"),
            Stoppers = new(Vector2.Abs(range) + ((size + new Vector2(AutospawnStoppingTriggers.Size)) / 2 * axis)),
        };
    }
}
