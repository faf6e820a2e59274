using System.Collections.Immutable;
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Backdrops;

/// <summary>Draws a scenery whose ridges slide by at their own speeds, endlessly in both directions.</summary>
public static class BackgroundLoop
{
    // However high the camera is, the ridges sink by no more than this many units of their drift; likewise downwards.
    private const float ClimbLimit = 9;
    private const float DescentLimit = 3;

    private static readonly ImmutableArray<BackgroundLoopChildInfo> selectedBackgroundLayers = BackgroundLoopChildInfo.Ridges;

    /// <param name="camera">Where the camera is in world units, with y counted upwards from the height of the start.</param>
    public static void Draw(Painter painter, Scenery scenery, SKRect into, Vector2 camera)
    {
        float scale = into.Height / Scenery.Height;
        float limit = camera.Y > 0 ? ClimbLimit : DescentLimit;
        float climb = limit * MathF.Tanh(camera.Y / (2 * limit));
        painter.Canvas.Save();
        painter.Canvas.ClipRect(into);

        // Everything is drawn only down to where the next ridge covers the whole width.
        var farthest = selectedBackgroundLayers[0];
        var skySize = painter.PixelsOf(into.Width, (farthest.Foot + ClimbLimit * farthest.Drift) * scale);
        var sky = painter.Bake(new SkyKey(scenery, into.Width / scale), skySize, painter.PixelScale * scale,
            static (painter, key) => Sky.Paint(painter, key.Scenery, key.Width + 2), opaque: true);
        painter.Stamp(sky, into.Location);

        for (int i = 0; i < selectedBackgroundLayers.Length; i++)
        {
            var layer = selectedBackgroundLayers[i];
            float bottom = i + 1 < selectedBackgroundLayers.Length ? FootOf(selectedBackgroundLayers[i + 1]) : into.Bottom;
            DrawLayer(painter, new(scenery, layer), into with { Top = FootOf(layer), Bottom = bottom }, scale, camera.X);
        }

        painter.Canvas.Restore();

        float FootOf(BackgroundLoopChildInfo layer) => painter.Snap(into.Top + (layer.Foot + climb * layer.Drift) * scale);
    }

    private static void DrawLayer(Painter painter, RidgeKey key, SKRect plain, float scale, float cameraX)
    {
        var layer = key.Layer;
        var pixels = painter.PixelsOf(layer.Period * scale, (layer.Foot - layer.Top) * scale);
        var strip = painter.Bake(key, pixels, pixels.Width / layer.Period, static (painter, key) =>
        {
            painter.Canvas.Translate(0, -key.Layer.Top);
            key.Layer.Paint(painter, key.Scenery, key.Layer.Period, bottom: key.Layer.Foot + 20);
        });

        float width = pixels.Width / painter.PixelScale;
        float travelled = cameraX * layer.Drift * scale;
        float first = painter.Snap(plain.Left - (travelled - MathF.Floor(travelled / width) * width));
        for (float x = first; x < plain.Right; x += width)
        {
            painter.Stamp(strip, new(x, plain.Top - pixels.Height / painter.PixelScale));
        }

        painter.FillRect(plain, layer.Haze(key.Scenery));
    }

    private readonly record struct SkyKey(Scenery Scenery, float Width);

    private readonly record struct RidgeKey(Scenery Scenery, BackgroundLoopChildInfo Layer);
}
