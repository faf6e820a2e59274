using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Core.Screens;

/// <summary>Stays at the top of every screen for as long as the disk refuses to save.</summary>
public sealed class SaveWarning : GameComponent
{
    protected override Widget Build() =>
        new Panel { new Row(Space.S) { new IconView(Icon.Warning, color: Palette.Bad), new Paragraph(() => I18n["cannot-save"], Styles.Body) } }
            .With(panel => panel.TakesPointer = false)
            .Padded(Space.S + Space.XS).Margined(Space.S).Aligned(Align.Center, Align.Start).ShownWhen(() => App.CannotSave);
}
