using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;

namespace Tumblix.Engine.Widgets;

/// <summary>
/// Shows a part of children that may be longer than itself, moved by wheel, drag, its bar or the focus. When nothing in it
/// takes the focus, it does so itself and the arrows scroll it.
/// </summary>
public class ScrollView : Widget
{
    /// <summary>The strip along the far edge in which a press grabs the bar.</summary>
    protected const float BarBreadth = 10;

    private const float NotchLength = 96;
    private const float RevealMargin = 24;
    private const float SettleSeconds = 0.2f;
    private const float ShortestThumb = 32;

    /// <summary>A drag that is let go while moving glides on for this long at its last speed.</summary>
    private const float GlideSeconds = 0.15f;

    private readonly int along;
    private float target;
    private float velocity;
    private float? progressWanted;
    private (float Pointer, float Position, float Rate)? drag;

    public ScrollView(Axis axis = Axis.Vertical)
    {
        along = (int)axis;
        (Clips, TakesPointer) = (true, true);
    }

    /// <summary>How far the content has been scrolled.</summary>
    public float Position { get; private set; }

    /// <summary>The farthest that it can be scrolled.</summary>
    public float Range { get; private set; }

    /// <summary>The position from 0 to 1. Setting it jumps there, and works before the first layout too.</summary>
    public float Progress
    {
        get => progressWanted ?? (Range > 0 ? target / Range : 0);
        set
        {
            progressWanted = Math.Clamp(value, 0, 1);
            InvalidateLayout();
        }
    }

    /// <summary>Where the bar's thumb lies.</summary>
    protected SKRect Thumb
    {
        get
        {
            float start = Range > 0 ? Position / Range * (Size[along] - ThumbLength) : 0;
            return along == 0
                ? SKRect.Create(start, Size.Y - BarBreadth, ThumbLength, BarBreadth)
                : SKRect.Create(Size.X - BarBreadth, start, BarBreadth, ThumbLength);
        }
    }

    private float ThumbLength => Math.Max(ShortestThumb, Size[along] * Size[along] / (Size[along] + Range));

    /// <summary>Glides just far enough for a widget in it to be seen, or until it lies in the middle.</summary>
    public void ScrollTo(Widget widget, bool center = false)
    {
        float start = FromStage(widget.ToStage(Vector2.Zero))[along] + Position - RevealMargin;
        float last = start + widget.Size[along] + 2 * RevealMargin - Size[along];
        target = Math.Clamp(center || last > start ? (start + last) / 2 : Math.Clamp(target, last, start), 0, Range);
    }

    internal bool Scrolls(Vector2 direction) => direction[along] != 0;

    /// <summary>Whether a widget in it could be scrolled into view without skipping anything.</summary>
    internal bool IsWithinAPage(Widget widget) =>
        Math.Abs(FromStage(widget.StageBounds.Center)[along] + Position - target - Size[along] / 2) <= 1.5f * Size[along];

    /// <summary>Scrolls by a notch.</summary>
    /// <returns>False when no more than a margin was left to show.</returns>
    internal bool Nudge(Vector2 direction)
    {
        float before = target;
        return ScrollBy(direction[along] * NotchLength) && Math.Abs(target - before) > RevealMargin;
    }

    protected override bool ContentCanShrink(Axis axis) => (int)axis == along || base.ContentCanShrink(axis);

    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Min(base.MeasureContent(Unbounded(room)), room);

    protected override void ArrangeContent(SKRect inner)
    {
        var room = new Vector2(inner.Width, inner.Height);
        var content = room;
        content[along] = Math.Max(room[along], base.MeasureContent(Unbounded(room))[along]);

        // Less than a unit is rounding, and not worth a bar.
        Range = content[along] - room[along] is >= 1 and var excess ? excess : 0;
        base.ArrangeContent(SKRect.Create(inner.Left, inner.Top, content.X, content.Y));

        target = Math.Clamp(progressWanted * Range ?? target, 0, Range);
        MoveTo(progressWanted is null ? Position : target);
        progressWanted = null;
        OfferFocus();
    }

    protected override void Animate(float seconds)
    {
        float before = Position;
        MoveTo(drag is null ? Ease.Towards(Position, target, seconds, SettleSeconds) : target);
        velocity = seconds > 0 ? float.Lerp(velocity, (Position - before) / seconds, 0.5f) : velocity;
        OfferFocus();
    }

    protected internal override bool WantsDrag(Vector2 travel) =>
        Range > 0 && Math.Abs(travel[along]) > Math.Abs(travel[1 - along]);

    protected internal override bool OnPointerDown(Pointer pointer)
    {
        bool onBar = pointer.Position[1 - along] >= Size[1 - along] - BarBreadth;
        drag = Range > 0
            ? (pointer.Position[along], Position, onBar ? Range / Math.Max(1, Size[along] - ThumbLength) : -1)
            : null;
        return drag is not null;
    }

    protected internal override void OnPointerDrag(Pointer pointer)
    {
        if (drag is var (from, position, rate))
        {
            target = Math.Clamp(position + (pointer.Position[along] - from) * rate, 0, Range);
        }
    }

    protected internal override void OnPointerUp(Pointer pointer)
    {
        ScrollBy(drag?.Rate < 0 ? velocity * GlideSeconds : 0);
        drag = null;
    }

    protected internal override void OnPointerCancel() => drag = null;

    protected internal override bool OnWheel(Vector2 position, Vector2 notches) =>
        ScrollBy(((along == 0 ? notches.X : 0) - notches.Y) * NotchLength);

    protected internal override bool OnKey(KeyPress press) => press.Key switch
    {
        Key.PageUp => ScrollBy(-Size[along]),
        Key.PageDown => ScrollBy(Size[along]),
        _ => HasFocus && ScrollBy(press.Direction[along] * NotchLength),
    };

    // Every frame, because its controls are disabled and enabled without a new layout.
    private void OfferFocus() =>
        Focusable = Range > 0 && Last(static widget => widget is not ScrollView && widget.CanTakeFocus) is null;

    private bool ScrollBy(float distance)
    {
        float before = target;
        target = Math.Clamp(target + distance, 0, Range);
        return target != before;
    }

    private void MoveTo(float position)
    {
        Position = Math.Clamp(position, 0, Range);
        var offset = Vector2.Zero;
        offset[along] = -MathF.Round(Position);
        for (int i = 0; i < Children.Count; i++)
        {
            Children[i].Offset = offset;
        }
    }

    private Vector2 Unbounded(Vector2 room)
    {
        room[along] = float.PositiveInfinity;
        return room;
    }
}
