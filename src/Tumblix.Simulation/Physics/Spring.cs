namespace Tumblix.Simulation.Physics;

/// <summary>A critically damped spring: it eases a value towards a target and never overshoots.</summary>
public static class Spring
{
    /// <param name="rate">The value's rate of change, carried from one call to the next.</param>
    /// <param name="smoothTime">Roughly the seconds that it takes to arrive.</param>
    public static float Step(float value, float target, ref float rate, float smoothTime, float seconds)
    {
        float omega = 2 / smoothTime;
        float x = omega * seconds;
        float decay = 1 / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));
        float error = value - target;
        float pull = (rate + (omega * error)) * seconds;
        rate = (rate - (omega * pull)) * decay;
        float result = target + ((error + pull) * decay);
        if (target > value == result > target)
        {
            rate = 0;
            return target;
        }

        return result;
    }
}
