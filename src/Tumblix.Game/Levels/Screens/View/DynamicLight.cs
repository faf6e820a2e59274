using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>
/// The light that an orb sheds, with the shadows of what is near. It is worked out on a small grid and stretched over the
/// screen, which is cheap and makes the shadows soft.
/// </summary>
internal sealed class DynamicLight : IDisposable
{
    private const float Reach = 4.6f;
    private const float Strength = 0.36f;
    private const int Cells = 64;
    private const int RayCount = 192;

    /// <summary>
    /// Each cell averages this many rays to either side of its own, which blurs a shadow the more the longer it is.
    /// </summary>
    private const int Penumbra = 2;

    /// <summary>How deep the light sinks into what it falls on, in world units.</summary>
    private const float Soak = 0.9f;

    private readonly SKSurface surface =
        SKSurface.Create(new SKImageInfo(Cells, Cells, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
    private readonly SKPixmap pixels;
    private readonly Vector2[] directions =
        [.. Enumerable.Range(0, RayCount).Select(ray => Brushes.Polar(360f * ray / RayCount, 1))];
    private readonly Cell[] cells = [.. Enumerable.Range(0, Cells * Cells).Select(CellAt)];
    private readonly float[] depths = new float[RayCount];

    public DynamicLight() => pixels = surface.PeekPixels();

    public void Draw(Painter painter, LevelCamera camera, LevelSimulation level, Vector2 source, SKColor color, float blend)
    {
        CastRays(level, source, blend);
        Shade(color);
        var area = camera.Project(Box.Around(source, Reach));
        painter.Canvas.Save();
        painter.Canvas.Translate(area.Location);
        painter.Canvas.Scale(area.Width / Cells);
        surface.Draw(painter.Canvas, default, new SKSamplingOptions(SKFilterMode.Linear));
        painter.Canvas.Restore();
    }

    public void Dispose()
    {
        pixels.Dispose();
        surface.Dispose();
    }

    private static Cell CellAt(int index)
    {
        var offset = new Vector2(index % Cells + 0.5f - Cells / 2, Cells / 2 - index / Cells - 0.5f) * (2 * Reach / Cells);
        int ray = (int)MathF.Round(MathF.Atan2(offset.Y, offset.X) / MathF.Tau * RayCount) + RayCount;
        return new(ray, offset.Length(), Strength * MathF.Pow(Math.Max(0, 1 - offset.Length() / Reach), 1.3f));
    }

    private void CastRays(LevelSimulation level, Vector2 source, float blend)
    {
        Array.Fill(depths, Reach);
        foreach (int index in level.Layout.SolidsIn(Box.Around(source, Reach)))
        {
            var (pose, shape) = (level.Blocks.PoseOf(index, blend), level.Layout.Solids[index].Shape);
            var (local, turn) = (pose.ToLocal(source), new Rotation(pose.Angle));
            if (level.Blocks.IsSolid(index) && shape.Bounds.OverlapsCircle(local, Reach))
            {
                for (int ray = 0; ray < RayCount; ray++)
                {
                    depths[ray] = Math.Min(depths[ray], Rays.Crossing(local, turn.Undo(directions[ray]), shape));
                }
            }
        }
    }

    private void Shade(SKColor color)
    {
        var bytes = pixels.GetPixelSpan();
        var (first, third) = pixels.ColorType == SKColorType.Bgra8888 ? (color.Blue, color.Red) : (color.Red, color.Blue);
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            float lit = 0;
            for (int ray = cell.Ray - Penumbra; ray <= cell.Ray + Penumbra && cell.Brightness > 0; ray++)
            {
                lit += Math.Clamp(1 + (depths[ray % RayCount] - cell.Distance) / Soak, 0, 1);
            }

            float alpha = cell.Brightness * lit / (2 * Penumbra + 1);
            bytes[4 * i] = (byte)(first * alpha);
            bytes[4 * i + 1] = (byte)(color.Green * alpha);
            bytes[4 * i + 2] = (byte)(third * alpha);
            bytes[4 * i + 3] = (byte)(255 * alpha);
        }
    }

    private readonly record struct Cell(int Ray, float Distance, float Brightness);
}
