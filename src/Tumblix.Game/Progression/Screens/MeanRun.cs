using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens;

/// <summary>A mean skill level in its hexagon, beside the mean time and what they are the means of.</summary>
public sealed class MeanRun(string caption, float skillLevel, int ticks) : GameComponent
{
    public const float BadgeSize = 40;
    public const string NoOwnTime = "--:--:--";

    public string NoTime { get; init; } = NoOwnTime;

    public string SkillFormat { get; init; } = "n2";

    /// <summary>While it holds, the skill level stands under its hexagon to save width.</summary>
    public Func<bool> IsNarrow { get; init; } = static () => false;

    /// <summary>The badge of the nearest whole level; halves go to the even one.</summary>
    public static SkillBadge BadgeOf(float mean, float size) => new(mean < 0 ? -1 : (int)MathF.Round(mean), size);

    protected override Widget Build() => new Row(Space.S)
    {
        new Column(align: Align.Center) { BadgeOf(skillLevel, BadgeSize), BuildSkill().ShownWhen(IsNarrow) },
        new Column(justify: Align.Center)
        {
            new Label(ticks < 0 ? NoTime : Halvex.MillisecondsToTimeNotation(ticks), Styles.Number),
            new Row(Space.S) { new Label(caption, Styles.Caption), BuildSkill().ShownWhen(() => !IsNarrow()) },
        }.Observing(figures => figures.Margin = new(Left: IsNarrow() ? 0 : Space.XS)),
    };

    private Label BuildSkill() => new(skillLevel < 0 ? "-" : skillLevel.ToString(SkillFormat, I18n.Culture), Styles.Tag);
}
