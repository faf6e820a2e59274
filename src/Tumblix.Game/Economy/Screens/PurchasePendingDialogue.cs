using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens;

/// <summary>
/// Covers a screen while the store is at work. Closing it ends only the wait: a late delivery is still granted.
/// </summary>
public sealed class PurchasePendingDialogue : Modal
{
    public PurchasePendingDialogue(I18n i18n)
    {
        Visible = false;
        Add(new Panel(align: Align.Center)
        {
            new Row(Space.M) { new Spinner(28), new Label(i18n["store-waiting"], Styles.Strong) },
            new Button(i18n["close"], () => Visible = false).Compact().GoBackOnKeycodeEsc(),
        }.Centered().With(panel => panel.Color = Palette.Panel));
    }
}
