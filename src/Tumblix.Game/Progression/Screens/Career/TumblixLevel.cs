/*
 * Builds a level's card in its constructor from the map, the record and the access it is given. An
 * open level gets its run count and skill badges; a closed one gets a lock and cannot be clicked.
 * The level's index and access stay readable, because the chapter screen uses them to choose which
 * card to suggest.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Levels;
using Tumblix.Game.Levels.Screens.View;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>A level's card on the chapter screen: its outline, its name and its record.</summary>
public sealed class TumblixLevel : Card
{
    private const float PictureDim = 0.4f;

    /// <param name="map">Null when the level's file is missing.</param>
    public TumblixLevel(I18n i18n, int level, TumblixMap? map, LevelStatistics record, Access access, Action onClick)
        : base(onClick)
    {
        (this.level, Access, Enabled, Padding) = (level, access, access.IsOpen, Space.S);
        // A null entry stands for a part that this card lacks: without a map there is no picture
        // and the name is empty, but the number and the record remain. The number observes Tint
        // rather than reading it once, since an object initializer sets Tint after this
        // constructor has run.
        Add(new Column(Space.S)
        {
            new Stack
            {
                // Comes first in the stack, so that the chip and the lock lie over the picture.
                map is null ? null : BuildPicture(map.content),
                new Chip(i18n["career-new"], Palette.Coin) { Visible = access.IsNew, Margin = Space.S }
                    .Aligned(Align.Start, Align.Start),
                access.IsOpen ? null : new IconView(Icon.Lock, 40, Palette.Text).Centered(),
            }.Grows(),
            new Row(Space.S + 2)
            {
                new Label($"{level + 1}", Styles.Hero with { Size = 40 }).Observing(label => label.Color = Tint),
                new Column(justify: Align.Center)
                {
                    new Label(map?.Name ?? "", Styles.Strong with { Size = 17 }),
                    access.IsOpen ? new Label($"{i18n["nr-of-runs"]}: {record.nrOfRuns}", Styles.Small) : null,
                }.Grows(),
                access.IsOpen ? BuildSkillLevels(i18n, record) : null,
            }.Tall(56).Padded(new(Left: Space.S, Right: Space.XS)),
        });
    }

    /// <summary>From 0.</summary>
    public int level { get; }

    public Access Access { get; }

    private static Backdrop BuildPicture(LevelLayout layout) => new(layout.Background, PictureDim, Corner.Small + 2)
    {
        new Sketch((painter, area) => LevelOutline.Draw(painter, layout, area)).Margined(Insets.Of(Space.XS, Space.S)),
    };

    /// <summary>
    /// Equal times count as one: after a single run of 5000 ticks, both best and worst are 5000, so
    /// the worst badge gets -1 and the best badge gets the level.
    /// </summary>
    private static Row BuildSkillLevels(I18n i18n, LevelStatistics record) => new(Space.S, align: Align.End)
    {
        // With one time there is no worse one to tell of.
        Badge(i18n["level-worst"], record.worstRun_time == record.bestRun_time ? -1 : record.worstRun_skillLevel, 26),
        Badge(i18n["level-best"], record.bestRun_skillLevel, 36),
    };

    private static Column Badge(string caption, int skillLevel, float size) => new(align: Align.Center)
    {
        new SkillBadge(skillLevel, size),
        new Label(caption, Styles.Small),
    };
}
