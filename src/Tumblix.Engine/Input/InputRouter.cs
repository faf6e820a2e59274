using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Input;

/// <summary>Takes the host's events and hands each to the widgets first and to <see cref="InputState"/> otherwise.</summary>
internal sealed class InputRouter(Stage stage)
{
    private const float StickPress = 0.6f;
    private const float StickRelease = 0.4f;

    // A keyboard repeats by itself; a gamepad's direction is repeated here. In seconds.
    private const double RepeatDelay = 0.4;
    private const double RepeatInterval = 0.1;

    private readonly Queue<InputEvent> events = [];
    private readonly PointerRouter pointers = new(stage);
    private (Control Control, double Due)? repeating;

    /// <summary>Whether a control has been clicked in this frame.</summary>
    public bool HasClicked { get; set; }

    private InputState State => stage.Input;

    public void Post(InputEvent input) => events.Enqueue(input);

    public void Route()
    {
        State.BeginFrame();
        HasClicked = false;

        // A press that follows a click waits for the next frame, or it would land on a screen that is no longer there.
        while (events.TryPeek(out var input) && !(HasClicked && input is InputEvent.PointerDown or InputEvent.KeyDown))
        {
            events.Dequeue();
            stage.Log.Guard(static call => call.Router.Handle(call.Input), (Router: this, Input: input));
        }

        if (repeating is var (control, due) && stage.Time.RealNow >= due)
        {
            repeating = (control, stage.Time.RealNow + RepeatInterval);
            Post(new InputEvent.KeyDown(control.Key, control.Pad, IsRepeat: true));
        }
    }

    public void UpdateHover() => pointers.UpdateHover();

    /// <summary>The window hears nothing of keys that are let go while it is in the background.</summary>
    public void ReleaseAll()
    {
        events.Clear();
        repeating = null;
        State.ReleaseAll();
        pointers.CancelAll();
    }

    private void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.KeyDown down:
                KeyDown(down);
                break;
            case InputEvent.KeyUp up:
                KeyUp(new(up.Key, up.Pad));
                break;
            case InputEvent.StickMoved(var pad, var position):
                State.MoveStick(pad, position);
                Tilt(new(Key.StickLeft, pad), -position.X);
                Tilt(new(Key.StickRight, pad), position.X);
                Tilt(new(Key.StickUp, pad), -position.Y);
                Tilt(new(Key.StickDown, pad), position.Y);
                break;
            case InputEvent.Typed typed when stage.Focus.Current is TextEditor editor:
                editor.Type(typed.Text);
                break;
            default:
                pointers.Handle(input);
                break;
        }
    }

    private void KeyDown(InputEvent.KeyDown down)
    {
        var control = new Control(down.Key, down.Pad);

        // Not every host marks the repeats of a held key, and a key that is already down must press nothing new.
        down = down with { IsRepeat = down.IsRepeat || State.IsDown(control) };
        var press = new KeyPress(down.Key, down.IsRepeat, State.Shift, State.Control, down.Command);
        bool onPad = down.Key >= Key.PadSouth;
        bool isModifier = down.Key is >= Key.LeftShift and <= Key.RightControl;
        State.LastDevice = onPad ? InputDevice.Gamepad : InputDevice.Keyboard;
        if (onPad && !down.IsRepeat && press.Direction != Vector2.Zero)
        {
            repeating = (control, stage.Time.RealNow + RepeatDelay);
        }

        if (onPad || isModifier || !stage.Focus.IsTyping)
        {
            State.Hold(control);
        }

        if (!stage.Focus.Handle(press) && !down.IsRepeat)
        {
            State.Press(control);
        }
    }

    private void KeyUp(Control control)
    {
        State.Release(control);
        if (repeating?.Control == control)
        {
            repeating = null;
        }
    }

    private void Tilt(Control direction, float amount)
    {
        if (amount > StickPress && !State.IsHeld(direction))
        {
            KeyDown(new(direction.Key, direction.Pad));
        }
        else if (amount < StickRelease)
        {
            KeyUp(direction);
        }
    }
}
