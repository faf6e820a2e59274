/*
 * Emblems that hand their centre and radius to ItemArt; OrbNr is read at each draw, so a new
 * number shows the next time it is painted.
 */
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Items;

public sealed class CoinView(float size = 22) : Emblem(size)
{
    protected override void Draw(Painter painter, Vector2 center, float radius) => ItemArt.Coin(painter, center, radius);
}

public sealed class FragmentView(int orbNr, float size = 24) : Emblem(size)
{
    public int OrbNr { get; set; } = orbNr;

    protected override void Draw(Painter painter, Vector2 center, float radius) =>
        ItemArt.Fragment(painter, OrbNr, center, radius);
}
