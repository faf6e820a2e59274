using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;

namespace Tumblix.Game.Art.Widgets;

/// <summary>
/// Sets a number by dragging, or with the left and right keys. It follows its state and never changes it unasked.
/// </summary>
public sealed class Slider : Clickable
{
    private const float KnobRadius = 10;
    private const float TrackHeight = 6;

    /// <summary>How many key presses cross a slider that has no step of its own.</summary>
    private const float KeyPresses = 20;

    private readonly Func<float> value;
    private readonly Action<float> onChange;

    /// <param name="step">Values snap to multiples of it above the minimum; 0 for none.</param>
    public Slider(float min, float max, Func<float> value, Action<float> onChange, float step = 0)
        : base(null)
    {
        (Min, Max, Step, this.value, this.onChange) = (min, max, step, value, onChange);
        (Height, MinSize, CornerRadius) = (28, new(80, 0), 14);
    }

    public float Min { get; }

    public float Max { get; }

    public float Step { get; }

    public float Value => value();

    /// <summary>Where the knob stands for a value, in the slider's coordinates.</summary>
    public Vector2 KnobAt(float at) =>
        new(float.Lerp(KnobRadius, Size.X - KnobRadius, Math.Clamp((at - Min) / (Max - Min), 0, 1)), Size.Y / 2);

    protected override void Draw(Painter painter)
    {
        painter.Opacity *= IsUsable ? 1 : DisabledOpacity;
        var knob = KnobAt(Value);
        var track = SKRect.Around(Area.Center, new(Size.X, TrackHeight));
        painter.FillRect(track, Palette.Track, TrackHeight / 2);
        painter.FillRect(track with { Right = knob.X }, Palette.Accent, TrackHeight / 2);
        painter.Glow(knob, KnobRadius * 2.5f, Palette.Accent.Faded(0.6f * Highlight));
        painter.FillCircle(knob, KnobRadius, Palette.Text);
    }

    protected override bool WantsDrag(Vector2 travel) => true;

    protected override bool OnPointerDown(Pointer pointer)
    {
        OnPointerDrag(pointer);
        return true;
    }

    protected override void OnPointerDrag(Pointer pointer) =>
        Change(float.Lerp(Min, Max, (pointer.Position.X - KnobRadius) / (Size.X - 2 * KnobRadius)));

    protected override void OnPointerUp(Pointer pointer)
    {
    }

    protected override bool OnKey(KeyPress press)
    {
        if (press.Direction.X == 0)
        {
            return false;
        }

        Change(Value + press.Direction.X * (Step > 0 ? Step : (Max - Min) / KeyPresses));
        return true;
    }

    private void Change(float to)
    {
        to = Math.Clamp(Step > 0 ? Min + MathF.Round((to - Min) / Step) * Step : to, Min, Max);
        if (to != Value)
        {
            onChange(to);
        }
    }
}
