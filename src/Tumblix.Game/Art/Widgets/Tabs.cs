/*
 * Builds one compact button per tab and keeps no choice of its own. A click only reports its index
 * through onChange; the mark moves once selected() returns that index.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A row of buttons of which one is chosen. The gamepad's shoulder buttons step through them.</summary>
public sealed class Tabs : Row
{
    public Tabs(IReadOnlyList<(string Text, Icon Icon)> tabs, Func<int> selected, Action<int> onChange)
        : base(Space.S)
    {
        Buttons = [.. tabs.Select((tab, index) => new Button(tab.Text, tab.Icon, () => onChange(index)).Compact())];
        Add(Buttons);
        Observe(() =>
        {
            int chosen = selected();
            foreach (var (index, button) in Buttons.Index())
            {
                button.IsSelected = index == chosen;
                // With tab 2 chosen, tab 1 takes the left shoulder and tab 3 the right; the first
                // and last tabs lack one neighbour, so that shoulder does nothing.
                button.Shortcuts = (index - chosen) switch { -1 => [Key.PadLeftShoulder], 1 => [Key.PadRightShoulder], _ => [] };
            }
        });
    }

    public IReadOnlyList<Button> Buttons { get; }
}
