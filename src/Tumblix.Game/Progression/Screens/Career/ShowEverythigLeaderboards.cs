/*
 * Builds a dialog around expedition statistics that it is given and does not fetch itself. Build
 * makes the cards through Entry, which ties a figure to the leaderboard that a click opens, and
 * Mean prepares the two averages for display. While the expedition is incomplete, the averages get
 * a dimmed icon and a note is added at the end, but their cards still open the leaderboards.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>Sums an expedition up in the four figures that have a leaderboard; each opens its own.</summary>
public sealed class ShowEverythigLeaderboards(int expedition, ExpeditionStatistics stats) : GameComponent
{
    private const float DialogWidth = 680;

    protected override Widget Build()
    {
        // Progress is a share of 1, hence the factor: 0.4567 is written as 45.67, with the decimal
        // sign of the player's culture.
        string headline = $"{I18n[stats.IsComplete ? "your-score" : "your-score-so-far"]} - {I18n[$"expedition_{expedition}"]} - "
            + $"{(stats.progress * 100).ToString("n2", I18n.Culture)}% {I18n["total-progress"]}";

        // Mean times compare only between players who have played every level.
        var ranked = stats.IsComplete ? Palette.Go : Palette.Dim;
        return new Dialog(I18n["menu-leaderboards"], Icon.Ranking, DialogWidth)
        {
            Dismissed = Remove,
            Body =
            {
                new Paragraph(headline, Styles.Strong),
                new Grid(columns: 2, Space.M)
                {
                    Entry(Leaderboard.AverageBest, ranked, Mean(I18n["mean-best"], stats.bestRun_skillLevel, stats.bestRun_time)),
                    Entry(Leaderboard.AverageWorst, ranked,
                        Mean(I18n["mean-worst"], stats.worstRun_skillLevel, stats.worstRun_time)),
                    Entry(Leaderboard.NrOfRuns, Palette.Go,
                        new Tally(new IconView(Icon.FlagCheckered, 32), $"{stats.nrOfRuns}", I18n["nr-of-runs"])),
                    Entry(Leaderboard.CoinsCollected, Palette.Go,
                        new Tally(new CoinView(32), $"{stats.coinsCollected}", I18n["coins-collected"])),
                },
                stats.IsComplete ? null : new Paragraph(I18n["leaderboards-unranked"], Styles.Caption),
            },
        };
    }

    /// <summary>
    /// A mean below one tick counts as no time and becomes -1, which MeanRun replaces with NoTime.
    /// Otherwise the cast drops the fraction: 0.7 gives -1, and 1234.9 gives 1234.
    /// </summary>
    private static MeanRun Mean(string caption, float skillLevel, float ticks) =>
        new(caption, skillLevel, ticks < 1 ? -1 : (int)ticks) { NoTime = Halvex.NoTime };

    private Card Entry(Leaderboard board, SKColor color, Widget figure) =>
        new(() => App.SocialManager.ShowLeaderboard(expedition, board))
        {
            new Row(Space.M) { figure.Grows(), new IconView(Icon.Ranking, 28, color) },
        };
}
