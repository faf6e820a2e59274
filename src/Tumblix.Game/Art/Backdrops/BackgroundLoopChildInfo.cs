using System.Collections.Immutable;
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Backdrops;

/// <summary>
/// One looping layer of a background: a ridge that rises from <paramref name="Foot"/> to at most <paramref name="Top"/>.
/// </summary>
/// <param name="Nearness">0 for the farthest ridge, 1 for the nearest.</param>
/// <param name="Period">The width after which the ridge repeats.</param>
/// <param name="Drift">How far the ridge moves for each unit that the camera travels.</param>
internal sealed record BackgroundLoopChildInfo(float Nearness, float Top, float Foot, float Period, float Drift)
{
    /// <summary>From far to near. The periods differ so that the same view does not come round again.</summary>
    public static readonly ImmutableArray<BackgroundLoopChildInfo> Ridges =
    [
        new(0, Top: 262, Foot: 480, Period: 1500, Drift: 3.5f),
        new(0.5f, Top: 345, Foot: 550, Period: 1380, Drift: 7.5f),
        new(1, Top: 435, Foot: 630, Period: 1640, Drift: 13),
    ];

    /// <summary>The colour at the ridge's foot and below it, where the haze is thickest.</summary>
    public SKColor Haze(Scenery scenery) => Rock(scenery).Mixed(scenery.Horizon, float.Lerp(0.36f, 0.05f, Nearness));

    public void Paint(Painter painter, Scenery scenery, float width, float bottom)
    {
        using var sketch = new RidgeSketch(new Random(scenery.Index * 10 + (int)(Nearness * 2)), Foot, Foot - Top);
        using var ridge = sketch.Compose(scenery.Landform, Period, width);
        var (rock, haze) = (Rock(scenery), Haze(scenery));

        painter.Canvas.Save();
        painter.Canvas.ClipRect(new(0, Top, width, Foot));
        painter.Canvas.ClipPath(ridge.Body, antialias: true);
        painter.Canvas.DrawColor(rock, SKBlendMode.SrcOver);
        painter.Canvas.DrawPath(ridge.Lit, painter.Fill(scenery.Horizon.Faded(float.Lerp(0.26f, 0.11f, Nearness))));
        painter.Canvas.DrawPath(ridge.Bright, painter.Fill(scenery.Edge.Faded(float.Lerp(0.32f, 0.17f, Nearness))));
        painter.FillRows(new(0, float.Lerp(Top, Foot, 0.35f), width, Foot), haze.Faded(0), haze);
        painter.Canvas.Restore();
        painter.FillRows(new(0, Foot - 2, width, bottom), haze, haze);
    }

    private SKColor Rock(Scenery scenery) => scenery.SkyMiddle
        .Mixed(scenery.Horizon, float.Lerp(0.42f, 0.3f, Nearness))
        .Mixed(scenery.SkyTop, float.Lerp(0.1f, 0.54f, Nearness));
}
