using Tumblix.Engine.Audio;
using Tumblix.Engine.Drawing;

namespace Tumblix.Tools.Sounds;

/// <summary>
/// A picture of a sound's frequencies over time, for the eye: hiss shows as a grey haze, a click as a vertical line, a note
/// out of tune with the others as a line beside theirs, and the loop's seam as a break at the right edge.
/// </summary>
public static class Spectrogram
{
    private const int WindowFrames = 4096;
    private const int Rows = 320;
    private const int MostColumns = 1600;
    private const int PixelsPerSecondOfEffect = 400;
    private const double LowestHertz = 30;
    private const double HighestHertz = 20000;

    // The colour scale, in decibels below a full-scale sine.
    private const double Floor = -100;
    private const double Ceiling = -10;

    /// <param name="loops">Whether the sound repeats, so that its end runs on into its start.</param>
    public static void Save(Vector2[] frames, bool loops, string path)
    {
        double[] mono = [.. frames.Select(frame => (double)(frame.X + frame.Y) / 2)];
        double seconds = (double)mono.Length / Mixer.SampleRate;
        int columns = (int)Math.Clamp(seconds * PixelsPerSecondOfEffect, 1, MostColumns);
        double[] window = [.. Enumerable.Range(0, WindowFrames).Select(i => 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / WindowFrames)))];

        // A full-scale sine under this window gives a peak of a quarter of the window's length.
        double fullScale = WindowFrames / 4.0;
        using var picture = new Picture(columns, Rows);
        var real = new double[WindowFrames];
        var imaginary = new double[WindowFrames];
        for (int column = 0; column < columns; column++)
        {
            int centre = (int)((long)column * mono.Length / columns);
            for (int i = 0; i < WindowFrames; i++)
            {
                // For a loop the window wraps round, as the game does, so the seam is where the edges meet.
                int at = centre - (WindowFrames / 2) + i;
                real[i] = (loops ? mono[((at % mono.Length) + mono.Length) % mono.Length] : at >= 0 && at < mono.Length ? mono[at] : 0)
                    * window[i];
                imaginary[i] = 0;
            }

            Fft(real, imaginary);
            for (int row = 0; row < Rows; row++)
            {
                double magnitude = BandPeak(real, imaginary, row);
                double decibels = 20 * Math.Log10((magnitude / fullScale) + 1e-12);
                picture.Canvas.DrawPoint(column, Rows - 1 - row, ColourOf((decibels - Floor) / (Ceiling - Floor)));
            }
        }

        picture.SavePng(path);
    }

    /// <summary>The strongest bin between this row's lower and upper frequency, on a logarithmic scale.</summary>
    private static double BandPeak(double[] real, double[] imaginary, int row)
    {
        double HertzAt(int at) => LowestHertz * Math.Pow(HighestHertz / LowestHertz, (double)at / Rows);
        int BinOf(double hertz) => (int)Math.Round(hertz * WindowFrames / Mixer.SampleRate);
        int low = BinOf(HertzAt(row));
        int high = Math.Max(low, BinOf(HertzAt(row + 1)) - 1);
        double peak = 0;
        for (int bin = low; bin <= Math.Min(high, (WindowFrames / 2) - 1); bin++)
        {
            peak = Math.Max(peak, Math.Sqrt((real[bin] * real[bin]) + (imaginary[bin] * imaginary[bin])));
        }

        return peak;
    }

    /// <summary>Black through violet and orange to pale yellow, as the level rises from the floor to the ceiling.</summary>
    private static SKColor ColourOf(double level)
    {
        double t = Math.Clamp(level, 0, 1);
        byte Channel(double value) => (byte)Math.Clamp(value * 255, 0, 255);
        return new(Channel(Math.Min(1, t * 1.6)), Channel(Math.Pow(t, 2.2)), Channel(Math.Sin(Math.PI * t) * 0.8 * (1 - (t * 0.4))));
    }

    /// <summary>An in-place radix-2 transform; the length is a power of two.</summary>
    private static void Fft(double[] real, double[] imaginary)
    {
        int n = real.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }

        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            for (int start = 0; start < n; start += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = start + k, b = a + (length / 2);
                    double tr = (real[b] * wr) - (imaginary[b] * wi), ti = (real[b] * wi) + (imaginary[b] * wr);
                    (real[b], imaginary[b]) = (real[a] - tr, imaginary[a] - ti);
                    (real[a], imaginary[a]) = (real[a] + tr, imaginary[a] + ti);
                }
            }
        }
    }
}
