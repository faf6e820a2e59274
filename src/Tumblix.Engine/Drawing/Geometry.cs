namespace Tumblix.Engine.Drawing;

/// <summary>Bridges between System.Numerics, which the code thinks in, and Skia's rectangles and colours.</summary>
public static class Geometry
{
    extension(SKRect rect)
    {
        public Vector2 Center => new(rect.MidX, rect.MidY);

        public SKRect Grown(float by) => SKRect.Inflate(rect, by, by);

        public static SKRect Around(Vector2 center, Vector2 size) =>
            SKRect.Create(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    }

    extension(SKColor color)
    {
        /// <summary>The colour with its alpha multiplied by <paramref name="opacity"/>.</summary>
        public SKColor Faded(float opacity) => color.WithAlpha((byte)(color.Alpha * Math.Clamp(opacity, 0, 1) + 0.5f));

        public SKColor Mixed(SKColor other, float amount)
        {
            float t = Math.Clamp(amount, 0, 1);
            return new(Mix(color.Red, other.Red, t), Mix(color.Green, other.Green, t), Mix(color.Blue, other.Blue, t),
                Mix(color.Alpha, other.Alpha, t));
        }
    }

    private static byte Mix(byte from, byte to, float t) => (byte)(from + (to - from) * t + 0.5f);
}
