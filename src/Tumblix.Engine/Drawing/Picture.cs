/*
 * Allocates one raster surface on construction; what is drawn on its canvas can be read back by
 * pixel or encoded to PNG until disposal.
 */
namespace Tumblix.Engine.Drawing;

/// <summary>A surface in memory, for drawing with no window.</summary>
public sealed class Picture(int width, int height) : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));

    public SKSizeI Size => new(width, height);

    public SKCanvas Canvas => surface.Canvas;

    public SKColor PixelAt(int x, int y)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelColor(x, y);
    }

    public void SavePng(string path)
    {
        // A bare file name has no folder part, and creating an empty path throws, so the path is
        // made absolute first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    public void Dispose() => surface.Dispose();
}
