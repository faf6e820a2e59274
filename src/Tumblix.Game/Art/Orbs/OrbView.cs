/*
 * Shows an orb that can spin: Animate advances the roll and Draw passes it to OrbArt. A locked orb
 * ignores both roll and Glow.
 */
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Orbs;

public sealed class OrbView(int orbNr, float size) : Emblem(size)
{
    private float roll;

    public int OrbNr { get; set; } = orbNr;

    public bool Locked { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Glow { get; set; } = 1;

    /// <summary>Degrees a second by which its face turns clockwise.</summary>
    public float Spin { get; set; }

    /// <summary>
    /// The remainder keeps the angle within one turn, so float precision does not wear away; a
    /// negative Spin turns anticlockwise.
    /// </summary>
    protected override void Animate(float seconds) => roll = (roll + float.DegreesToRadians(Spin) * seconds) % MathF.Tau;

    protected override void Draw(Painter painter, Vector2 center, float radius)
    {
        if (Locked)
        {
            OrbArt.DrawLocked(painter, OrbNr, center, radius);
        }
        else
        {
            OrbArt.Draw(painter, OrbNr, center, radius, roll, Glow);
        }
    }
}
