using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Core.Screens;

/// <summary>Stays at the top of every screen for as long as the disk refuses to save.</summary>
public sealed class SaveWarning : GameComponent
{
    protected override Widget Build()
    {
        var sentence = new Paragraph(() => I18n["cannot-save"], Styles.Body);
        var panel = new Panel { new Row(Space.S) { new IconView(Icon.Warning, color: Palette.Bad), sentence } };
        (panel.TakesPointer, panel.Padding, panel.Margin) = (false, Space.S + Space.XS, Space.S);
        return panel.Aligned(Align.Center, Align.Start).ShownWhen(() => App.CannotSave);
    }
}
