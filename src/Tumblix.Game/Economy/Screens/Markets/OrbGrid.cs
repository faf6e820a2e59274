/*
 * Builds one card per orb, and a click on it opens an OrbViewer with the same selling mode as the
 * grid. The cards are built once; their lock, label, price and selection are observed, so they
 * follow a purchase or a new selection without a rebuild.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Orbs;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.Markets;

/// <summary>A button for every orb, which opens it in the viewer.</summary>
public sealed class OrbGrid(int columns, bool sellsForNotes) : GameComponent
{
    /// <summary>
    /// Built on first access and kept, so that Build lays out the very cards that callers see here,
    /// at the index of their orb.
    /// </summary>
    public IReadOnlyList<Card> btn_orbBuyButton => field ??=
        [.. Enumerable.Range(0, Halvex.numberOfTotalOrbs).Select(BuildButton)];

    protected override Widget Build() => new Grid(columns, Space.S) { btn_orbBuyButton }.With(grid => grid.FillsHeight = true);

    private Card BuildButton(int orb)
    {
        // Null if this grid does not sell or the orb has no notes price. The price tag's fallback
        // to default is therefore not seen, as IsForSale demands a price.
        var price = sellsForNotes ? OrbUnlocks.NotesPriceOf(orb) : null;
        return new Card(() => BuyOrb(orb))
        {
            new Column(sellsForNotes ? Space.XS : Space.S, Align.Center, Align.Center)
            {
                new OrbView(orb, sellsForNotes ? 60 : 100) { Glow = 0.6f }.Margined(new(Bottom: Space.XS))
                    .Observing(view => view.Locked = !Bank.orbBought(orb)),
                new Label(Halvex.GetOrbName(orb), Styles.Strong with { Size = sellsForNotes ? 16 : 18 }),
                new Label(() => I18n[IsActive() ? "orb-active" : "orb-view"], Styles.Section)
                    .Observing(label => (label.Color, label.Visible) = (IsActive() ? Palette.Go : null, !IsForSale())),
                new PriceTag(() => price ?? default, Styles.Strong with { Size = 14 }).ShownWhen(IsForSale),
            },
        }.Padded(Space.S).With(card => (card.Tint, card.IsMainAction) = (Palette.Go, IsActive()))
            .Observing(card => card.IsSelected = IsActive());

        bool IsActive() => orb == PreGame.selectedOrb;

        // Decides between the price tag and the "view" or "active" label, which are never shown
        // together. Once the orb is bought this turns false and the label takes the tag's place.
        bool IsForSale() => price is not null && !Bank.orbBought(orb);
    }

    private void BuyOrb(int orbIndex) => Scenes.Show(new OrbViewer(orbIndex, sellsForNotes));
}
