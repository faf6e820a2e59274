using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Items;

/// <summary>A skill level in its hexagon.</summary>
public sealed class SkillBadge(int level, float size = 36) : Emblem(size)
{
    /// <summary>0 to 6; anything else is "no skill level".</summary>
    public int Level { get; set; } = level;

    /// <summary>From 0 to 1.</summary>
    public float Glow { get; set; }

    protected override void Draw(Painter painter, Vector2 center, float radius) =>
        SkillArt.Draw(painter, Level, center, radius, Glow);
}
