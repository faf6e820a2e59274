/*
 * Filters stereo samples with a recursion whose coefficients Design works out from a frequency and
 * a q. A filter carries state from one call of Next to the following one, so each signal needs its
 * own instance and has to arrive in order.
 */
using Tumblix.Engine.Audio;

namespace Tumblix.Tools.Sounds;

/// <summary>A second-order filter over both channels.</summary>
public sealed class Biquad(float b0, float b1, float b2, float a1, float a2)
{
    private Vector2 first;
    private Vector2 second;

    public static Biquad HighPass(double hertz, double q = 0.7) =>
        Design(hertz, q, (cos, _) => ((1 + cos) / 2, -1 - cos, (1 + cos) / 2));

    public static Biquad LowPass(double hertz, double q = 0.7) =>
        Design(hertz, q, (cos, _) => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2));

    public static Biquad BandPass(double hertz, double q) => Design(hertz, q, (_, alpha) => (alpha, 0, -alpha));

    public Vector2 Next(Vector2 input)
    {
        var output = (b0 * input) + first;
        // Must read second before the next line replaces it, or the oldest terms would arrive one
        // sample early.
        first = (b1 * input) - (a1 * output) + second;
        second = (b2 * input) - (a2 * output);
        return output;
    }

    private static Biquad Design(double hertz, double q, Func<double, double, (double, double, double)> numerator)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Mixer.SampleRate);
        double alpha = sin / (2 * q);
        var (b0, b1, b2) = numerator(cos, alpha);
        // Dividing by 1 + alpha brings the output's own coefficient to 1, which Next relies on.
        float Scaled(double value) => (float)(value / (1 + alpha));
        return new Biquad(Scaled(b0), Scaled(b1), Scaled(b2), Scaled(-2 * cos), Scaled(1 - alpha));
    }
}
