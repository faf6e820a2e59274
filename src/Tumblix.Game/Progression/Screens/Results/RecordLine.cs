using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;

namespace Tumblix.Game.Progression.Screens.Results;

/// <summary>A best or worst run: its skill level, what it is and its time.</summary>
public sealed class RecordLine : Row
{
    public RecordLine(string caption, int skillLevel, string time)
        : base(Space.S) =>
        Add(new SkillBadge(skillLevel, 26), new Label(caption, Styles.Caption).Grows(), new Label(time, Styles.Strong));
}
