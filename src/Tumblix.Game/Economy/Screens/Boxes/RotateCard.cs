namespace Tumblix.Game.Economy.Screens.Boxes;

/// <summary>Spins its child once about its upright axis.</summary>
public sealed class RotateCard : GameComponent
{
    /// <summary>Degrees a physics step.</summary>
    private const float speed = 6;

    /// <summary>Physics steps a spin.</summary>
    private const int duration = 60;

    private const float Thinnest = 0.02f;

    private int stepsLeft;

    public float Zoom { get; set; } = 1;

    public void Rotate() => stepsLeft = duration;

    protected override void FixedUpdate() => stepsLeft = Math.Max(0, stepsLeft - 1);

    protected override void LateUpdate()
    {
        float angle = float.DegreesToRadians(stepsLeft == 0 ? 0 : speed * (stepsLeft - Time.Interpolation));

        // Never mirrored, so that a card reads the right way round from both sides. It lifts a little as it turns.
        float lift = 1 + 0.08f * MathF.Sin(angle / 2);
        Scale = Zoom * lift * new Vector2(Math.Max(Thinnest, Math.Abs(MathF.Cos(angle))), 1);
    }
}
