/*
 * Draws one chapter on the star map and makes it clickable if it is open. The constructor fetches
 * access and statistics once and builds the caption and the hovering orb from them, so later
 * progress needs a new button. ArrangeContent places the caption outside the star, Animate swells
 * it under the highlight, and Draw paints either a small locked disc or the full ring of level
 * arcs.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>A chapter's star: its number in a ring with an arc for each level, coloured by its best skill level.</summary>
public sealed class ChapterButton : Clickable
{
    public const float Diameter = 72;

    private const float CaptionWidth = 156;
    private const float CaptionHeight = 48;
    private const float ArcGapDegrees = 14;
    private const float RingInset = 7;
    private const float LockSize = 14;
    private const float Swell = 0.14f;

    private readonly ChapterStatistics statistics;
    private readonly SKColor color;
    private readonly Column caption;
    private readonly Widget orb;

    public ChapterButton(TumblixApp app, int expedition, int chapter, Action onClick)
        : base(onClick)
    {
        (Expedition, Chapter, Access) = (expedition, chapter, app.CareerUnlocks.OfChapter(expedition, chapter));
        (Enabled, CornerRadius) = (Access.IsOpen, Diameter / 2);
        statistics = app.UniversalCalculator.GetChapterStatistics(app.PreGame.selectedOrb, expedition, chapter);
        color = Scenery.Of(Halvex.GetBackgroundIndexForExpedition(expedition)).Edge;

        // A negative mean stands for no result yet, so the number is left out of the caption.
        float mean = OrbCareer.Hundredths(statistics.bestRun_skillLevel);
        var text = Access.IsOpen ? Palette.Text : Palette.Dim.Mixed(Palette.Text, 0.3f);
        caption = new(2, align: Align.Center)
        {
            new Label(app.I18n.ChapterName(expedition, chapter), Styles.Strong.In(text) with { Size = 16 }),
            !Access.IsOpen ? null : new Row(Space.XS + 2)
            {
                MeanRun.BadgeOf(mean, 22),
                mean < 0 ? null : new Label(mean.ToString(app.I18n.Culture), Styles.Tag),
                Access.IsNew ? new Chip(app.I18n["career-new"], Palette.Coin).Tall(22).Padded(Insets.Of(Space.S, 0)) : null,
            },
        };
        Add(caption, new Label($"{chapter + 1}", Access.IsOpen ? Styles.Heading : Styles.Strong.In(Palette.Dim)).Centered());
        orb = new SlightCameraMovement(range: new(0, 4), speed: 6) { new OrbView(app.PreGame.selectedOrb, 30) { Spin = 60 } };
        // Hidden by default. HoldsOrb reveals it from an object initializer, which runs after this
        // constructor, so the orb exists by then.
        Add(orb.Aligned(Align.End, Align.Start).Margined(new(Top: -Space.M, Right: -Space.M)).Hidden());
    }

    public int Expedition { get; }

    public int Chapter { get; }

    public Access Access { get; }

    /// <summary>
    /// Read when the content is arranged, so it has to be set before that to move the caption.
    /// </summary>
    public bool IsNamedAbove { get; set; }

    /// <summary>Shows the player's orb hovering by the star that it has got to.</summary>
    public bool HoldsOrb
    {
        get => orb.Visible;
        init => orb.Visible = value;
    }

    /// <summary>
    /// An open star has a radius of 36, a locked one 24.
    /// </summary>
    private float Radius => Access.IsOpen ? Diameter / 2 : Diameter / 3;

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        // Multiplies, so that the swell adds to whatever scale the base class has set. At full
        // highlight the star is 1.14 times that size.
        Scale *= 1 + Swell * Highlight;
    }

    protected override void ArrangeContent(SKRect inner)
    {
        // The base class arranges all content first; the caption is then moved out of the star
        // into its own slot.
        base.ArrangeContent(inner);
        // Measured from the drawn radius, so a locked star's caption sits 12 units closer. The
        // slot begins below the star or ends above it, and the text is aligned to the side facing
        // the star.
        float reach = Radius + Space.S;
        float top = IsNamedAbove ? inner.MidY - reach - CaptionHeight : inner.MidY + reach;
        var slot = SKRect.Create(inner.MidX - CaptionWidth / 2, top, CaptionWidth, CaptionHeight);
        caption.Arrange(slot, Align.Center, IsNamedAbove ? Align.End : Align.Start);
    }

    protected override void Draw(Painter painter)
    {
        var center = Area.Center;
        if (!Access.IsOpen)
        {
            painter.FillCircle(center, Radius, Palette.Panel);
            painter.StrokeCircle(center, Radius, Palette.Dim.Faded(0.35f), 1.5f);
            // Adds the same offset to x and y: 0.75 times 24 is 18 each way, about 25 from the
            // centre, which puts the lock on the rim at the lower right.
            var corner = center + new Vector2(0.75f * Radius);
            painter.FillCircle(corner, LockSize * 0.8f, Palette.Raised);
            painter.Icon(Icon.Lock, corner, LockSize, Palette.Dim);
            return;
        }

        // Makes the glow of the star with the orb pulse between 0.10 and 0.40 about every 2.1
        // seconds. It uses real time, so it does not depend on game time.
        float beacon = HoldsOrb ? 0.25f + 0.15f * MathF.Sin((float)Stage.Time.RealNow * 3) : 0;
        painter.Glow(center, Diameter * 1.25f, color.Faded(0.4f + beacon + 0.35f * Highlight));
        painter.FillCircle(center, Radius, Palette.Panel.Mixed(color, 0.04f * (1 - Highlight)));
        painter.StrokeCircle(center, Radius, color.Faded(0.7f), 1.5f);

        // Each level gets an equal share of the circle. With 5 levels the share is 72 degrees and
        // the arc 58, the rest being the gap. With no levels the float division gives infinity,
        // but the loop does not run.
        float sweep = 360f / statistics.Levels.Count;
        for (int level = 0; level < statistics.Levels.Count; level++)
        {
            var paint = painter.Stroke(ColorManager.OfSkill(statistics.Levels[level].bestRun_skillLevel), 4);
            // Minus 90 degrees is the top, and the arcs run clockwise. Half a gap is added so that
            // the gaps are centred on the borders between levels: with 5 levels the first arc runs
            // from -83 to -25.
            float start = -90 + level * sweep + ArcGapDegrees / 2;
            painter.Canvas.DrawArc(Area.Grown(-RingInset), start, sweep - ArcGapDegrees, useCenter: false, paint);
        }
    }
}
