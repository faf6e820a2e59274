using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A panel that is pressed as a whole. Its children lie on top of each other.</summary>
public class Card : Clickable
{
    public Card(Action? onClick)
        : base(onClick) => (Padding, CornerRadius) = (Space.M, Corner.Panel);

    public bool IsSelected { get; set; }

    /// <summary>The colour of its edge when it is selected or pointed at.</summary>
    public SKColor Tint { get; set; } = Palette.Accent;

    protected override void Draw(Painter painter)
    {
        if (!Enabled)
        {
            // Dimmed, not see-through: the scenery would show in whatever the card holds.
            painter.FillRect(Area, Palette.Ink.Faded(0.8f), CornerRadius);
        }

        painter.Opacity *= IsUsable ? 1 : DisabledOpacity;
        painter.FillRect(
            Area, Panel.Glass.Mixed(Palette.Raised, Highlight * 0.7f).Mixed(Tint, IsSelected ? 0.12f : 0), CornerRadius);
    }

    protected override void DrawOver(Painter painter)
    {
        painter.StrokeRect(
            Area, IsSelected ? Tint : Palette.Edge.Mixed(Tint.Faded(0.6f), Highlight), IsSelected ? 2 : 1, CornerRadius);
        base.DrawOver(painter);
    }
}
