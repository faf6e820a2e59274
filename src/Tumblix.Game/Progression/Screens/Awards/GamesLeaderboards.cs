/*
 * Shows the local games service's best scores as a table with a column for each expedition and a
 * row for each leaderboard. BoardRow builds a row from a title and its cells; Cell looks up the
 * score by leaderboard id and outlines the board that the caller wants pointed out.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Awards;

/// <summary>The local games service's own screen of leaderboards: the best score on each, by expedition.</summary>
/// <param name="wanted">The id of the board to point out, if any.</param>
public sealed class GamesLeaderboards(string? wanted) : GameComponent
{
    private const float DialogWidth = 900;

    private static IEnumerable<int> Expeditions => Enumerable.Range(0, Halvex.numberOfTotalExpeditions);

    /// <summary>
    /// The extra column holds the board names, and the spacer fills the corner above them so that
    /// the expedition names line up with their scores.
    /// </summary>
    protected override Widget Build() => new Dialog(
        $"{I18n["games-service"]}  ·  {I18n["games-leaderboards"]}", Icon.GameController, DialogWidth)
    {
        Dismissed = Remove,
        Body =
        {
            new Paragraph($"{I18n["games-local"]} {I18n["games-leaderboards_d"]}", Styles.Caption),
            new Grid(columns: Halvex.numberOfTotalExpeditions + 1, Space.S)
            {
                new Spacer(),
                Expeditions.Select(index => new Label(Halvex.expeditionNames[index], Styles.Section).Centered()),
                Enum.GetValues<Leaderboard>().SelectMany(BoardRow),
            },
        },
    };

    /// <summary>
    /// Yields one title and then one cell per expedition, in the same order as the headings. A
    /// different count would shift all the rows after it.
    /// </summary>
    private IEnumerable<Widget> BoardRow(Leaderboard board) =>
    [
        new Paragraph(I18n[$"games-board_{(int)board}"], Styles.Body).Aligned(y: Align.Center),
        .. Expeditions.Select(expedition => Cell(board, Halvex.GetLeaderboardId(expedition, (int)board)!)),
    ];

    private Well Cell(Leaderboard board, string id)
    {
        var best = App.Games.BestOf(id);
        // No score gives a dash. The two average boards hold times in the service's ticks, so the
        // value is divided back to milliseconds, with the fraction dropped, before it is
        // formatted; other boards show the plain number.
        string score = best is null ? "–"
            : board is Leaderboard.AverageBest or Leaderboard.AverageWorst
                ? Halvex.MillisecondsToTimeNotation((int)(best.Value / SocialManager.MillisecondsPerTick))
                : $"{best.Value}";
        return new Well
        {
            new Figure(() => score, best?.PostedOn.ToString("d", I18n.Culture) ?? I18n["games-no-score"], Align.Center,
                Styles.Number.In(id == wanted ? Palette.Accent : Palette.Text)).Padded(Space.S + Space.XS),
            id == wanted ? new Sketch((painter, area) => painter.StrokeRect(area, Palette.Accent, 2, Corner.Button)) : null,
        }.Padded(0);
    }
}
