using Tumblix.Engine.Drawing;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Desktop.Devices;

/// <summary>The diagnostic line that says where Tab has put the focus, by which a script finds its way about.</summary>
internal static class FocusTrace
{
    public static string Of(Stage stage)
    {
        if (stage.Focus.Current is not { } control)
        {
            return "Focus: nowhere";
        }

        string text = control.Shown().OfType<Label>().FirstOrDefault()?.Text ?? "";
        string name = (control, text) switch
        {
            (Clickable { Tooltip: not "" and var tooltip }, "") => tooltip,

            // A slider has no text of its own: the label of its row says what it sets.
            (Slider, "") => control.Parent?.Shown().OfType<Label>().FirstOrDefault()?.Text ?? "",
            _ => text,
        };
        var pixel = control.StageBounds.Center * stage.PixelScale;
        return $"Focus: {control.GetType().Name} \"{name}\" at {(int)pixel.X},{(int)pixel.Y}";
    }
}
