namespace Tumblix.Engine.Timing;

/// <summary>Curves from 0 to 1.</summary>
public static class Ease
{
    public static float Out(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Overshoots a little and settles, for things that pop up.</summary>
    public static float OutBack(float t) => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2);

    /// <summary>
    /// Closes in on a target at the same pace whatever the frame rate, all but arriving after <paramref name="seconds"/>.
    /// </summary>
    public static float Towards(float value, float target, float delta, float seconds)
    {
        float next = float.Lerp(target, value, MathF.Exp(-5 * delta / seconds));
        return Math.Abs(next - target) < 0.002f ? target : next;
    }
}
