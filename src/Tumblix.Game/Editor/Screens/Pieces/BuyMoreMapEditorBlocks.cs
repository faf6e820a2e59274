using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Editor.Screens.Pieces;

/// <summary>Lies over a locked group of pieces and sells it. The pieces stay in view above its button.</summary>
public sealed class BuyMoreMapEditorBlocks(PieceGroup group) : GameComponent
{
    private const float ButtonHeight = 30;

    public PieceGroup Group => group;

    public PriceButton btn_unlock { get; private set; } = null!;

    protected override Widget Build()
    {
        btn_unlock = new(I18n["editor-unlock"], () => new Price(SelectMapEditorChunkContextManager.coinPrice), OnBuyButtonClick)
        {
            Icon = Icon.Lock,
            CornerRadius = Corner.Small,
        };
        return new Well { btn_unlock.Compact().Tall(ButtonHeight) }.Padded(0).Aligned(Align.Center, Align.End)
            .Margined(new(Bottom: -Space.XS));
    }

    private void OnBuyButtonClick()
    {
        if (App.PieceUnlocks.TryUnlock(group))
        {
            App.Toasts.Show(I18n["editor-unlocked", group.Pieces.Length], Icon.LockOpen);
        }
    }
}
