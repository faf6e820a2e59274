/*
 * Makes a whole row clickable and draws a switch at its end. A click calls onChange with the
 * opposite of isOn(), and nothing here stores the result. Animate reads the state afresh each
 * frame and eases the knob towards it, and DrawSwitch turns that number into place and colour.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A row with a name, an optional explanation and a switch that follows some state.</summary>
public sealed class Toggle : Clickable
{
    private const float SlideSeconds = 0.15f;

    private readonly Func<bool> isOn;
    /// <summary>
    /// From 0 for off to 1 for on. It is null until the first Animate, which then starts at the
    /// target, so a switch that is on from the beginning does not slide there.
    /// </summary>
    private float? knob;

    public Toggle(string text, Func<bool> isOn, Action<bool> onChange, string? description = null)
        : base(() => onChange(!isOn()))
    {
        (this.isOn, Padding, CornerRadius) = (isOn, Insets.Of(Space.S, Space.XS), Corner.Small);
        MinSize = new(0, Button.CompactHeight);

        // The row's text lines up with its neighbours', and only the highlight reaches beyond.
        Margin = Insets.Of(-Space.S, 0);
        Add(new Setting(text, description, new Sketch(DrawSwitch).Sized(48, 26)));
    }

    public bool IsOn => isOn();

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        // Set after the base call, so the row keeps its full size whatever the base animation does
        // to the scale.
        Scale = Vector2.One;
        float target = IsOn ? 1 : 0;
        knob = Ease.Towards(knob ?? target, target, seconds, SlideSeconds);
    }

    protected override void Draw(Painter painter)
    {
        painter.Opacity *= IsUsable ? 1 : DisabledOpacity;
        painter.FillRect(Area, Palette.Text.Faded(0.05f * (Highlight + Push)), CornerRadius);
    }

    private void DrawSwitch(Painter painter, SKRect area)
    {
        float radius = area.Height / 2, at = knob ?? 0;
        painter.FillRect(area, Palette.Track.Mixed(Palette.Accent, at), radius);
        // In the 48 by 26 area the radius is 13, so the knob's centre runs from x = 13 to x = 35
        // and the knob has a radius of 9.
        painter.FillCircle(
            new(float.Lerp(radius, area.Width - radius, at), radius), radius - 4, Palette.Dim.Mixed(Palette.Ink, at));
    }
}
