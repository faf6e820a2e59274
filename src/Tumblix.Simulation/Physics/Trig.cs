namespace Tumblix.Simulation.Physics;

/// <summary>
/// Sine and cosine that give the same last bit on every platform, so that a stored run reaches the same tick everywhere.
/// The library's own may differ from one processor or runtime to the next; sums, products and square roots of doubles may
/// not, so these use nothing else.
/// </summary>
public static class Trig
{
    private const double TwoOverPi = 0.6366197723675814;

    // Half pi in three parts. The first two hold 33 bits each, so their products with any quadrant count below 2^20 are exact.
    private const double HalfPiHigh = 1.5707963267341256;
    private const double HalfPiMiddle = 6.077100506303966e-11;
    private const double HalfPiLow = 2.0222662487959506e-21;

    /// <summary>Within a unit in the last place of a double for angles up to about a million radians.</summary>
    public static double Sin(double radians) => OfQuadrant(radians, 0);

    public static double Cos(double radians) => OfQuadrant(radians, 1);

    private static double OfQuadrant(double radians, int quadrantsAhead)
    {
        if (!double.IsFinite(radians))
        {
            return double.NaN;
        }

        double quadrants = Math.Round(radians * TwoOverPi);
        double rest = radians - (quadrants * HalfPiHigh) - (quadrants * HalfPiMiddle) - (quadrants * HalfPiLow);
        double turn = quadrants + quadrantsAhead;
        return (int)(turn - (4 * Math.Floor(turn / 4))) switch
        {
            0 => SineNear(rest),
            1 => CosineNear(rest),
            2 => -SineNear(rest),
            _ => -CosineNear(rest),
        };
    }

    // Taylor series up to the term whose successor is below 1e-19 within a quarter of pi of 0.
    private static double SineNear(double x)
    {
        double x2 = x * x;
        double series = (1.0 / 1307674368000) - (x2 / 355687428096000);
        series = (1.0 / 6227020800) - (x2 * series);
        series = (1.0 / 39916800) - (x2 * series);
        series = (1.0 / 362880) - (x2 * series);
        series = (1.0 / 5040) - (x2 * series);
        series = (1.0 / 120) - (x2 * series);
        series = (1.0 / 6) - (x2 * series);
        return x - (x * x2 * series);
    }

    private static double CosineNear(double x)
    {
        double x2 = x * x;
        double series = (1.0 / 20922789888000) - (x2 / 6402373705728000);
        series = (1.0 / 87178291200) - (x2 * series);
        series = (1.0 / 479001600) - (x2 * series);
        series = (1.0 / 3628800) - (x2 * series);
        series = (1.0 / 40320) - (x2 * series);
        series = (1.0 / 720) - (x2 * series);
        series = (1.0 / 24) - (x2 * series);
        series = 0.5 - (x2 * series);
        return 1 - (x2 * series);
    }
}
