/*
 * Shows a live number beside a drawn symbol by reading a delegate, so nobody has to tell it of a
 * change. Each animation step compares the value with the one kept from the step before, and a
 * difference sets off a swell of the whole pill. The subclasses only supply a balance of the bank
 * and its symbol.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Items;
using Tumblix.Game.Core;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A balance in a pill, which swells for a moment when it changes.</summary>
public class Counter : Row
{
    private const float Swell = 0.12f;
    private const float SettleSeconds = 0.4f;

    private readonly Func<int> amount;
    private int? shown;
    private float pulse;

    public Counter(Func<int> amount, Action<Painter, Vector2, float> symbol)
        : base(Space.S)
    {
        (this.amount, Height, MinSize, Padding) = (amount, 40, new(104, 0), new(Left: Space.S + 2, Right: Space.M));
        Symbol = new Sketch((painter, area) => symbol(painter, area.Center, area.Height / 2)).Sized(22, 22);
        Number = Label.Of(amount, number => $"{number}", Styles.Strong, Align.End);
        Add(Symbol, Number.Grows());
    }

    /// <summary>Where flying coins and fragments land.</summary>
    public Widget Symbol { get; }

    public Label Number { get; }

    protected override bool ContentCanShrink(Axis axis) => false;

    protected override void Animate(float seconds)
    {
        // The first step finds no earlier value and so does not swell. Going from 10 to 12 sets
        // the pulse to 1, a scale of 1.12, and later steps ease it back.
        pulse = shown is null || shown == amount() ? Ease.Towards(pulse, 0, seconds, SettleSeconds) : 1;
        shown = amount();
        Scale = new(1 + Swell * pulse);
    }

    protected override void Draw(Painter painter)
    {
        painter.FillRect(Area, Palette.Ink.Faded(0.75f), Size.Y / 2);
        painter.StrokeRect(Area, Palette.Edge, 1, Size.Y / 2);
    }
}

public sealed class CoinCounter : Counter
{
    public CoinCounter(Bank bank)
        : base(() => bank.coins, ItemArt.Coin) => MinSize = new(132, 0);
}

public sealed class NoteCounter(Bank bank) : Counter(() => bank.notes, ItemArt.Note);
