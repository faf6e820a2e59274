/*
 * Shows a live count on a rounded ground in the corner of its parent; text and visibility both ask
 * the same delegate.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>The number of maps that wait to be played, on the corner of a tab.</summary>
public sealed class NewMapsBadge : Label
{
    private const int MostShown = 9;
    private const float Diameter = 22;

    /// <summary>
    /// A count of 9 reads "9" and a count of 10 reads "9+", while zero hides the badge.
    /// </summary>
    public NewMapsBadge(Func<int> count)
        : base(() => count() > MostShown ? $"{MostShown}+" : $"{count()}", Styles.Tag.In(Palette.Ink))
    {
        (Height, MinSize, Padding, TextAlign) = (Diameter, new(Diameter, 0), Insets.Of(Space.XS, 0), Align.Center);
        (AlignX, AlignY, Offset) = (Align.End, Align.Start, new(Space.M + 2, -Space.S - 2));
        Observe(() => Visible = count() > 0);
    }

    protected override void Draw(Painter painter)
    {
        // Filled before the base call, which would otherwise have its text painted over.
        painter.FillRect(Area, Palette.Bad, Diameter / 2);
        base.Draw(painter);
    }
}
