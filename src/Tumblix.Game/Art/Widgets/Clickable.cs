using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>
/// What all of the game's pressable controls share: the focus ring, the dip when pushed, the tooltip and the click.
/// </summary>
public abstract class Clickable(Action? onClick) : Pressable(onClick)
{
    protected const float DisabledOpacity = 0.45f;

    private const float TooltipDelay = 0.45f;
    private const float PushDip = 0.03f;

    private float highlightedFor;

    /// <summary>Shown after the mouse or the focus has rested on the control.</summary>
    public string Tooltip { get; set; } = "";

    public float CornerRadius { get; set; } = Corner.Button;

    protected TumblixApp App => (TumblixApp)Stage.Owner;

    public static void DrawFocusRing(Painter painter, SKRect around, float corner) =>
        painter.StrokeRect(around.Grown(4), Palette.Text, 2, corner + 4);

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        Scale = new(1 - PushDip * Push);
        highlightedFor = (IsHovered && Stage.Input.UsesPointer) || ShowsFocus ? highlightedFor + seconds : 0;
        if (Tooltip != "" && highlightedFor > TooltipDelay)
        {
            App.Tooltips.ShowThisFrame(Tooltip, StageBounds);
        }
    }

    protected override void DrawOver(Painter painter)
    {
        if (ShowsFocus)
        {
            DrawFocusRing(painter, Area, CornerRadius);
        }
    }
}
