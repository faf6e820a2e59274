namespace Tumblix.Engine.Input;

/// <summary>What is held and what went down in this frame, for code that reads input instead of being told of it.</summary>
public sealed class InputState
{
    public const int Pads = 2;

    private const float DeadZone = 0.2f;

    /// <summary>Worn sticks and diagonals fall short of 1, and full speed must still be within reach.</summary>
    private const float FullTilt = 0.85f;

    private readonly HashSet<Control> held = [];
    private readonly HashSet<Control> pressed = [];
    private readonly Vector2[] sticks = new Vector2[Pads];

    public InputMap Map { get; set; } = new();

    /// <summary>What the player touched last; it decides whether focus rings and on-screen controls show.</summary>
    public InputDevice LastDevice { get; internal set; }

    public bool UsesPointer => LastDevice is InputDevice.Mouse or InputDevice.Touch;

    public bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    public bool Control => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    /// <summary>True also for a tap so short that it began and ended within this frame.</summary>
    public bool IsHeld(Control control) => held.Contains(control) || pressed.Contains(control);

    /// <summary>Whether the control went down in this frame and no widget took the press.</summary>
    public bool WasPressed(Control control) => pressed.Contains(control);

    public bool GetButton(string name) => Map.Buttons.TryGetValue(name, out var controls) && AnyHeld(controls);

    public bool GetButtonDown(string name) => Map.Buttons.TryGetValue(name, out var controls) && Any(controls, pressed);

    /// <returns>From -1 to 1.</returns>
    public float GetAxis(string name)
    {
        if (!Map.Axes.TryGetValue(name, out var axis))
        {
            return 0;
        }

        float value = (AnyHeld(axis.Positive) ? 1 : 0) - (AnyHeld(axis.Negative) ? 1 : 0);
        foreach (int pad in axis.Sticks)
        {
            float tilt = sticks[pad].X;
            value += Math.Sign(tilt) * Math.Max(0, Math.Abs(tilt) - DeadZone) / (FullTilt - DeadZone);
        }

        return Math.Clamp(value, -1, 1);
    }

    /// <summary>Whether the control has gone down and not yet come up, whatever this frame has seen.</summary>
    internal bool IsDown(Control control) => held.Contains(control);

    internal void BeginFrame() => pressed.Clear();

    internal void Hold(Control control) => held.Add(control);

    internal void Press(Control control) => pressed.Add(control);

    internal void Release(Control control) => held.Remove(control);

    internal void MoveStick(int pad, Vector2 position) => sticks[pad] = position;

    internal void ReleaseAll()
    {
        held.Clear();
        Array.Clear(sticks);
    }

    private static bool Any(Control[] controls, HashSet<Control> among)
    {
        foreach (var control in controls)
        {
            if (among.Contains(control))
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyHeld(Control[] controls) => Any(controls, held) || Any(controls, pressed);
}
