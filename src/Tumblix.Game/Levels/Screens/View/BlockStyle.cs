using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;

namespace Tumblix.Game.Levels.Screens.View;

internal enum BlockOutline
{
    Plain,
    Dashed,
    Double,
    Studded,
    Finned,
    Bumpers,
}

/// <summary>How a kind of block is told from the others: by colour, by glyph and by outline.</summary>
/// <param name="GlyphTurn">Whole degrees clockwise, so that an arrow points along the block's path.</param>
internal readonly record struct BlockStyle(
    SKColor Color, Icon Glyph, BlockOutline Outline = BlockOutline.Plain, int GlyphTurn = 0)
{
    public static BlockStyle Of(Solid solid, Scenery scenery) => solid.Special switch
    {
        DissolvingPlattform => new(BlockColors.Vanishing, Icon.HourglassMedium, BlockOutline.Dashed),
        FlashingPlatform => new(BlockColors.Flashing, Icon.Lightning),
        SpinningPlattform { spinningSpeed: < 0 } => new(BlockColors.Spinning, Icon.ArrowsClockwise),
        SpinningPlattform => new(BlockColors.Spinning, Icon.ArrowsCounterClockwise),
        MovingPlattformSinusLerp => new(BlockColors.Moving, Icon.CaretUpDown, GlyphTurn: HeadingOf(solid) - 90),
        MovingPlatform => new(BlockColors.Piston, Icon.ArrowsLeftRight, BlockOutline.Double, HeadingOf(solid)),
        RigidbodyMovingPlatform => new(BlockColors.Drifter, Icon.Wind, BlockOutline.Finned),
        RigidbodyGravityMovingPlatform => new(BlockColors.Buoy, Icon.Balloon, BlockOutline.Studded),
        TriggerEnterMovingPlatform => new(BlockColors.Ram, Icon.ArrowsOutLineHorizontal, BlockOutline.Bumpers, HeadingOf(solid)),
        _ => new(scenery.Edge, Icon.None),
    };

    /// <summary>The direction of a block's path on the screen, from 0 to 179 degrees.</summary>
    private static int HeadingOf(Solid solid) => solid.Path is var (from, to)
        ? ((int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(from.Y - to.Y, to.X - from.X))) + 360) % 180
        : 0;
}
