using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game.Economy.Screens.OrbSelect;

/// <summary>An orb's career at a glance: its average runs, and how its levels are spread over the skill levels.</summary>
public sealed class OrbRecordPanel(int orb) : GameComponent
{
    private const float LowestBar = 4;

    protected override Widget Build()
    {
        var record = App.UniversalCalculator.GetOrbStatistics(orb);
        var quantityOfSkillLevel = record.numberOfLevelsWithSkillLevel;
        float tallest = Math.Max(1, quantityOfSkillLevel.Max());
        return new Panel(gap: Space.S + Space.XS)
        {
            new Row(Space.S)
            {
                new Label(I18n["orb-record"], Styles.Section).Grows(),
                new Label($"{record.progress.ToString("P2", Device.Culture)} {I18n["total-progress"]}", Styles.Caption),
            },
            new Row(Space.S)
            {
                BuildRun("orb-average-best", record.bestRun_skillLevel, record.bestRun_time),
                BuildRun("orb-average-worst", record.worstRun_skillLevel, record.worstRun_time),
            },
            new Row(Space.S + Space.XS, align: Align.Stretch)
            {
                quantityOfSkillLevel.Select((count, skill) => BuildBar(skill, count / tallest)),
            }.Grows(),
            new Label($"{record.nrOfRuns} {I18n["runs"]}, {record.coinsCollected} {I18n["coinscollected2"]}", Styles.Caption),
        };
    }

    private static Column BuildBar(int skill, float share) => new Column(Space.S)
    {
        new Sketch((painter, area) =>
        {
            var bar = area with { Top = area.Bottom - Math.Max(LowestBar, area.Height * share) };
            painter.FillRect(area, Palette.Track.Faded(0.25f), 6);
            painter.FillRect(bar, ColorManager.OfSkill(skill).Faded(share > 0 ? 1 : 0.4f), 6);
        }).Grows(),
        new Label($"{skill}", Styles.Tag.In(Palette.Dim)) { TextAlign = Align.Center },
    }.Grows();

    private Row BuildRun(string captionKey, float skill, float ticks) => new Row(Space.S)
    {
        new Column(align: Align.Center)
        {
            new SkillBadge((int)MathF.Round(skill)),
            new Label(skill < 0 ? "-" : skill.ToString("n2", Device.Culture), Styles.Small),
        },
        new Figure(() => ticks < 0 ? "--:--:--" : Halvex.MillisecondsToTimeNotation((int)ticks), I18n[captionKey]).Grows(),
    }.Grows();
}
