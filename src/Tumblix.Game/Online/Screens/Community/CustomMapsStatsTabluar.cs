/*
 * Shows eight figures from a StatsInfo in two grids: count and points for each of the first three
 * places, then the maps created and the total score. The constructor is given a function instead
 * of the figures, and an observer compares its result with what was last shown. When that differs,
 * Initialize rewrites all the labels together, so they do not mix two records. While there is no
 * record, each label holds the placeholder.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online.Screens.Community;

/// <summary>The places that a player or a team holds, the points for them, and the maps that they have published.</summary>
public sealed class CustomMapsStatsTabluar : Column
{
    /// <summary>
    /// Stands for a figure not yet known, which keeps it distinct from a true 0.
    /// </summary>
    private const string Unknown = "...";

    public readonly Label txt_count_mapsCreated = Value(), txt_totalScore = Value();
    public readonly Label txt_count_worldRecords1 = Value(), txt_count_worldRecords2 = Value(), txt_count_worldRecords3 = Value();
    public readonly Label txt_score_worldRecords1 = Points(), txt_score_worldRecords2 = Points(),
        txt_score_worldRecords3 = Points();

    /// <param name="stats">Null while the figures are not known.</param>
    public CustomMapsStatsTabluar(Func<StatsInfo?> stats, I18n i18n)
        : base(Space.S)
    {
        Add(new Grid(columns: 3, Space.S)
        {
            Place(0, txt_count_worldRecords1, txt_score_worldRecords1),
            Place(1, txt_count_worldRecords2, txt_score_worldRecords2),
            Place(2, txt_count_worldRecords3, txt_score_worldRecords3),
        });
        Add(new Grid(columns: 2, Space.S)
        {
            Total(Icon.MapTrifold, txt_count_mapsCreated, "stats-maps-created"),
            Total(Icon.Star, txt_totalScore, "stats-total-score"),
        });

        // Captured by the observer below as its memory of what is on display. It starts as null,
        // which matches the placeholders the labels are created with.
        StatsInfo? shown = null;
        Observe(() =>
        {
            // Saves rewriting the labels while the record is unchanged. A return to null counts as
            // a change too, so the old figures give way to placeholders when a profile is loaded
            // again.
            if (shown != stats())
            {
                shown = stats();
                Initialize(shown);
            }
        });

        // The place counts from 0 for the trophy's colour but from 1 in the text key, so place 0
        // looks up "stats-places-1".
        Well Place(int place, Label count, Label points) => new()
        {
            new Column(Space.XS, align: Align.Center)
            {
                new Row(Space.S) { new IconView(Icon.Trophy, 26, ColorManager.OfPlace(place)), count },
                new Label(i18n[$"stats-places-{place + 1}"], Styles.Caption),
                new Row(Space.XS + 2) { points, new Label(i18n["stats-points"], Styles.Caption) },
            },
        };

        Well Total(Icon icon, Label value, string textKey) => new()
        {
            new Row(Space.S + Space.XS) { new IconView(icon), new Label(i18n[textKey], Styles.Caption).Grows(), value },
        };
    }

    private static Label Value() => new(Unknown, Styles.Heading);

    private static Label Points() => new(Unknown, Styles.Strong.In(Palette.Accent) with { Size = 16 });

    /// <summary>
    /// Null becomes the placeholder, whereas 0 is written as "0".
    /// </summary>
    private static string Text(long? figure) => figure is null ? Unknown : $"{figure}";

    private void Initialize(StatsInfo? stats)
    {
        txt_count_mapsCreated.Text = Text(stats?.created);
        txt_count_worldRecords1.Text = Text(stats?.highscores1);
        txt_count_worldRecords2.Text = Text(stats?.highscores2);
        txt_count_worldRecords3.Text = Text(stats?.highscores3);
        txt_score_worldRecords1.Text = Text(stats?.highscores1_score);
        txt_score_worldRecords2.Text = Text(stats?.highscores2_score);
        txt_score_worldRecords3.Text = Text(stats?.highscores3_score);
        // The cast applies to the first score, so both additions are done in 64 bits: 2000000000
        // twice gives 4000000000, which an int could not hold. Without stats the whole sum is null
        // and the placeholder appears.
        txt_totalScore.Text = Text((long?)stats?.highscores1_score + stats?.highscores2_score + stats?.highscores3_score);
    }
}
