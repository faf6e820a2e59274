/*
 * Turns the statistics of one orb into a level row, two mean runs, a bar chart over the skill
 * levels and a line of totals. Build first stores the shares in sld_balkendiagram and then makes a
 * bar from each entry, so an entry's index is its skill level. The figures are a snapshot, and
 * later runs appear only after another Build.
 */
using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Progression.Screens;

namespace Tumblix.Game.Economy.Screens.OrbSelect;

/// <summary>An orb's career at a glance: its experience, its mean runs, and how its levels are spread over the skills.</summary>
public sealed class OrbRecordPanel(int orb) : GameComponent
{
    private const float LowestBar = 6;
    private const float LevelBarWidth = 64;
    private const float NarrowBelow = 400;

    /// <summary>For each skill level, its share of the levels that the orb has played; all 0 before the first.</summary>
    public ImmutableArray<float> sld_balkendiagram { get; private set; } = [];

    protected override Widget Build()
    {
        var record = App.UniversalCalculator.GetOrbStatistics(orb);
        var quantityOfSkillLevel = record.numberOfLevelsWithSkillLevel;
        float s = quantityOfSkillLevel.Sum();
        // Dividing by the sum makes the shares add up to 1: counts of 3, 1 and 0 give 0.75, 0.25
        // and 0. Without the test, a sum of 0 would make each share NaN and spoil the bar heights.
        sld_balkendiagram = [.. quantityOfSkillLevel.Select(count => s > 0 ? count / s : 0)];
        string runs = $"{record.nrOfRuns} {I18n[record.nrOfRuns == 1 ? "runs-one" : "runs"]}";
        string coins = $"{record.coinsCollected} {I18n[record.coinsCollected == 1 ? "coinscollected2-one" : "coinscollected2"]}";
        // P2 multiplies by 100, so 0.1234 reads as 12.34 per cent. The spaces are made
        // non-breaking below, which keeps the figure and its words together when the paragraph
        // wraps.
        string progress = $"{record.progress.ToString("P2", I18n.Culture)} {I18n["total-progress"]}";
        return new Panel
        {
            new Row(Space.S) { new Label(I18n["orb-record"], Styles.Section).Grows(), BuildLevel() },
            new Row(Space.S)
            {
                BuildMean("mean-best", record.bestRun_skillLevel, record.bestRun_time),
                BuildMean("mean-worst", record.worstRun_skillLevel, record.worstRun_time),
            },
            new Stack
            {
                new Row(Space.S + Space.XS, align: Align.Stretch)
                {
                    sld_balkendiagram.Select((share, skill) => BuildBar(skill, share)),
                },
                record.nrOfRuns > 0 ? null : new Paragraph(I18n["orb-no-runs"], Styles.Caption) { TextAlign = Align.Center }
                    .Margined(new(Bottom: Space.XL)).Aligned(y: Align.Center),
            }.Grows(),
            new Paragraph($"{runs}, {coins}, {progress.Replace(' ', '\u00A0')}", Styles.Caption),
        }.Padded(new(Space.L, Space.L, Space.L, Space.M));
    }

    private static Column BuildBar(int skill, float share) => new Column(Space.S)
    {
        new Sketch((painter, area) =>
        {
            // Moving Top sets the height while the bar stays on the bottom edge. In an area 200
            // high, a share of 0.25 gives 50, and a share of 0.01 is raised from 2 to LowestBar.
            var bar = area with { Top = area.Bottom - Math.Max(LowestBar, area.Height * share) };
            // A share of 0 still gets a stub, faded to tell it from a level that was played
            // rarely.
            painter.FillRect(bar, ColorManager.OfSkill(skill).Faded(share > 0 ? 1 : 0.4f), 6);
        }).Grows(),
        new Label($"{skill}", Styles.Tag.In(Palette.Dim)) { TextAlign = Align.Center },
    }.Grows();

    /// <summary>
    /// Size is read inside the lambda and not during Build, so the test follows the panel's current
    /// width.
    /// </summary>
    private MeanRun BuildMean(string captionKey, float skill, float ticks) =>
        new MeanRun(I18n[captionKey], skill, (int)ticks) { IsNarrow = () => Size.X < NarrowBelow }.Grows();

    private Row BuildLevel()
    {
        // The order matters, as points must be set before GetLevelProgress uses it. That call
        // yields both the number shown and, through share, the bar's fill.
        int points = Halvex.GetOrbPoints(orb), earned = Halvex.GetLevelProgress(points, out float share);
        return new(Space.S)
        {
            new Label(I18n["orb-level", Halvex.GetLevel(points)], Styles.Caption.In(Palette.Text)),
            new ProgressBar(() => share).Wide(LevelBarWidth),
            new Label($"{earned} / {Halvex.XpPerOrbLevel}", Styles.Caption),
        };
    }
}
