using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A square button that shows only an icon, and so names itself in a tooltip.</summary>
public sealed class IconButton : Button
{
    public IconButton(Icon icon, string tooltip, Action? onClick, ButtonKind kind = ButtonKind.Secondary, float size = 48)
        : base("", icon, onClick, kind) => (Tooltip, Width, Height, Padding) = (tooltip, size, size, default(Insets));
}
