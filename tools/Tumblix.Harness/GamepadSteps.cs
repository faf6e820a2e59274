using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;

namespace Tumblix.Harness;

public static class GamepadSteps
{
    /// <summary>The controls of the topmost layer to which no walk with the d-pad leads from where the focus is.</summary>
    /// <param name="turnsSideways">Which controls take left and right for themselves.</param>
    public static List<Widget> OutOfThePadsReach(this TestGame game, Func<Widget, bool>? turnsSideways = null)
    {
        var focus = game.Frame().Stage.Focus;
        List<Widget> reached = [focus.Current ?? throw new InvalidOperationException("Nothing has the focus.")];
        for (int next = 0; next < reached.Count; next++)
        {
            var from = reached[next];
            Key[] ways = turnsSideways?.Invoke(from) == true
                ? [Key.PadUp, Key.PadDown]
                : [Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight];
            foreach (var way in ways)
            {
                focus.Set(from);
                game.Press(way);
                if (focus.Current is { } to && !reached.Contains(to))
                {
                    reached.Add(to);
                }
            }
        }

        focus.Set(reached[0]);
        return [.. focus.Reachable.Except(reached)];
    }
}
