/*
 * Draws a prize card and keeps its two sides: the back, built in the constructor, and the face,
 * which Show adds once the prize is known. The back's visibility is the sole record of which side
 * is up. Two lights brighten the card: Glow, set from outside, and flash, which Show sets to 1 and
 * Animate runs down. Draw paints the panel, and DrawOver lays the light and the sparks over it.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Economy.Screens.Boxes;

/// <summary>A card from a box. It lies face down until it is given its face.</summary>
public sealed class PrizeCard : Clickable
{
    public const float PictureSize = 112;

    private const float FlashSeconds = 0.5f;

    private readonly Widget back;
    private float flash;

    /// <param name="hint">What the back gives away about the prize.</param>
    public PrizeCard(SKColor color, string hint, Action onClick)
        : base(onClick)
    {
        (Color, Width, Height, Padding, CornerRadius) = (color, 224, 296, Space.M, Corner.Panel);
        // An empty hint puts null in place of the chip, so the back gives nothing away; the magic
        // box uses this.
        back = new Stack { new Sketch(DrawBack), hint == "" ? null : new Chip(hint, color).Aligned(Align.Center, Align.End) };
        Add(back);
    }

    public SKColor Color { get; private set; }

    public bool IsRevealed => !back.Visible;

    /// <summary>From 0 to 1: how far the card has dissolved in light of its colour.</summary>
    public float Glow { get; set; }

    /// <summary>Turns the card's face up in a flash of light.</summary>
    public void Show(SKColor color, Widget picture, string title, string caption)
    {
        (Color, flash, back.Visible, Enabled) = (color, 1, false, false);
        // Adds a face without removing an earlier one, so Show is meant to be called once a card.
        Add(new Column(Space.S, Align.Center, Align.Center)
        {
            picture.Margined(new(Bottom: Space.M)),
            new Label(title, Styles.Number) { MaxLines = 2, TextAlign = Align.Center },
            new Label(caption, Styles.Caption) { MaxLines = 3, TextAlign = Align.Center },
        });
    }

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        // Falls from 1 to 0 in half a second: a frame of 0.1 s takes off 0.2. The floor at 0 ends
        // the sparks in DrawOver.
        flash = Math.Max(0, flash - seconds / FlashSeconds);
    }

    protected override void Draw(Painter painter)
    {
        float light = Math.Max(Glow, flash);
        painter.Glow(
            Area.Center,
            Size.Y * (0.8f + 0.2f * light),
            Color.Faded((IsRevealed ? 0.4f : 0.15f) + 0.2f * Highlight + 0.5f * light));
        painter.FillRect(Area, Palette.Panel.Mixed(Color, (IsRevealed ? 0.1f : 0.16f) + 0.08f * Highlight), CornerRadius);
        painter.StrokeRect(Area, Color, 2, CornerRadius);
    }

    protected override void DrawOver(Painter painter)
    {
        // Squaring makes the veil clear faster than the sparks: at a flash of 0.5 it is down to
        // 0.25 while they are still at half strength. A Glow of 1 covers the card wholly, which
        // hides the change of face.
        painter.FillRect(Area, Color.Mixed(Palette.Text, 0.5f).Faded(Math.Max(Glow, flash * flash)), CornerRadius);
        if (flash > 0)
        {
            const int Sparks = 14;
            for (int spark = 0; spark < Sparks; spark++)
            {
                // Sparks start at 0.35 of the card's height and fly outwards as the flash fades.
                // The remainder by 3 spreads them over three end distances: 0.65, 0.73 and 0.81.
                float distance = Size.Y * (0.35f + (0.3f + 0.08f * (spark % 3)) * Ease.Out(1 - flash));
                painter.Icon(Icon.StarFour, Area.Center + Brushes.Polar(360f * spark / Sparks, distance), 18, Color.Faded(flash));
            }
        }

        base.DrawOver(painter);
    }

    private void DrawBack(Painter painter, SKRect area)
    {
        painter.StrokeRect(area.Grown(Space.S), Color.Faded(0.35f), 1, Corner.Button);
        for (int ring = 1; ring <= 3; ring++)
        {
            // The rings have radii of 0.24, 0.34 and 0.44 of the width and fade outwards, at 0.6,
            // 0.3 and 0.2.
            painter.StrokeCircle(area.Center, area.Width * (0.14f + 0.1f * ring), Color.Faded(0.6f / ring), 2);
        }

        painter.Glow(area.Center, area.Width / 2, Color.Faded(0.4f));
        painter.Icon(Icon.StarFour, area.Center, 56, Color);
    }
}
