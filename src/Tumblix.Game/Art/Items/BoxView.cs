using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Items;

/// <summary>The magic box or the loot box. Its lid eases open and shut.</summary>
public sealed class BoxView(SKColor color, float size) : Emblem(size)
{
    private const float OpeningSeconds = 0.35f;

    private float opened;

    public SKColor Color { get; set; } = color;

    public bool IsOpen { get; set; }

    protected override void Animate(float seconds) =>
        opened = Math.Clamp(opened + (IsOpen ? seconds : -seconds) / OpeningSeconds, 0, 1);

    protected override void Draw(Painter painter, Vector2 center, float radius) =>
        BoxArt.Draw(painter, center, radius, Color, open: 1 - MathF.Pow(1 - opened, 3));
}
