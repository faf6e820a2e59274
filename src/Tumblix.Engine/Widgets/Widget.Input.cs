using Tumblix.Engine.Input;

namespace Tumblix.Engine.Widgets;

// Input goes to one widget, under the pointer or in focus, and then up through its parents until one takes it.
public abstract partial class Widget
{
    /// <summary>A disabled widget is drawn but takes no input, and nor does anything in it.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it is shown, and it and everything around it are enabled.</summary>
    public bool IsUsable => IsAlive && Visible && Enabled && (Parent?.IsUsable ?? true);

    /// <summary>Whether the pointer stops here instead of reaching what lies behind.</summary>
    public bool TakesPointer { get; set; }

    public bool Focusable { get; set; }

    public bool CanTakeFocus => Focusable && IsUsable;

    /// <summary>The focus starts here.</summary>
    public bool IsMainAction { get; set; }

    /// <summary>While it is shown, keys reach only what is inside it.</summary>
    public bool IsModal { get; init; }

    /// <summary>Whether the mouse is over this widget or something in it.</summary>
    public bool IsHovered { get; private set; }

    public bool HasFocus => stage?.Focus.Current == this;

    /// <summary>Whether to draw a focus ring: it would only distract a player who uses the mouse.</summary>
    public bool ShowsFocus => HasFocus && !Stage.Input.UsesPointer;

    /// <summary>Whether its middle is not scrolled out of view.</summary>
    public bool IsInSight => Lineage.All(outer => !outer.Clips || outer.StageBounds.Contains(StageBounds.MidX, StageBounds.MidY));

    /// <summary>For a modal widget: where the focus returns when a dialog above it closes.</summary>
    internal Widget? RememberedFocus { get; set; }

    public void Focus() => Stage.Focus.Set(this);

    /// <summary>Scrolls whatever is around the widget until it can be seen.</summary>
    public void Reveal()
    {
        foreach (var view in Lineage.Skip(1).OfType<ScrollView>())
        {
            view.ScrollTo(this);
        }
    }

    /// <summary>The topmost widget that takes the pointer at a point in the parent's coordinates.</summary>
    public Widget? HitTest(Vector2 point)
    {
        point = FromParent(point);
        bool inside = Contains(point);
        if (!Visible || (Clips && !inside))
        {
            return null;
        }

        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(point) is { } hit)
            {
                return hit;
            }
        }

        return inside && TakesPointer ? this : null;
    }

    protected bool Contains(Vector2 point) => Area.Contains(point.X, point.Y);

    /// <returns>True to take the press, and with it the drags and the release that follow.</returns>
    protected internal virtual bool OnPointerDown(Pointer pointer) => false;

    protected internal virtual void OnPointerDrag(Pointer pointer)
    {
    }

    protected internal virtual void OnPointerUp(Pointer pointer)
    {
    }

    /// <summary>The gesture ended without a release here: a scroll view took it, or the window lost the focus.</summary>
    protected internal virtual void OnPointerCancel()
    {
    }

    /// <summary>Whether a press in this widget that has travelled so far is its to keep, or to take from a child.</summary>
    protected internal virtual bool WantsDrag(Vector2 travel) => false;

    /// <summary>Called every frame in which the mouse is directly over this widget.</summary>
    protected internal virtual void OnHover(Vector2 position)
    {
    }

    /// <returns>True to take the turn of the wheel.</returns>
    protected internal virtual bool OnWheel(Vector2 position, Vector2 notches) => false;

    /// <returns>True to take the key.</returns>
    protected internal virtual bool OnKey(KeyPress press) => false;

    protected internal virtual void OnFocusLost()
    {
    }

    internal void SetHovered(bool hovered)
    {
        IsHovered = hovered;
        Parent?.SetHovered(hovered);
    }
}
