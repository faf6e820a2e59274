using Tumblix.Engine.Drawing;

namespace Tumblix.Engine.Widgets;

// Layout has two passes: a parent measures what each child wants, then arranges it in a slot. Both are skipped while
// nothing has changed. Unless a subclass says otherwise, children lie on top of each other.
public abstract partial class Widget
{
    // A row measures its children more than once, so a few answers are kept.
    private readonly (Vector2 Room, Vector2 Wanted)[] measured = new (Vector2, Vector2)[4];
    private int measuredCount;
    private bool isArranged;

    /// <summary>A fixed width; null leaves it to the content and the parent.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    public Vector2 MaxSize { get; set => SetLayout(ref field, value); } = Vector2.PositiveInfinity;

    public Insets Margin { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Its share of the room that the other children of a row or column leave; 0 takes only what it needs.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>Where it lies in its slot; null leaves that to the parent.</summary>
    public Align? AlignX { get; set => SetLayout(ref field, value); }

    public Align? AlignY { get; set => SetLayout(ref field, value); }

    /// <summary>In the parent's coordinates, before offset, scale and rotation.</summary>
    public SKRect Bounds { get; private set; }

    public Vector2 Size => new(Bounds.Width, Bounds.Height);

    /// <summary>The widget's rectangle in its own coordinates.</summary>
    public SKRect Area => SKRect.Create(Bounds.Size);

    /// <summary>The widget's rectangle as it appears on the stage.</summary>
    public SKRect StageBounds
    {
        get
        {
            Vector2 a = ToStage(Vector2.Zero), b = ToStage(Size);
            return new SKRect(a.X, a.Y, b.X, b.Y).Standardized;
        }
    }

    private Matrix3x2 ToParent =>
        Matrix3x2.CreateScale(Scale, Size / 2)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), Size / 2)
        * Matrix3x2.CreateTranslation(Bounds.Left + Offset.X, Bounds.Top + Offset.Y);

    public Vector2 ToStage(Vector2 point)
    {
        point = Vector2.Transform(point, ToParent);
        return Parent?.ToStage(point) ?? point;
    }

    public Vector2 FromStage(Vector2 point) => FromParent(Parent?.FromStage(point) ?? point);

    /// <summary>
    /// The size that the widget wants, margin included, given some room. Either side of the room may be infinite.
    /// </summary>
    public Vector2 Measure(Vector2 room)
    {
        for (int i = 0; i < Math.Min(measuredCount, measured.Length); i++)
        {
            if (measured[i].Room == room)
            {
                return measured[i].Wanted;
            }
        }

        var inner = Vector2.Max(Constrain(room - Margin.Total) - Padding.Total, Vector2.Zero);
        var wanted = Constrain(MeasureContent(inner) + Padding.Total) + Margin.Total;
        measured[measuredCount++ % measured.Length] = (room, wanted);
        return wanted;
    }

    /// <summary>Places the widget in a slot of its parent, aligned as the parent suggests unless it has its own wish.</summary>
    public void Arrange(SKRect slot, Align suggestedX = Align.Stretch, Align suggestedY = Align.Stretch)
    {
        var (alignX, alignY) = (AlignX ?? suggestedX, AlignY ?? suggestedY);
        var room = new Vector2(slot.Width, slot.Height);
        var wanted = alignX == Align.Stretch && alignY == Align.Stretch ? room : Vector2.Min(Measure(room), room);
        var size = new Vector2(alignX == Align.Stretch ? room.X : wanted.X, alignY == Align.Stretch ? room.Y : wanted.Y);
        size = Constrain(size - Margin.Total);

        // What cannot stretch over its whole slot lies in the middle of it.
        var spare = room - Margin.Total - size;
        var bounds = SKRect.Create(
            MathF.Round(slot.Left + Margin.Left + (alignX == Align.Stretch ? Align.Center : alignX).Lead(spare.X)),
            MathF.Round(slot.Top + Margin.Top + (alignY == Align.Stretch ? Align.Center : alignY).Lead(spare.Y)),
            size.X,
            size.Y);

        bool keepsItsInside = isArranged && bounds.Size == Bounds.Size;
        (Bounds, isArranged) = (bounds, true);
        if (!keepsItsInside)
        {
            var inner = Vector2.Max(size - Padding.Total, Vector2.Zero);
            ArrangeContent(SKRect.Create(Padding.Left, Padding.Top, inner.X, inner.Y));
        }
    }

    /// <summary>Whether the widget can make do with less than it wants: text across, a scroll view along.</summary>
    public bool CanShrink(Axis axis) => Visible && (axis == Axis.Horizontal ? Width : Height) is null && ContentCanShrink(axis);

    protected virtual bool ContentCanShrink(Axis axis)
    {
        foreach (var child in children)
        {
            if (child.CanShrink(axis))
            {
                return true;
            }
        }

        return false;
    }

    protected virtual Vector2 MeasureContent(Vector2 room)
    {
        var wanted = Vector2.Zero;
        foreach (var child in children)
        {
            wanted = child.Visible ? Vector2.Max(wanted, child.Measure(room)) : wanted;
        }

        return wanted;
    }

    protected virtual void ArrangeContent(SKRect inner)
    {
        foreach (var child in children)
        {
            if (child.Visible)
            {
                child.Arrange(inner);
            }
        }
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent)
        {
            (widget.measuredCount, widget.isArranged) = (0, false);
        }
    }

    /// <summary>Sets a field that layout depends on.</summary>
    /// <returns>Whether its value changed.</returns>
    protected bool SetLayout<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
        {
            return false;
        }

        store = value;
        InvalidateLayout();
        return true;
    }

    private Vector2 Constrain(Vector2 size)
    {
        size = Vector2.Max(Vector2.Min(size, MaxSize), MinSize);
        return new(Width ?? size.X, Height ?? size.Y);
    }

    private Vector2 FromParent(Vector2 point) =>
        Matrix3x2.Invert(ToParent, out var inverse) ? Vector2.Transform(point, inverse) : new(float.MinValue);
}
