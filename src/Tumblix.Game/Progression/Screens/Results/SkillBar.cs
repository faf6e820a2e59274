/*
 * Draws a row of rounded segments, one per skill level, coloured up to the knob at Value, with
 * labelled carets above for the Markers. Positions are on SkillScale's range from BarStart to 1,
 * and XOf turns them into pixels for knob and markers alike.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Progression.Screens.Results;

/// <summary>A segment for each skill level, filled up to a run's position, with other times marked above it.</summary>
public sealed class SkillBar : Widget
{
    private const float Thickness = 12;
    private const float Gap = 5;
    private const float KnobRadius = 10;
    private const float MarkerRoom = 42;

    public SkillBar(bool hasMarkers) => Height = 2 * KnobRadius + (hasMarkers ? MarkerRoom : 0);

    /// <summary>A position of <see cref="SkillScale"/>; 0 for no run.</summary>
    public float Value { get; set; }

    public List<Marker> Markers { get; } = [];

    private float Middle => Size.Y - KnobRadius;

    protected override void Draw(Painter painter)
    {
        // Adding one gap before dividing makes the last segment end at the right edge: at a width
        // of 380, the pitch is 385 / 7 = 55, and the seventh segment runs from 330 to 380.
        float knob = XOf(Value), pitch = (Size.X + Gap) / (SkillScale.Best + 1);
        for (int level = 0; level <= SkillScale.Best; level++)
        {
            var segment = SKRect.Create(level * pitch, Middle - Thickness / 2, pitch - Gap, Thickness);
            painter.FillRect(segment, Palette.Track, Thickness / 2);
            if (knob > segment.Left)
            {
                segment.Right = Math.Min(knob, segment.Right);
                painter.FillRect(segment, ColorManager.OfSkill(level), Thickness / 2);
            }
        }

        // A run of level 0 stands at BarStart, which is above 0, so it still gets a knob at the
        // left end.
        if (Value > 0)
        {
            painter.FillCircle(new(knob, Middle), KnobRadius, Palette.Text);
        }

        DrawMarkers(painter);
    }

    private float XOf(float position) => Math.Clamp((position - SkillScale.BarStart) / (1 - SkillScale.BarStart), 0, 1) * Size.X;

    /// <summary>Each label lies over its marker if it can, but leaves room for those before and after it.</summary>
    private void DrawMarkers(Painter painter)
    {
        float taken = 0, wanted = 0;
        foreach (var marker in Markers)
        {
            wanted += painter.WidthOf(marker.Text, Styles.Caption) + Space.M;
        }

        foreach (var marker in Markers.OrderBy(marker => marker.Position))
        {
            float x = XOf(marker.Position), width = painter.WidthOf(marker.Text, Styles.Caption);
            // The room in wanted covers this label and those after it and so caps left: a last
            // label 60 wide on a bar of 400 starts at 340 at most, even with its marker at 390.
            // The value in taken keeps it clear of the label before.
            float left = Math.Max(taken, Math.Min(x - width / 2, Size.X + Space.M - wanted));
            painter.Icon(Icon.CaretDown, new(x, MarkerRoom - Space.S), Space.M, marker.Color);
            painter.Text(marker.Text, Styles.Caption.In(marker.Color), new(left, Space.S + Space.XS), Align.Start);
            (taken, wanted) = (left + width + Space.M, wanted - width - Space.M);
        }
    }

    public sealed record Marker(string Text, float Position, SKColor Color);
}
