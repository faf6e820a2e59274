using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Art.Widgets;

/// <summary>A button that shows what it costs, and is disabled while the player cannot pay.</summary>
public sealed class PriceButton : Button
{
    private readonly Func<Price> price;

    /// <param name="text">What is bought; may be empty.</param>
    public PriceButton(string text, Func<Price> price, Action? onClick, ButtonKind kind = ButtonKind.Outline)
        : base(text, onClick, kind)
    {
        this.price = price;
        Content.Add(new PriceTag(price).Observing(tag => tag.Color = !CanPay ? ColorManager.c_txt_negative : Kind switch
        {
            ButtonKind.Primary => Palette.Ink,
            ButtonKind.Outline => ColorManager.c_txt_positiveGreen,
            _ => ColorManager.c_txt_positive,
        }));
        Observe(() => (Enabled, Kind) = (CanPay, CanPay ? kind : ButtonKind.Secondary));
    }

    private bool CanPay => App.Bank.CanPay(price());

    protected override void Draw(Painter painter)
    {
        // A price that is too high must stay easy to read.
        float opacity = painter.Opacity;
        base.Draw(painter);
        painter.Opacity = CanPay ? painter.Opacity : opacity;
    }
}
