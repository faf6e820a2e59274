/*
 * Lays out a ranking line as a pressable card. Heading and the rows both go through Columns and
 * the same side padding, which keeps the trophies and titles above the figures they belong to. The
 * number stays empty until Numbered is called, because a row is made without knowing its rank.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online.Screens.Community;

/// <summary>One line of a ranking: a number, a name, the places held and the score.</summary>
public abstract class RankingRow : Card
{
    private const float RowHeight = 48;
    private const float NumberWidth = 44;
    private const float PlaceWidth = 72;
    private const float ScoreWidth = 96;

    /// <summary>
    /// Shared by the rows and the heading, since a different padding in either would shift its
    /// columns.
    /// </summary>
    private static readonly Insets Sides = Insets.Of(Space.M, 0);

    public readonly Label txt_number = new("", Styles.Strong.In(Palette.Dim));
    public readonly Label txt_title;

    /// <param name="places">How many first, second and third places.</param>
    protected RankingRow(string title, Label? besideTitle, int[] places, int score, Action open)
        : base(open)
    {
        (Height, Padding, CornerRadius) = (RowHeight, Sides, Corner.Button);
        txt_title = new(title, Styles.Strong);
        // A count above zero is written in the normal text colour and a zero is dimmed, so that
        // places really held stand out.
        Add(Columns(
            txt_number,
            new Row(Space.S + Space.XS) { txt_title, besideTitle },
            places.Select(count => new Label($"{count}", Styles.Strong.In(count > 0 ? Palette.Text : Palette.Dim))),
            new Label($"{score}", Styles.Number.In(Palette.Accent))));
    }

    /// <summary>The names of the columns.</summary>
    public static Row Heading(string title, I18n i18n) => Columns(
        new Stack(),
        new Label(title, Styles.Section),
        Enumerable.Range(0, 3).Select(place => new Row(Space.XS)
        {
            new IconView(Icon.Trophy, 18, ColorManager.OfPlace(place)),
            new Label($"{place + 1}.", Styles.Section),
        }),
        new Label(i18n["stats-score"], Styles.Section)).Padded(Sides);

    /// <param name="rank">Null in the results of a search, whose order says nothing about the whole ranking.</param>
    public RankingRow Numbered(int? rank)
    {
        txt_number.Text = rank is null ? "" : $"{rank}.";
        // Ranks count from 1 and OfPlace from 0, so rank 1 asks for place 0. A null rank makes the
        // comparison false, so rank.Value is only read when there is one; null and ranks from 4 on
        // set no colour of their own.
        txt_number.Color = rank <= 3 ? ColorManager.OfPlace(rank.Value - 1) : null;
        return this;
    }

    /// <summary>
    /// Only the title grows; the other columns have fixed widths, so a long name or a large score
    /// does not push them out of line with the other rows. The places are expected to be three, as
    /// in the heading.
    /// </summary>
    private static Row Columns(Widget number, Widget title, IEnumerable<Widget> places, Widget score) => new(Space.S)
    {
        number.Wide(NumberWidth),
        title.Grows(),
        places.Select(place => new Stack { place.Centered() }.Wide(PlaceWidth)),
        new Stack { score.Aligned(Align.End, Align.Center) }.Wide(ScoreWidth),
    };
}
