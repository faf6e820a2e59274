/*
 * Lays out an offer as picture, text and button in one row, with factory methods for the notes
 * trade and the loot box. The caller supplies the button and with it the price and the purchase.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens;

/// <summary>A single offer on a low panel: its picture, what it is, and its button.</summary>
public sealed class OfferStrip : Panel
{
    public OfferStrip(Action<Painter, SKRect> art, string title, string sentence, Button button)
        : base(justify: Align.Center)
    {
        (Padding, MinSize) = (Insets.Of(Space.M, Space.S), new(0, 80));
        Add(new Row(Space.M)
        {
            new Sketch(art).Sized(64, 56),
            new Column { new Label(title, Styles.Strong), new Label(sentence, Styles.Caption) { MaxLines = 2 } }.Grows(),
            button,
        });
    }

    /// <summary>
    /// The amounts fill the sentence's placeholders, coins first and notes second, so each
    /// translation has to count on that order.
    /// </summary>
    public static OfferStrip Trade(I18n i18n, Button button) =>
        new(WareArt.Notes, i18n["trade"], i18n["trade_d", NotesTrade.Price.Coins, NotesTrade.Notes], button);

    public static OfferStrip LootBox(I18n i18n, Button button) =>
        new(WareArt.LootBox, i18n["loot-box"], i18n["loot-box_d"], button);
}
