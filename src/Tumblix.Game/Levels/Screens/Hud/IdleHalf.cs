using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>The half of a split screen that nobody plays on in this turn.</summary>
public sealed class IdleHalf : Widget
{
    public IdleHalf(int background, string sentence) => Add(
        new Backdrop(background, Backdrop.BehindMenu),
        new Row(Space.M) { new IconView(Icon.Coffee, 32, Palette.Dim), new Label(sentence, Styles.Number.In(Palette.Dim)) }
            .Centered());
}
