using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Progression.Screens;

/// <summary>A symbol beside a count and its caption. It lines up with a <see cref="MeanRun"/>.</summary>
public sealed class Tally : Row
{
    public Tally(Widget symbol, string value, string caption)
        : base(Space.S + Space.XS) =>
        Add(new Stack { symbol }.Sized(MeanRun.BadgeSize, MeanRun.BadgeSize), new Figure(() => value, caption));
}
