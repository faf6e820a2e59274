/*
 * Draws one orb of the carousel, locked or unlocked, above a footer with its level or its fragment
 * count. The carousel's owner sets size, footer opacity and focus through Present, and Flare
 * starts the unlock's ring of light. Both only change fields, which DrawOrb reads when it paints.
 * Ownership is asked of the bank each time, so an unlock shows without a rebuild.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.OrbSelect;

/// <summary>
/// An orb in the carousel, over its level if it is owned and over its fragments towards the unlock if it is not.
/// </summary>
public sealed class MenuOrb2(int orb, Action onClick) : GameComponent
{
    /// <summary>
    /// The radius at a scale of 1. The tile is always twice as wide, 168, however small the orb is
    /// drawn, so scaling does not shift its neighbours.
    /// </summary>
    private const float FullRadius = 84;
    private const float FooterWidth = 92;
    private const float FlareSeconds = 0.9f;

    private readonly Stack footer =
        new Stack().Sized(FooterWidth, 32).Aligned(Align.Center, Align.End).Margined(new(Bottom: Space.S));
    private float radius = FullRadius;
    /// <summary>
    /// How far the ring of light has come, from 0 to 1. At 1 it is over and nothing is drawn, which
    /// is why an orb starts with that value.
    /// </summary>
    private float flare = 1;
    private bool isFocused;

    public int orbNr => orb;

    public bool unlocked => Bank.orbBought(orb);

    private int Held => Bank.GetFragmentCount(orb);

    /// <param name="scale">Of the orb alone: the footer stays legible and fades instead.</param>
    public void Present(float scale, float footerOpacity, bool showsFocus) =>
        (radius, footer.Opacity, isFocused) = (FullRadius * scale, footerOpacity, showsFocus);

    /// <summary>A ring of light, for the moment of the unlock.</summary>
    public void Flare() => _ = Wait.Over(FlareSeconds, t => flare = t);

    protected override Widget Build()
    {
        int price = Halvex.GetValOrbUnlockPrice(orb);
        var style = Styles.Strong.In(Palette.Dim) with { Size = 16 };
        // Level and fragments are both in the footer from the start, and ownership shows one and
        // hides the other.
        footer.Add(Label.Of(() => Halvex.GetLevel(Halvex.GetOrbPoints(orb)), level => I18n["orb-lvl", level], style)
            .Aligned(Align.Center, Align.Start).ShownWhen(() => unlocked));
        // The cast to float matters, since whole-number division would leave the bar at 0 until
        // the price is reached. With 30 of 40 fragments it stands at 0.75, and from 40 on the text
        // turns green.
        footer.Add(new Column(Space.XS + 2)
        {
            new ProgressBar(() => (float)Held / price, OrbArt.ColorOf(orb)),
            Label.Of(() => Held, held => $"{held} / {price}", Styles.Tag with { Size = 14 }, Align.Center)
                .Observing(label => label.Color = Held >= price ? ColorManager.c_txt_positiveGreen : Palette.Dim),
        }.ShownWhen(() => !unlocked));
        return new Pressable(onClick) { new Sketch(DrawOrb), footer }.Wide(2 * FullRadius).With(tile => tile.Focusable = false);
    }

    private void DrawOrb(Painter painter, SKRect area)
    {
        // Raised a little from the middle, away from the footer at the lower edge.
        var center = area.Center - new Vector2(0, Space.S);
        // Only an orb drawn below full size grows under the pointer, by 6 percent: a radius of 50
        // becomes 53, while one at the full 84 stays.
        float size = radius * (IsHovered && radius < FullRadius ? 1.06f : 1);
        if (unlocked)
        {
            OrbArt.Draw(painter, orb, center, size);
        }
        else
        {
            OrbArt.DrawLocked(painter, orb, center, size);
        }

        if (flare < 1)
        {
            painter.Glow(center, radius * 3, OrbArt.ColorOf(orb).Faded(1 - flare));
            // The ring runs outwards from the orb's edge and fades as it goes; at a flare of 0.5
            // half of its strength is left.
            painter.StrokeCircle(center, radius * (1 + 1.4f * Ease.Out(flare)), OrbArt.ColorOf(orb).Faded(1 - flare), 6);
        }

        if (isFocused)
        {
            // Measured from the drawn size, so the ring keeps its distance of 6 when hovering
            // enlarges the orb.
            painter.StrokeCircle(center, size + 6, Palette.Text, 2);
        }
    }
}
