using Tumblix.Engine.Drawing;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Input;

/// <summary>Keeps the focus on a usable control of the topmost modal layer, and moves it by keys and gamepad.</summary>
public sealed class FocusManager(Stage stage)
{
    /// <summary>Being off to the side counts this much more than being far ahead.</summary>
    private const float SidewaysCost = 3;

    /// <summary>Whether the focus only fell where it is, so that a main action that appears later may take it.</summary>
    private bool isFallback;

    public Widget? Current { get; private set; }

    /// <summary>The topmost modal widget that is shown, or else the whole stage.</summary>
    public Widget Scope => stage.Root.Last(static widget => widget.IsModal) ?? stage.Root;

    /// <summary>Whether keys are going into a text field.</summary>
    public bool IsTyping => Current is TextEditor;

    /// <summary>The controls that keys can reach now, in Tab order.</summary>
    public IEnumerable<Widget> Reachable => Scope.Shown().Where(widget => widget.Focusable && widget.IsUsable);

    /// <summary>What the back key would press now.</summary>
    public Pressable? BackControl => Triggered(new(Key.Escape));

    /// <summary>Puts the focus on a widget and scrolls that into view.</summary>
    public void Set(Widget? widget)
    {
        Move(widget);
        Scope.RememberedFocus = widget;
        isFallback = false;
        widget?.Reveal();
    }

    internal void PointerPressed(Widget? target)
    {
        if (target is not null || IsTyping)
        {
            Move(target);
            Scope.RememberedFocus = target;
            isFallback = false;
        }
    }

    /// <summary>Finds a new place for a focus whose widget has gone, is hidden or lies behind a dialog.</summary>
    internal void Settle()
    {
        var scope = Scope;
        if (Holds(scope, Current) && !isFallback)
        {
            return;
        }

        if (Holds(scope, scope.RememberedFocus))
        {
            Set(scope.RememberedFocus);
        }
        else if (!stage.Input.UsesPointer && Current is { } lost && lost == scope.RememberedFocus && lost.IsShown
            && Reachable.MinBy(other => Vector2.Distance(other.StageBounds.Center, lost.StageBounds.Center)) is { } neighbour)
        {
            // A control that has just been used up. The focus stays by it, and returns once it is usable again.
            Move(neighbour);
            isFallback = true;
        }
        else if (scope.Last(static widget => widget.IsMainAction && widget.Focusable && widget.IsUsable) is { } main)
        {
            if (!Holds(scope, Current) || scope.RememberedFocus is not { IsShown: true })
            {
                Set(main);
            }
        }
        else if (!Holds(scope, Current))
        {
            Move(scope.First(static widget => widget is { Focusable: true, IsUsable: true } and not (TextEditor or Pressable { IsBack: true }))
                ?? scope.First(static widget => widget is { Focusable: true, IsUsable: true } and not TextEditor));
            isFallback = true;
        }
    }

    /// <returns>Whether the interface took the key.</returns>
    internal bool Handle(KeyPress press)
    {
        if (!Holds(Scope, Current))
        {
            Settle();
        }

        if ((Current ?? Scope).Lineage.Any(widget => widget.OnKey(press)))
        {
            return true;
        }

        if (Triggered(press) is { } control)
        {
            control.Click();
            return true;
        }

        if (Current is null || (press.Key != Key.Tab && press.Direction == Vector2.Zero))
        {
            return false;
        }

        Set((press.Key == Key.Tab ? Next(press.Shift ? -1 : 1) : Nearest(press.Direction)) ?? Current);
        return true;
    }

    private static bool Holds(Widget scope, Widget? widget) => widget is { Focusable: true, IsUsable: true } && widget.IsInside(scope);

    private Pressable? Triggered(KeyPress press) => press.IsRepeat ? null : Scope.Shown().OfType<Pressable>()
        .LastOrDefault(control => control.IsUsable && ((control.IsBack && press.IsBack) || control.Shortcuts.Contains(press.Key)));

    private void Move(Widget? widget)
    {
        var old = Current;
        Current = widget;
        if (old != widget)
        {
            old?.OnFocusLost();
        }
    }

    private Widget Next(int step)
    {
        var order = Reachable.ToList();
        return order[(order.IndexOf(Current!) + step + order.Count) % order.Count];
    }

    private Widget? Nearest(Vector2 direction)
    {
        var from = Current!.StageBounds;
        var ahead = Reachable.Where(widget => widget != Current && Cost(from, widget.StageBounds, direction) < float.MaxValue).ToList();

        // Rows that are scrolled out of sight lie under other controls, so a list is walked to its end before it is left.
        var list = Current.Lineage.Skip(1).OfType<ScrollView>().FirstOrDefault();
        var inList = ahead.Where(widget => list is not null && list.Scrolls(direction) && widget.IsInside(list)).ToList();
        var inSight = ahead.Where(widget => widget.IsInSight).ToList();
        return (inList.Count > 0 ? inList : inSight.Count > 0 ? inSight : ahead).MinBy(widget => Cost(from, widget.StageBounds, direction));
    }

    private static float Cost(SKRect from, SKRect to, Vector2 direction)
    {
        var offset = to.Center - from.Center;
        var gaps = Vector2.Abs(offset) - new Vector2(from.Width + to.Width, from.Height + to.Height) / 2;
        var across = new Vector2(Math.Abs(direction.Y), Math.Abs(direction.X));
        float gapAhead = Vector2.Dot(gaps, Vector2.Abs(direction));
        float gapAside = Vector2.Dot(gaps, across);

        // A control in the same row is not "below", however its centre lies.
        bool liesAhead = Vector2.Dot(offset, direction) > 1 && (gapAhead > -1 || gapAhead > gapAside);
        return liesAhead
            ? Math.Max(0, gapAhead) + SidewaysCost * Math.Max(0, gapAside) + 0.01f * Math.Abs(Vector2.Dot(offset, across))
            : float.MaxValue;
    }
}
