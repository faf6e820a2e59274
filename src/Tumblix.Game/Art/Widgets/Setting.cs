using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A name and an optional explanation, with their control at the end of the row.</summary>
public sealed class Setting : Row
{
    public Setting(string name, string? description, Widget control)
        : base(Space.M)
    {
        Add(new Column(justify: Align.Center)
        {
            new Label(name, Styles.Body),
            description is null ? null : new Paragraph(description, Styles.Small),
        }.Grows());
        Add(control);
    }
}
