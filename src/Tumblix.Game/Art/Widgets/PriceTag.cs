/*
 * Lays out fragments, notes and coins as symbol and number pairs that read the price anew through
 * its delegate, so a changed price updates the numbers and which pairs are visible.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Core;
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Widgets;

/// <summary>Each part of a price or reward as its symbol and number.</summary>
public sealed class PriceTag : Row
{
    public PriceTag(Func<Price> price, TextStyle? style = null)
        : base(Space.S + Space.XS)
    {
        var text = style ?? Styles.Strong;
        Color = text.Color;
        AddAmount(() => price().Fragments, (painter, center, radius) => ItemArt.Fragment(painter, price().Orb, center, radius));
        AddAmount(() => price().Notes, ItemArt.Note);
        // Coins also stand in for a price of nothing: with all three at 0 it shows a 0, while 5
        // fragments and no coins show only the fragments.
        AddAmount(() => price().Coins, ItemArt.Coin, showsZero: () => price() is { Fragments: 0, Notes: 0 });

        void AddAmount(Func<int> amount, Action<Painter, Vector2, float> symbol, Func<bool>? showsZero = null) =>
            Add(new Row(Space.S)
            {
                new Sketch((painter, area) => symbol(painter, area.Center, area.Height / 2)).Sized(text.Size + 2, text.Size + 2),
                Label.Of(amount, number => $"{number}", text).Observing(label => label.Color = Color),
            }.ShownWhen(() => amount() > 0 || showsZero?.Invoke() == true));
    }

    public SKColor Color { get; set; }
}
