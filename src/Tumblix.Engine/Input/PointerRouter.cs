/*
 * Turns pointer and wheel events into calls on widgets, each in its own coordinates. Handle first
 * converts a pointer from pixels to stage units, noting the device and the mouse's place. A press
 * then opens a gesture under the pointer's id, moves go to that gesture's owner, and the release
 * closes it. UpdateHover works from the stored mouse position, so it needs no event.
 */
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;

namespace Tumblix.Engine.Input;

/// <summary>Gives a press to the topmost widget that wants it, and the rest of that gesture to the same widget.</summary>
internal sealed class PointerRouter(Stage stage)
{
    /// <summary>How far a press may wander before it is a drag that a scroll view can take over.</summary>
    private const float DragDistance = 10;

    private readonly Dictionary<long, Gesture> gestures = [];
    private Vector2? mouse;
    private Widget? hovered;

    public void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerDown down:
                Down(OnStage(down.Pointer));
                break;
            case InputEvent.PointerMoved moved:
                Move(OnStage(moved.Pointer));
                break;
            case InputEvent.PointerUp up:
                Up(OnStage(up.Pointer));
                break;
            case InputEvent.Wheel wheel:
                var at = wheel.Position / stage.PixelScale;
                // Any stops at the first widget whose OnWheel returns true, so one that declines
                // passes the wheel on along its lineage.
                _ = Takers(at).Any(widget => widget.OnWheel(widget.FromStage(at), wheel.Notches));
                break;
        }
    }

    /// <summary>Runs every frame, because widgets also move under a mouse that lies still.</summary>
    public void UpdateHover()
    {
        // After a touch nothing is hovered, though the mouse's last position is kept.
        var under = mouse is { } at && stage.Input.LastDevice != InputDevice.Touch ? stage.Root.HitTest(at) : null;
        if (under != hovered)
        {
            hovered?.SetHovered(false);
            hovered = under;
        }

        under?.SetHovered(true);
        under?.OnHover(under.FromStage(mouse!.Value));
    }

    public void CancelAll()
    {
        foreach (var gesture in gestures.Values)
        {
            gesture.Owner.OnPointerCancel();
        }

        gestures.Clear();
    }

    private static Pointer Within(Widget widget, Pointer pointer) =>
        pointer with { Position = widget.FromStage(pointer.Position) };

    private Pointer OnStage(Pointer pointer)
    {
        pointer = pointer with { Position = pointer.Position / stage.PixelScale };
        stage.Input.LastDevice = pointer.IsTouch ? InputDevice.Touch : InputDevice.Mouse;
        mouse = pointer.IsTouch ? mouse : pointer.Position;
        return pointer;
    }

    /// <summary>
    /// Evaluated lazily, so each use hit-tests the tree as it is at that moment.
    /// </summary>
    private IEnumerable<Widget> Takers(Vector2 at) => stage.Root.HitTest(at)?.Lineage.Where(widget => widget.IsUsable) ?? [];

    private void Down(Pointer pointer)
    {
        // Mouse buttons share id 0, so a second button pressed during a drag starts nothing.
        if (gestures.ContainsKey(pointer.Id))
        {
            return;
        }

        stage.Focus.PointerPressed(Takers(pointer.Position).FirstOrDefault(widget => widget.Focusable));
        if (Takers(pointer.Position).FirstOrDefault(widget => widget.OnPointerDown(Within(widget, pointer))) is { } owner)
        {
            gestures[pointer.Id] = new(owner, pointer);
        }
    }

    private void Move(Pointer pointer)
    {
        if (!gestures.TryGetValue(pointer.Id, out var gesture) || !gesture.Owner.IsAlive)
        {
            return;
        }

        pointer = pointer with { Button = gesture.Start.Button };
        var travel = pointer.Position - gesture.Start.Position;
        // Travel of (6, 8) is exactly 10 and not yet a drag. Start survives a takeover, so travel
        // still counts from the first press.
        if (travel.Length() > DragDistance
            && gesture.Owner.Lineage.FirstOrDefault(widget => widget.WantsDrag(travel)) is { } taker && taker != gesture.Owner)
        {
            gesture.Owner.OnPointerCancel();
            gestures[pointer.Id] = gesture = gesture with { Owner = taker };
            // The new owner has seen no press yet, so it gets one at the current position before
            // its first drag.
            taker.OnPointerDown(Within(taker, pointer));
        }

        gesture.Owner.OnPointerDrag(Within(gesture.Owner, pointer));
    }

    private void Up(Pointer pointer)
    {
        // Letting go of a button other than the one that began the gesture leaves it open.
        if (!gestures.TryGetValue(pointer.Id, out var gesture) || gesture.Start.Button != pointer.Button)
        {
            return;
        }

        // Removed before the callback, so an exception there cannot leave the id blocked for later
        // presses.
        gestures.Remove(pointer.Id);
        if (gesture.Owner.IsUsable)
        {
            gesture.Owner.OnPointerUp(Within(gesture.Owner, pointer));
        }
        else
        {
            gesture.Owner.OnPointerCancel();
        }
    }

    private sealed record Gesture(Widget Owner, Pointer Start);
}
