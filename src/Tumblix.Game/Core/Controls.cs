using Tumblix.Engine.Input;

namespace Tumblix.Game.Core;

/// <summary>The named axes and buttons, and the keys behind them. A name is followed by the player's number.</summary>
public static class Controls
{
    public const string Horizontal = "Horizontal";
    public const string Jump = "Jump";
    public const string Ability = "Ability";

    /// <summary>Shared by the players, so it has no number.</summary>
    public const string Pause = "Pause";

    /// <summary>With two players each has a set of keys and a gamepad; a player alone has both sets and both gamepads.</summary>
    public static InputMap For(int players)
    {
        var map = new InputMap();
        for (int player = 0; player < players; player++)
        {
            int[] sets = players == 1 ? [0, 1] : [player];
            map.Axes[Horizontal + player] = new(
                Bind(sets, [Key.A], [Key.Left], Key.PadLeft), Bind(sets, [Key.D], [Key.Right], Key.PadRight), Sticks: sets);
            map.Buttons[Jump + player] = Bind(sets, [Key.Space, Key.W], [Key.Up], Key.PadSouth);
            map.Buttons[Ability + player] = Bind(sets, [Key.LeftShift, Key.S], [Key.RightShift, Key.Down], Key.PadWest);
        }

        map.Buttons[Pause] = Bind([0, 1], [Key.Escape], [], Key.PadStart);
        return map;
    }

    private static Control[] Bind(int[] sets, Key[] first, Key[] second, Key onPad) =>
        [.. sets.SelectMany(set => (set == 0 ? first : second).Select(key => new Control(key)).Append(new(onPad, set)))];
}
