using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>Drifts its children to and fro between two points either side of their place.</summary>
/// <param name="speed">Units a second, on average.</param>
public sealed class SlightCameraMovement(Vector2 range, float speed = 2) : Widget
{
    private float travelled;

    protected override void Animate(float seconds)
    {
        travelled += seconds * speed;
        float journeyLength = 2 * range.Length();
        Offset = Vector2.Lerp(range, -range, 0.5f + 0.5f * MathF.Sin((travelled / journeyLength - 0.5f) * MathF.PI));
    }
}
