using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Harness;

namespace Tumblix.Tools.Shots;

/// <summary>
/// Starts games in the language and size that were asked for, saves their pictures, and reports what does not fit.
/// </summary>
public sealed class Studio(string folder, string language, SKSizeI size, TextWriter report)
{
    private const float Tolerance = 2;

    /// <summary>
    /// The asked-for language and size, for a set to add its own data to with <c>with</c>. The machine stays English, so
    /// that a figure which follows the machine instead of the game shows.
    /// </summary>
    public TestSetup Setup { get; } = new() { Culture = "en-GB", Language = language, Size = size };

    public TestGame Start() => TestGame.Start(Setup);

    /// <summary>Saves the game's picture, after a moment for panels to ease in.</summary>
    public void Shoot(TestGame game, string name, double after = 0.4)
    {
        game.Wait(after).Draw().SavePng(Path.Combine(folder, name + ".png"));
        foreach (var widget in game.Stage.Focus.Scope.Shown())
        {
            if (widget is Label { IsCut: true } label)
            {
                report.WriteLine($"{name}: cut short: \"{label.Text}\"");
            }
            else if (Overflows(widget))
            {
                string? text = widget.Shown().OfType<Label>().FirstOrDefault()?.Text;
                report.WriteLine(
                    $"{name}: a {widget.GetType().Name} (\"{text}\") sticks out of its {widget.Parent!.GetType().Name}");
            }
        }
    }

    /// <summary>Saves a picture that is drawn with no game behind it, on a canvas 720 high.</summary>
    public void Sheet(string name, Action<Painter, SKRect> draw)
    {
        const float Height = 720;
        using var picture = new Picture(size.Width, size.Height);
        using var painter = new Painter();
        picture.Canvas.Clear(Palette.Ink);
        painter.Begin(picture.Canvas, size.Height / Height);
        draw(painter, SKRect.Create(size.Width / painter.PixelScale, Height));
        painter.End();
        picture.SavePng(Path.Combine(folder, name + ".png"));
    }

    private static bool Overflows(Widget widget) =>
        widget is { Parent: Strip parent, Margin: { Left: >= 0, Top: >= 0, Right: >= 0, Bottom: >= 0 } }
        && !parent.Area.Grown(Tolerance).Contains(widget.Bounds);
}
