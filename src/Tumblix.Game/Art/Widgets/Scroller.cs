using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A scroll view with the game's slim bar.</summary>
public sealed class Scroller : ScrollView
{
    private const float ThumbBreadth = 4;

    /// <summary>It reaches a little beyond its slot, so that its content lines up and focus rings are not cut off.</summary>
    public Scroller(Axis axis = Axis.Vertical)
        : base(axis)
    {
        Padding = axis == Axis.Vertical ? Insets.Of(Space.M, Space.XS + 1) : Insets.Of(Space.XS + 1, Space.M);
        Margin = Insets.Of(-Padding.Left, -Padding.Top);
    }

    protected override void DrawOver(Painter painter)
    {
        if (Range > 0)
        {
            var color = ShowsFocus ? Palette.Text : Palette.Dim.Faded(IsHovered ? 0.7f : 0.4f);
            painter.FillRect(Thumb.Grown((ThumbBreadth - BarBreadth) / 2), color, ThumbBreadth / 2);
        }
    }
}
