using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A value over a small caption that says what it is.</summary>
public sealed class Figure : Column
{
    public Figure(Func<string> value, string caption, Align align = Align.Start, TextStyle? style = null)
        : base(justify: Align.Center, align: align) =>
            Add(new Label(value, style ?? Styles.Number), new Label(caption, Styles.Caption));
}
