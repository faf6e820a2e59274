using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Editor.Screens.Library;

/// <summary>Covers the screen the moment that a run or an import begins, so that the press is answered at once.</summary>
public sealed class Reaktionszeitoptimierung : Modal
{
    public Reaktionszeitoptimierung(I18n i18n) =>
        Add(new Column(Space.M, Align.Center, Align.Center) { new Spinner(48), new Label(i18n["loading"], Styles.Strong) });
}
