using Tumblix.Engine.Drawing;
using Tumblix.Engine.Storage;

namespace Tumblix.Game.Art;

public static class Fonts
{
    /// <summary>For sentences.</summary>
    public static readonly Typeface Sentences = new(ContentFolder.PathOf("fonts/Exo2-Medium.ttf"));

    /// <summary>For titles, buttons and numbers. Its digits are all one width, so a timer stands still.</summary>
    public static readonly Typeface Display = new(ContentFolder.PathOf("fonts/Oxanium-Bold.ttf"), fallback: Sentences);

    public static readonly Typeface Icons = new(ContentFolder.PathOf("fonts/Phosphor-Fill.ttf"));

    public static void Icon(this Painter painter, Icon icon, Vector2 center, float size, SKColor color) =>
        painter.Symbol(Icons, (int)icon, center, size, color);
}
