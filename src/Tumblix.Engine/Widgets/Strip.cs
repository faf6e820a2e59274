using Tumblix.Engine.Drawing;

namespace Tumblix.Engine.Widgets;

/// <summary>Children side by side, centred on the row's height unless told otherwise.</summary>
public class Row(float gap = 0, Align justify = Align.Start, Align align = Align.Center)
    : Strip(Axis.Horizontal, gap, justify, align);

/// <summary>Children below each other, as wide as the column unless told otherwise.</summary>
public class Column(float gap = 0, Align justify = Align.Start, Align align = Align.Stretch)
    : Strip(Axis.Vertical, gap, justify, align);

/// <summary>
/// Children in a line. Each gets what it wants and those that grow share the rest; when the line is too short, the
/// longest of those that can shrink give way first.
/// </summary>
/// <param name="justify">Where the children lie along the line when none of them grows.</param>
/// <param name="align">Where they lie across it.</param>
public abstract class Strip(Axis axis, float gap, Align justify, Align align) : Widget
{
    private readonly int along = (int)axis;
    private readonly int across = 1 - (int)axis;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        Span<float> lengths = stackalloc float[Children.Count];
        float length = Distribute(room, fill: false, lengths);
        float breadth = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            breadth = Children[i].Visible
                ? Math.Max(breadth, Children[i].Measure(Point(lengths[i], room[across]))[across])
                : breadth;
        }

        return Point(length, breadth);
    }

    protected override void ArrangeContent(SKRect inner)
    {
        var room = new Vector2(inner.Width, inner.Height);
        Span<float> lengths = stackalloc float[Children.Count];
        float at = justify.Lead(room[along] - Distribute(room, fill: true, lengths));
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i].Visible)
            {
                Vector2 corner = Point(at, 0), size = Point(lengths[i], room[across]);
                var slot = SKRect.Create(inner.Left + corner.X, inner.Top + corner.Y, size.X, size.Y);
                Children[i].Arrange(
                    slot, axis == Axis.Horizontal ? Align.Stretch : align, axis == Axis.Horizontal ? align : Align.Stretch);
                at += lengths[i] + gap;
            }
        }
    }

    /// <summary>Works out each child's length, and returns their sum with the gaps.</summary>
    private float Distribute(Vector2 room, bool fill, Span<float> lengths)
    {
        float used = -gap, shares = 0, wantedPerShare = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            float wanted = child.Visible ? child.Measure(Point(float.PositiveInfinity, room[across]))[along] : 0;
            if (child.Visible && child.Grow > 0)
            {
                shares += child.Grow;
                wantedPerShare = Math.Max(wantedPerShare, wanted / child.Grow);
                wanted = 0;
            }

            lengths[i] = wanted;
            used += child.Visible ? wanted + gap : 0;
        }

        used = Math.Max(used, 0);
        if (used > room[along])
        {
            return used - Shrink(lengths, used - room[along]);
        }

        float perShare = shares == 0 ? 0 : Math.Min((room[along] - used) / shares, fill ? float.MaxValue : wantedPerShare);
        for (int i = 0; i < Children.Count; i++)
        {
            lengths[i] += Children[i].Visible ? Children[i].Grow * perShare : 0;
        }

        return used + shares * perShare;
    }

    /// <summary>Caps the children that can shrink at the one length that saves the excess, and returns what was saved.</summary>
    private float Shrink(Span<float> lengths, float excess)
    {
        float low = 0, high = 0;
        foreach (float length in lengths)
        {
            high = Math.Max(high, length);
        }

        while (high - low > 0.25f)
        {
            float cap = (low + high) / 2;
            (low, high) = Cap(lengths, cap, apply: false) >= excess ? (cap, high) : (low, cap);
        }

        return Cap(lengths, low, apply: true);
    }

    private float Cap(Span<float> lengths, float cap, bool apply)
    {
        float saved = 0;
        for (int i = 0; i < lengths.Length; i++)
        {
            float cut = Children[i].CanShrink(axis) ? Math.Max(0, lengths[i] - Math.Max(cap, Children[i].MinSize[along])) : 0;
            saved += cut;
            lengths[i] -= apply ? cut : 0;
        }

        return saved;
    }

    private Vector2 Point(float length, float breadth) => axis == Axis.Horizontal ? new(length, breadth) : new(breadth, length);
}
