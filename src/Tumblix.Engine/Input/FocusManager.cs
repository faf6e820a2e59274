using Tumblix.Engine.Drawing;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Input;

/// <summary>Keeps the focus on a usable control of the topmost modal layer, and moves it by keys and gamepad.</summary>
public sealed class FocusManager(Stage stage)
{
    /// <summary>Whether the focus only fell where it is, so that a main action that appears later may take it.</summary>
    private bool isFallback;

    public Widget? Current { get; private set; }

    /// <summary>The topmost modal widget that is shown, or else the whole stage.</summary>
    public Widget Scope => stage.Root.Last(static widget => widget.IsModal) ?? stage.Root;

    /// <summary>Whether keys are going into a text field.</summary>
    public bool IsTyping => Current is TextEditor;

    /// <summary>The controls that keys can reach now, in Tab order.</summary>
    public IEnumerable<Widget> Reachable => Scope.Shown().Where(widget => widget.CanTakeFocus);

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
        else if (scope.Last(static widget => widget.IsMainAction && widget.CanTakeFocus) is { } main)
        {
            if (!Holds(scope, Current) || scope.RememberedFocus is not { IsShown: true })
            {
                Set(main);
            }
        }
        else if (!Holds(scope, Current))
        {
            Move(scope.First(static widget => widget is { CanTakeFocus: true } and not (TextEditor or Pressable { IsBack: true }))
                ?? scope.First(static widget => widget is { CanTakeFocus: true } and not TextEditor));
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

        var next = press.Key == Key.Tab ? Next(press.Shift ? -1 : 1) : FocusSteps.Take(Current, press.Direction, Reachable);
        if (next is not null)
        {
            Set(next);
        }

        return true;
    }

    private static bool Holds(Widget scope, Widget? widget) => widget is { CanTakeFocus: true } && widget.IsInside(scope);

    private Pressable? Triggered(KeyPress press) => press.IsRepeat ? null : Scope.Shown().OfType<Pressable>()
        .LastOrDefault(it => it.IsUsable && ((it.IsBack && press.IsBack) || it.Shortcuts.Contains(press.Key)));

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
}
