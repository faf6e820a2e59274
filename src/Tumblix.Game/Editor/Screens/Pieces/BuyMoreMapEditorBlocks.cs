using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Editor.Screens.Pieces;

/// <summary>Lies over a locked group of pieces and sells it. The pieces stay in view above its button.</summary>
public sealed class BuyMoreMapEditorBlocks(PieceGroup group) : GameComponent
{
    private const float ButtonHeight = 26;

    public PieceGroup Group => group;

    public PriceButton btn_unlock { get; private set; } = null!;

    protected override Widget Build()
    {
        btn_unlock = new(I18n["unlock"], () => new Price(SelectMapEditorChunkContextManager.coinPrice), OnBuyButtonClick)
        {
            Icon = Icon.Lock,
            CornerRadius = Corner.Small,
        };

        // A button that cannot be paid for is see-through, and the pieces' sizes lie behind it.
        var plate = new Sketch((painter, area) => painter.FillRect(area, Palette.Panel, Corner.Small));
        return new Stack { plate, btn_unlock.Compact().Tall(ButtonHeight) }.Aligned(y: Align.End);
    }

    private void OnBuyButtonClick()
    {
        if (App.PieceUnlocks.TryUnlock(group))
        {
            App.Toasts.Show(I18n["editor-unlocked", group.Pieces.Length], Icon.LockOpen);
        }
    }
}
