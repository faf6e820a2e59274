/*
 * Presents a Stall as a clickable card with its backdrop, picture, title and description, and
 * hands the stall's scene name to the caller's loader on a click.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>A tile of the market that opens one of its stalls.</summary>
public sealed class ShopKachel : Card
{
    public ShopKachel(Stall stall, I18n i18n, Action<string> loadScene)
        : base(() => loadScene(stall.Scene))
    {
        (Padding, Tint) = (0, Scenery.Of(stall.Background).Edge);
        Add(new Backdrop(stall.Background, dim: 0.6f, Corner.Panel));
        // The card's own padding is zero, so the column brings its own and the backdrop does not.
        // The picture grows with the highlight, from its normal size at 0 to 1.08 times that at 1.
        Add(new Column(Space.XS)
        {
            new Sketch(stall.Art).Grows().Margined(new(Bottom: Space.XS))
                .Observing(art => art.Scale = new(1 + 0.08f * Highlight)),
            new Label(i18n[stall.TextKey], Styles.Strong) { TextAlign = Align.Center },
            new Label(i18n[stall.TextKey + "_d"], Styles.Small) { TextAlign = Align.Center },
        }.Padded(Insets.Of(Space.S, Space.M)));
    }
}
