namespace Tumblix.Tools.Sounds;

/// <summary>The effects that put a sound in a space. Each gives only its own signal, without the dry one.</summary>
public static class Ambience
{
    /// <summary>A hall: eight delay lines that feed each other, behind two diffusers.</summary>
    /// <param name="seconds">The time in which the tail falls by 60 dB.</param>
    public static Func<Vector2, Vector2> Reverb(double seconds)
    {
        const float damping = 0.45f;
        double[] lengths = [0.0431, 0.0503, 0.0593, 0.0673, 0.0761, 0.0859, 0.0971, 0.1091];
        var lines = Array.ConvertAll(lengths, length => new Delay(length));
        float[] feedback = Array.ConvertAll(lengths, length => Meter.Gain(-60 * length / seconds));
        var dulled = new Vector2[lines.Length];
        Delay[] diffusers = [new(0.0051), new(0.0127)];
        var mud = Biquad.HighPass(220);

        return input =>
        {
            input = mud.Next(input);
            foreach (var diffuser in diffusers)
            {
                var held = diffuser.Output;
                input += 0.6f * held;
                diffuser.Push(input);
                input = held - (0.6f * input);
            }

            Vector2 sum = default;
            Vector2 output = default;
            for (int i = 0; i < lines.Length; i++)
            {
                dulled[i] = Vector2.Lerp(lines[i].Output, dulled[i], damping);
                sum += dulled[i];

                // Each ear hears the lines with signs of its own, which is what makes the tail wide.
                output += dulled[i] * new Vector2((i & 1) == 0 ? 1 : -1, (i & 2) == 0 ? 1 : -1);
            }

            for (int i = 0; i < lines.Length; i++)
            {
                var reflected = dulled[(i + 3) % lines.Length] - (sum * 2 / lines.Length);
                lines[i].Push((reflected * feedback[i]) + (i % 3 == 0 ? -input : input));
            }

            return output / 4;
        };
    }

    /// <summary>Repeats that bounce between left and right and grow duller.</summary>
    public static Func<Vector2, Vector2> Echo(double seconds)
    {
        const float feedback = 0.45f;
        var line = new Delay(seconds);
        var tone = Biquad.LowPass(3000);

        return input =>
        {
            var output = tone.Next(line.Output);
            line.Push(new Vector2(((input.X + input.Y) / 2) + (output.Y * feedback), output.X * feedback));
            return output;
        };
    }

    private sealed class Delay(double seconds)
    {
        private readonly Vector2[] ring = new Vector2[Tape.FrameAt(seconds)];
        private int index;

        public Vector2 Output => ring[index];

        public void Push(Vector2 frame)
        {
            ring[index] = frame;
            index = (index + 1) % ring.Length;
        }
    }
}
