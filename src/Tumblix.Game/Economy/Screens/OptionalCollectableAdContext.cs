using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Items;

namespace Tumblix.Game.Economy.Screens;

/// <summary>The picture on the in-run video offer: the selected orb's fragment, which the video earns.</summary>
public sealed class OptionalCollectableAdContext(float size = 56) : GameComponent
{
    protected override Widget Build() => new FragmentView(0, size).Observing(view => view.OrbNr = PreGame.selectedOrb);
}
