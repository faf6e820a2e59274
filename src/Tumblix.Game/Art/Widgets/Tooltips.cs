/*
 * Keeps the last requested text with its frame number and draws it only in that same frame. A
 * control must therefore call ShowThisFrame in every frame for which its tooltip should stay, and
 * a later call in a frame replaces an earlier one.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>Draws the one tooltip over everything else, beneath its control or above it where there is no room.</summary>
public sealed class Tooltips : Widget
{
    private const float BubbleHeight = 30;

    private static readonly TextStyle Style = Styles.Caption.In(Palette.Text);

    private (string Text, SKRect Anchor, long Frame) shown = ("", default, -1);

    public void ShowThisFrame(string text, SKRect anchor) => shown = (text, anchor, Stage.Time.Frame);

    protected override void Draw(Painter painter)
    {
        if (shown.Frame != Stage.Time.Frame)
        {
            return;
        }

        var size = new Vector2(painter.WidthOf(shown.Text, Style) + Space.L, BubbleHeight);
        float reach = Space.S + BubbleHeight / 2;
        // Reach goes from the control's edge to the bubble's centre, so twice the reach takes in
        // the bubble and an equal gap on both sides.
        bool fitsBelow = shown.Anchor.Bottom + 2 * reach < Size.Y;
        var center = new Vector2(shown.Anchor.MidX, fitsBelow ? shown.Anchor.Bottom + reach : shown.Anchor.Top - reach);
        // Keeps the bubble a small gap inside the stage. The lower bound is applied last, so text
        // wider than the stage runs over on the right.
        center = Vector2.Max(Vector2.Min(center, Size - size / 2 - new Vector2(Space.S)), size / 2 + new Vector2(Space.S));

        painter.FillRect(SKRect.Around(center, size), Palette.Ink, Corner.Small);
        painter.StrokeRect(SKRect.Around(center, size), Palette.Dim.Faded(0.4f), 1, Corner.Small);
        painter.Text(shown.Text, Style, center);
    }
}
