using Tumblix.Engine.Input;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>The text keys of what a player's controls are called, in hints and in the tutorial.</summary>
public sealed record KeyNames(string Left, string Right, string Jump, string Ability)
{
    private static readonly KeyNames First = new("key-a", "key-d", "key-space", "key-shift");
    private static readonly KeyNames Second = new("key-left", "key-right", "key-up", "key-down");
    private static readonly KeyNames Gamepad = new("key-left", "key-right", "key-pad-south", "key-pad-west");

    public static KeyNames Of(int playerNR, InputDevice device) =>
        device == InputDevice.Gamepad ? Gamepad : playerNR == 0 ? First : Second;
}
