using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Editor.Screens.Panels;

/// <summary>A slider under its name and its value.</summary>
/// <param name="unitKey">The key of a text that writes a number with its unit; null for a bare whole number.</param>
public sealed class DisplaySliderValue(string nameKey, string? unitKey, Slider slider) : GameComponent
{
    public string NameKey => nameKey;

    public Slider slider { get; } = slider;

    protected override Widget Build() => new Column
    {
        new Row(Space.S)
        {
            new Label(I18n[nameKey], Styles.Body).Grows(),
            Label.Of(() => slider.Value, Format, Styles.Strong with { Size = 16, Color = Palette.Accent }, Align.End),
        },
        slider,
    };

    private string Format(float value) => unitKey is null ? $"{(int)value}" : I18n[unitKey, value];
}
