using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Harness;

// What a player can see and do. Every action goes through real input events, so a covered or disabled control fails.
public sealed partial class TestGame
{
    private const int DragFrames = 6;

    /// <summary>Everything of a type that is shown, in drawing order.</summary>
    public IEnumerable<T> All<T>() => Stage.Root.Shown().OfType<T>();

    /// <summary>The topmost widget of a type that is shown, waiting a little for one to appear.</summary>
    public T Find<T>(Func<T, bool>? match = null)
    {
        WaitFor(() => All<T>().Any(match ?? (_ => true)), seconds: 10, what: $"a fitting {typeof(T).Name} is shown");
        return All<T>().Last(match ?? (_ => true));
    }

    /// <summary>Whether some label on the screen holds this text.</summary>
    public bool Shows(string text) => All<Label>().Any(label => label.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>The topmost control whose text or tooltip is that of a text key.</summary>
    public Clickable Control(string textKey) => Find<Clickable>(control =>
        control.Tooltip == I18n[textKey] || control.Shown().OfType<Label>().Any(label => label.Text == I18n[textKey]));

    public TestGame Click(string textKey) => Click(Control(textKey));

    /// <summary>Scrolls to a widget, clicks its middle, and waits out any change of scene that follows.</summary>
    public TestGame Click(Widget widget) => Click(Reach(widget)).Settle();

    /// <param name="point">On the stage, in units of layout.</param>
    public TestGame Click(Vector2 point, PointerButton button = PointerButton.Primary) =>
        Post(new InputEvent.PointerDown(At(point, button)), new InputEvent.PointerUp(At(point, button)));

    public TestGame Hover(Vector2 point) => Post(new InputEvent.PointerMoved(At(point)));

    public TestGame Drag(Vector2 from, Vector2 to, PointerButton button = PointerButton.Primary)
    {
        Hover(from).Post(new InputEvent.PointerDown(At(from, button)));
        for (int frame = 1; frame <= DragFrames; frame++)
        {
            Hover(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }

        return Post(new InputEvent.PointerUp(At(to, button)));
    }

    public TestGame Slide(Slider slider, float value) => Drag(Reach(slider), slider.ToStage(slider.KnobAt(value)));

    public TestGame Choose(Dropdown dropdown, int option) =>
        Click(dropdown).Click(Find<Dropdown.Menu>().Shown().OfType<Button>().ElementAt(option));

    /// <summary>Clicks into a field and types over what it holds.</summary>
    public TestGame Type(TextField field, string text) =>
        Click(field).Edit(EditCommand.SelectAll).Press(Key.Backspace).Post(new InputEvent.Typed(text));

    public TestGame Edit(EditCommand command) =>
        Post(new InputEvent.KeyDown(Key.None, Command: command), new InputEvent.KeyUp(Key.None));

    /// <summary>Taps keys one after another, a frame each.</summary>
    public TestGame Press(params Key[] keys) =>
        keys.Aggregate(this, (game, key) => game.Post(new InputEvent.KeyDown(key), new InputEvent.KeyUp(key)));

    /// <summary>Puts a key down from the next frame on.</summary>
    public TestGame Hold(Key key, int pad = 0)
    {
        Stage.Post(new InputEvent.KeyDown(key, pad));
        return this;
    }

    public TestGame Release(Key key, int pad = 0)
    {
        Stage.Post(new InputEvent.KeyUp(key, pad));
        return this;
    }

    /// <summary>Reaches a control with Tab and presses Enter on it, as a player with no mouse would.</summary>
    public TestGame PressByKeys(Widget control)
    {
        WaitFor(() => control.CanTakeFocus, seconds: 10, what: $"the {control.GetType().Name} can take the focus");
        for (int tabs = Stage.Focus.Reachable.Count(); tabs > 0 && !control.HasFocus; tabs--)
        {
            Press(Key.Tab);
        }

        return control.HasFocus
            ? Press(Key.Enter).Settle()
            : throw new InvalidOperationException($"Tab never reaches this {control.GetType().Name}.");
    }

    public TestGame PressByKeys(string textKey) => PressByKeys(Control(textKey));

    /// <summary>Posts events and runs the frame that handles them.</summary>
    public TestGame Post(params InputEvent[] events)
    {
        Array.ForEach(events, Stage.Post);
        return Frame();
    }

    private Pointer At(Vector2 point, PointerButton button = PointerButton.Primary) =>
        new(point * Stage.PixelScale, Button: button);

    /// <summary>Waits until a widget can be pressed and has stopped moving, and returns where.</summary>
    private Vector2 Reach(Widget widget)
    {
        const float Still = 0.5f;
        var before = Vector2.PositiveInfinity;
        WaitFor(IsWithinReach, seconds: 10, what: $"the {widget.GetType().Name} is enabled and nothing covers it");
        return before;

        bool IsWithinReach()
        {
            if (!widget.IsInSight)
            {
                widget.Reveal();
            }

            var now = widget.StageBounds.Center;
            bool isStill = Vector2.Distance(before, now) < Still;
            before = now;
            return isStill && widget.IsUsable && Stage.Root.HitTest(now) is { } hit
                && (hit.IsInside(widget) || (widget is not Pressable && widget.IsInside(hit)));
        }
    }
}
