/*
 * Stacks a divider, a row with the record holder and time, and a row with likes, downloads and
 * date. The record and the counts come in as functions and are read when the labels ask for them,
 * while the date is fixed text.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online.Screens;

/// <summary>The lower part of a store map's card: its world record, likes, downloads and date.</summary>
public sealed class StoreCardFooter : Column
{
    /// <summary>
    /// Negative ticks mean that there is no record: the name becomes a dash and the team is empty,
    /// while the time label leaves that case to TimeOrDashes. Zero ticks still count as a record.
    /// </summary>
    public StoreCardFooter(Func<Podium.Place> record, Func<(int Likes, int Downloads)> counts, string date, Halvex halvex)
        : base(Space.XS) => Add(
        new Divider(),
        new Row(Space.S)
        {
            new IconView(Icon.Trophy, 18, Palette.Coin),
            new NameWithTeam(
                () => record().Ticks < 0 ? "-" : record().Name,
                () => record().Ticks < 0 ? "" : record().Team,
                Styles.Caption.In(Palette.Text)).Grows(),
            Label.Of(() => record().Ticks, halvex.TimeOrDashes, Styles.Strong.In(Palette.Coin) with { Size = 15 }),
        }.Tall(NameWithTeam.CardHeight),
        new Row(Space.S + Space.XS)
        {
            Count(Icon.Heart, Palette.Bad, () => counts().Likes),
            Count(Icon.DownloadSimple, Palette.Accent, () => counts().Downloads),
            new Label(date, Styles.Small) { TextAlign = Align.End }.Grows(),
        });

    private static Row Count(Icon icon, SKColor color, Func<int> count) =>
        new(Space.XS) { new IconView(icon, 15, color), Label.Of(count, number => $"{number}", Styles.Tag) };
}
