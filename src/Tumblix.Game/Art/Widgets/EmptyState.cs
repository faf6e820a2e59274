using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>What a list shows in place of rows: why there are none, and what to do. Children go beneath the sentence.</summary>
public sealed class EmptyState : Column
{
    private const float SentenceWidth = 460;

    public EmptyState(Icon icon, string title, string sentence, SKColor? color = null)
        : base(Space.M, Align.Center, Align.Center)
    {
        Padding = Space.L;
        Add(new IconView(icon, 56, color) { Glows = true });
        Add(new Label(title, Styles.Number));
        Add(new Paragraph(sentence, Styles.Body.In(Palette.Dim)) { TextAlign = Align.Center }.AtMost(SentenceWidth));
    }
}
