/*
 * Draws one achievement as an icon on a disc. The caller passes in whether it is reached, and that
 * alone picks between the gold and the muted colours, so a medal keeps its look until a new one is
 * built.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;

namespace Tumblix.Game.Progression.Screens.Awards;

/// <summary>An achievement's own icon on a disc, which turns to gold once it is reached.</summary>
public sealed class AchievementMedal(int achievement, bool isReached, float size) : Emblem(size)
{
    /// <summary>
    /// Indexed by achievement id, 0 to 36, so the order must match the ids. A new achievement needs
    /// its icon at the same position; an id beyond the end throws only when the medal is drawn.
    /// </summary>
    private static readonly ImmutableArray<Icon> Icons =
    [
        Icon.ArrowFatUp, Icon.ArrowFatLinesUp, Icon.FlagCheckered, Icon.Coin, Icon.PiggyBank, Icon.MagicWand, Icon.Gift,
        Icon.Clover, Icon.ArrowCounterClockwise, Icon.HandCoins,
        PowerUpIcons.Of(3), PowerUpIcons.Of(5), PowerUpIcons.Of(1), PowerUpIcons.Of(6), PowerUpIcons.Of(7), PowerUpIcons.Of(9),
        Icon.UsersThree, PowerUpIcons.Of(8),
        Icon.Anchor, Icon.Timer, Icon.Rabbit, Icon.Coffee, Icon.Key, Icon.CloudArrowDown, Icon.Repeat, Icon.Broom,
        Icon.Compass, Icon.Medal, Icon.Star, Icon.Crown, Icon.Books,
        Icon.Mountains, Icon.SunHorizon, Icon.Planet, Icon.ShootingStar, Icon.Trophy, PowerUpIcons.Of(10),
    ];

    protected override void Draw(Painter painter, Vector2 center, float radius)
    {
        painter.FillCircle(center, radius, isReached ? Palette.Coin : Palette.Raised);
        painter.StrokeCircle(center, radius * 0.86f, isReached ? Palette.Ink.Faded(0.25f) : Palette.Edge, radius * 0.05f);
        painter.Icon(Icons[achievement], center, radius * 1.05f, isReached ? Palette.Ink : Palette.Dim);
    }
}
