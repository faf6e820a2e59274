/*
 * Dresses the text editor as a form field, with a filled box, a border that answers hover and
 * focus, and a placeholder label as a child.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

public sealed class TextField : TextEditor
{
    private readonly Label placeholder;

    /// <param name="placeholder">Shown faintly while the field is empty.</param>
    public TextField(string placeholder = "")
        : base(Styles.Body)
    {
        (Padding, MinSize) = (Insets.Of(Space.M, Space.S + 1), new(64, 0));
        this.placeholder = new Label(placeholder, Styles.Body.In(Palette.Dim.Faded(0.7f)));
        // The test is for an empty string, so a single space already hides the placeholder.
        Add(this.placeholder.ShownWhen(() => Text == ""));
    }

    public string Placeholder
    {
        get => placeholder.Text;
        set => placeholder.Text = value;
    }

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        // Set every frame, so the placeholder follows a later change of Lines: at the top for
        // several lines, centred for one.
        placeholder.AlignY = Lines > 1 ? Align.Start : Align.Center;
    }

    protected override void Draw(Painter painter)
    {
        painter.Opacity *= IsUsable ? 1 : 0.45f;
        painter.FillRect(Area, Palette.Ink.Faded(0.8f), Corner.Button);
        painter.StrokeRect(
            Area, HasFocus ? Palette.Accent : Palette.Dim.Faded(IsHovered ? 0.6f : 0.3f), HasFocus ? 2 : 1, Corner.Button);
        // The text comes last because the fill would otherwise cover it.
        DrawText(painter, Palette.Accent);
    }
}
