/*
 * Turns a drag into a horizontal value that PlayerControls reads each frame. A press sets the
 * base, dragging measures the distance from it, and a release or cancel clears both. While
 * pressedBase is null the stick is at rest, Horizontal is 0, and it is drawn at its resting place.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>The on-screen joystick. A floating one comes to wherever its side of the screen is pressed.</summary>
public sealed class Joystick : Widget
{
    /// <summary>
    /// The distance from the base at which Horizontal reaches its limit.
    /// </summary>
    public const float Travel = 56;

    private const float KnobRadius = 28;
    private const float RestingInset = 128;
    private const float Reach = 400;

    private Vector2? pressedBase;

    public Joystick() => (TakesPointer, Width, AlignX, Opacity) = (true, Reach, Align.Start, 0);

    public bool IsFixed { get; set; }

    /// <summary>From -1 to 1.</summary>
    public float Horizontal { get; private set; }

    /// <summary>
    /// Worked out from the current size, so it keeps its distance from the lower left corner when
    /// the screen changes.
    /// </summary>
    public Vector2 RestingPlace => new(RestingInset, Size.Y - RestingInset - Space.S);

    protected override bool OnPointerDown(Pointer pointer)
    {
        // A second finger must not move the base while the first one holds the stick.
        if (pressedBase is not null || pointer.Button != PointerButton.Primary)
        {
            return false;
        }

        pressedBase = IsFixed ? RestingPlace : pointer.Position;
        // Gives a value at once, without waiting for movement. A floating stick starts at 0, but a
        // fixed one pressed 28 to the right of its base starts at 28 / 56 = 0.5.
        OnPointerDrag(pointer);
        return true;
    }

    /// <summary>
    /// Vertical movement is ignored. A drag of 84 to the right gives 1.5, which is clamped to 1.
    /// </summary>
    protected override void OnPointerDrag(Pointer pointer) =>
        Horizontal = pressedBase is { } center ? Math.Clamp((pointer.Position.X - center.X) / Travel, -1, 1) : 0;

    protected override void OnPointerUp(Pointer pointer) => OnPointerCancel();

    protected override void OnPointerCancel() => (pressedBase, Horizontal) = (null, 0);

    protected override void Draw(Painter painter)
    {
        var center = pressedBase ?? RestingPlace;
        // Half the track is Travel + KnobRadius = 84 wide, so the knob stays inside it even at
        // full tilt.
        var track = SKRect.Around(center, new Vector2(Travel + KnobRadius, KnobRadius) * 2).Grown(Space.XS);
        painter.FillRect(track, Palette.Well, track.Height / 2);
        painter.StrokeRect(track, Palette.Dim.Faded(0.4f), 2, track.Height / 2);
        painter.Icon(Icon.CaretLeft, center - new Vector2(Travel, 0), 24, Palette.Dim);
        painter.Icon(Icon.CaretRight, center + new Vector2(Travel, 0), 24, Palette.Dim);

        var knob = center + new Vector2(Horizontal * Travel, 0);
        painter.FillCircle(knob, KnobRadius, pressedBase is null ? Palette.Dim : Palette.Accent);
    }
}
