using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art;

/// <summary>Small pictures that are painted around the origin at radius 1 and may then be drawn at any size and angle.</summary>
internal static class Sprites
{
    // Sizes are baked in steps, so that something that grows or pulses fills no cache.
    private const float SizesPerDoubling = 4;

    /// <param name="reach">How far the picture extends from its middle, in radii.</param>
    public static void Sprite<TKey>(
        this Painter painter, TKey key, Vector2 center, float radius, float reach, Action<Painter, TKey> draw, float opacity = 1)
        where TKey : notnull
    {
        float wanted = 2 * radius * reach * painter.PixelScale;
        if (wanted < 1)
        {
            return;
        }

        int side = (int)MathF.Ceiling(MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted) * SizesPerDoubling) / SizesPerDoubling));
        var image = painter.Bake((key, reach, draw), new SKSizeI(side, side), side / (2 * reach), static (painter, sprite) =>
        {
            painter.Canvas.Translate(sprite.reach, sprite.reach);
            sprite.draw(painter, sprite.key);
        });
        painter.Image(image, SKRect.Around(center, new(2 * radius * reach)), opacity);
    }
}
