using System.Collections;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Scenes;

namespace Tumblix.Engine.Widgets;

/// <summary>
/// A node of the tree that is laid out, drawn and offered input. This file is the tree and the drawing; layout and input
/// have a file each. Children are added with a collection initialiser, so that the code has the shape of the screen.
/// </summary>
public abstract partial class Widget : IEnumerable<Widget>
{
    private readonly List<Widget> children = [];
    private Stage? stage;
    private Action? observers;

    public Widget? Parent { get; private set; }

    public IReadOnlyList<Widget> Children => children;

    public Stage Stage => stage ?? throw new InvalidOperationException($"This {GetType().Name} has not joined a stage yet.");

    /// <summary>Whether the widget is on a stage. One that has been removed is never added again.</summary>
    public bool IsAlive { get; private set; }

    /// <summary>A hidden widget takes no room, no input and no calls.</summary>
    public bool Visible { get; set => SetLayout(ref field, value); } = true;

    /// <summary>Whether it is on a stage, and it and everything around it are visible.</summary>
    public bool IsShown => IsAlive && Visible && (Parent?.IsShown ?? true);

    public float Opacity { get; set; } = 1;

    /// <summary>Moves the widget from its place without disturbing the layout, as do scale and rotation.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>About the centre.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees clockwise about the centre.</summary>
    public float Rotation { get; set; }

    /// <summary>Cuts off what the widget and its children draw outside its bounds.</summary>
    public bool Clips { get; init; }

    /// <summary>This widget, its parent, and so on up to the root.</summary>
    public IEnumerable<Widget> Lineage => Parent is null ? [this] : Parent.Lineage.Prepend(this);

    /// <summary>Adds a child on top of the others. Null is passed over, so that a layout can say <c>wanted ? widget : null</c>.</summary>
    public void Add(Widget? child) => Insert(children.Count, child);

    public void Add<T>(IEnumerable<T> several)
        where T : Widget
    {
        // A widget is a collection of its children, but here it means itself.
        foreach (var child in several is Widget single ? [single] : several.ToList<Widget>())
        {
            Add(child);
        }
    }

    public void Add(params ReadOnlySpan<Widget?> several)
    {
        foreach (var child in several)
        {
            Add(child);
        }
    }

    public void Insert(int index, Widget? child)
    {
        if (child is null)
        {
            return;
        }

        if (child.Parent is not null || child.stage is not null)
        {
            throw new InvalidOperationException($"This {child.GetType().Name} is or was part of a tree already.");
        }

        children.Insert(index, child);
        child.Parent = this;
        InvalidateLayout();
        if (IsAlive)
        {
            child.Attach(Stage);
        }
    }

    /// <summary>Takes the widget out of the tree for good.</summary>
    public void Remove()
    {
        if (IsAlive)
        {
            Detach();
        }

        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    public void Clear()
    {
        while (children.Count > 0)
        {
            children[^1].Remove();
        }
    }

    /// <summary>Swaps all children for new ones.</summary>
    public void Refill(IEnumerable<Widget> several)
    {
        Clear();
        Add(several);
    }

    /// <summary>Runs <paramref name="observer"/> before each frame is laid out, so that the widget follows some state.</summary>
    public void Observe(Action observer) => observers += observer;

    public bool IsInside(Widget ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>This widget and all below it, in drawing order.</summary>
    public IEnumerable<Widget> Descendants() => Walk(skipsHidden: false);

    /// <summary>As <see cref="Descendants"/>, without what is hidden.</summary>
    public IEnumerable<Widget> Shown() => Walk(skipsHidden: true);

    IEnumerator<Widget> IEnumerable<Widget>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    /// <summary>Advances the widget's own motion by some real seconds. Called every frame while it is shown.</summary>
    protected virtual void Animate(float seconds)
    {
    }

    /// <summary>Draws beneath the children, with the origin at the widget's top left corner.</summary>
    protected virtual void Draw(Painter painter)
    {
    }

    /// <summary>Draws over the children.</summary>
    protected virtual void DrawOver(Painter painter)
    {
    }

    /// <summary>Called on leaving the stage: the place to free native resources.</summary>
    protected virtual void OnRemoved()
    {
    }

    internal virtual void Attach(Stage to)
    {
        (stage, IsAlive) = (to, true);
        foreach (var child in children.ToList())
        {
            child.Attach(to);
        }
    }

    internal virtual void Detach()
    {
        foreach (var child in children.ToList().Where(child => child.IsAlive))
        {
            child.Detach();
        }

        IsAlive = false;
        OnRemoved();
    }

    internal void Refresh(float seconds)
    {
        if (observers is not null)
        {
            Stage.Log.Guard(observers);
        }

        if (Visible)
        {
            Stage.Log.Guard(static call => call.Widget.Animate(call.Seconds), (Widget: this, Seconds: seconds));
            for (int i = 0; i < children.Count; i++)
            {
                children[i].Refresh(seconds);
            }
        }
    }

    internal void Paint(Painter painter)
    {
        // Glows and focus rings reach a little beyond the bounds.
        const float Overhang = 96;
        if (!Visible || Opacity <= 0)
        {
            return;
        }

        var canvas = painter.Canvas;
        float outerOpacity = painter.Opacity;
        int saved = canvas.Save();
        try
        {
            var place = ToParent;
            canvas.Concat(new SKMatrix(place.M11, place.M21, place.M31, place.M12, place.M22, place.M32, 0, 0, 1));
            if (canvas.QuickReject(Area.Grown(Overhang)))
            {
                return;
            }

            if (Clips)
            {
                canvas.ClipRect(Area);
            }

            painter.Opacity *= Opacity;
            Draw(painter);
            foreach (var child in children)
            {
                child.Paint(painter);
            }

            DrawOver(painter);
        }
        catch (Exception error)
        {
            Stage.Log.LogBug(error.ToString());
        }
        finally
        {
            canvas.RestoreToCount(saved);
            painter.Opacity = outerOpacity;
        }
    }

    // These two search what is shown without allocating, because the focus needs them every frame.
    internal Widget? First(Func<Widget, bool> match)
    {
        var found = Visible && match(this) ? this : null;
        for (int i = 0; Visible && found is null && i < children.Count; i++)
        {
            found = children[i].First(match);
        }

        return found;
    }

    internal Widget? Last(Func<Widget, bool> match)
    {
        for (int i = children.Count - 1; Visible && i >= 0; i--)
        {
            if (children[i].Last(match) is { } found)
            {
                return found;
            }
        }

        return Visible && match(this) ? this : null;
    }

    // One iterator for the whole tree: nested ones would hand each widget up through all of its ancestors.
    private IEnumerable<Widget> Walk(bool skipsHidden)
    {
        var pending = new Stack<Widget>([this]);
        while (pending.TryPop(out var widget))
        {
            if (widget.Visible || !skipsHidden)
            {
                yield return widget;
                for (int i = widget.children.Count - 1; i >= 0; i--)
                {
                    pending.Push(widget.children[i]);
                }
            }
        }
    }
}
