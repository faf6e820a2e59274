using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;

namespace Tumblix.Harness;

public static class GamepadSteps
{
    /// <summary>So much of a list's end may stay unseen: it is only the padding.</summary>
    private const float Padding = 32;

    /// <summary>
    /// The controls of the topmost layer to which no walk with the d-pad leads from where the focus is, and the lists whose
    /// far end no such walk shows.
    /// </summary>
    /// <param name="turnsSideways">Which controls take left and right for themselves.</param>
    public static List<Widget> OutOfThePadsReach(this TestGame game, Func<Widget, bool>? turnsSideways = null)
    {
        var focus = game.Frame().Stage.Focus;
        var lists = focus.Scope.Shown().OfType<ScrollView>().Where(list => list.Range > 0).ToList();
        var unread = lists.ToHashSet();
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
                FinishGliding();
                do
                {
                    game.Press(way);
                }
                while (FinishGliding() && focus.Current == from);

                if (focus.Current is { } to && !reached.Contains(to))
                {
                    reached.Add(to);
                }
            }
        }

        focus.Set(reached[0]);
        return [.. focus.Reachable.Except(reached).Union(unread)];

        // Returns whether any list was on the move.
        bool FinishGliding()
        {
            var gliding = lists.FindAll(list => list.IsShown && Math.Abs(list.Progress * list.Range - list.Position) > 1);
            gliding.ForEach(list => list.Progress = list.Progress);
            if (gliding.Count > 0)
            {
                game.Frame();
            }

            unread.RemoveWhere(list => list.Range - list.Position <= Padding);
            return gliding.Count > 0;
        }
    }
}
