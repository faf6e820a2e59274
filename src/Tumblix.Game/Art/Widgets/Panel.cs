using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A column on a dark rounded plate, with an optional small title.</summary>
public class Panel : Column
{
    /// <summary>The plate's colour: the scenery shows through a little.</summary>
    public static readonly SKColor Glass = Palette.Panel.Faded(0.92f);

    public Panel(string? title = null, float gap = Space.M, Align justify = Align.Start, Align align = Align.Stretch)
        : base(gap, justify, align)
    {
        (Padding, TakesPointer) = (Space.L, true);
        Add(title is null ? null : new Label(title, Styles.Section) { AlignX = Align.Start });
    }

    public SKColor Color { get; set; } = Glass;

    protected override void Draw(Painter painter)
    {
        painter.FillRect(Area, Color, Corner.Panel);
        painter.StrokeRect(Area, Palette.Edge, 1, Corner.Panel);
    }
}

/// <summary>A sunken area inside a panel. Its children lie on top of each other.</summary>
public sealed class Well : Widget
{
    public Well() => Padding = Space.M;

    protected override void Draw(Painter painter) => painter.FillRect(Area, Palette.Well, Corner.Button);
}

/// <summary>A hairline between the rows of a panel.</summary>
public sealed class Divider : Widget
{
    public Divider() => Height = 1;

    protected override void Draw(Painter painter) => painter.FillRect(Area, Palette.Edge);
}
