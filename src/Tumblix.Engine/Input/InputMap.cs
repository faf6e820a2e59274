namespace Tumblix.Engine.Input;

/// <summary>A key of the keyboard, or a control of one of the gamepads.</summary>
public readonly record struct Control(Key Key, int Pad = 0)
{
    public static implicit operator Control(Key key) => new(key);
}

/// <param name="Sticks">The gamepads whose left stick also steers the axis.</param>
public sealed record AxisBinding(Control[] Negative, Control[] Positive, int[] Sticks);

/// <summary>Which controls stand behind the named axes and buttons.</summary>
public sealed class InputMap
{
    public Dictionary<string, AxisBinding> Axes { get; } = [];

    public Dictionary<string, Control[]> Buttons { get; } = [];
}
