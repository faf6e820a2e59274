using System.Collections.Immutable;
using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Art.Backdrops;

/// <summary>One of the nine backgrounds: its colours, its planet and the silhouette of its ridges.</summary>
public sealed class Scenery
{
    /// <summary>Scenery is composed for this height and scaled to whatever it is drawn into.</summary>
    internal const float Height = 720;

    /// <summary>In the order of the background index that map files carry.</summary>
    public static readonly ImmutableArray<Scenery> All =
    [
        new(0, 0x0E1233, 0x44407F, 0xE8B27C, edge: 0xFFE2A8, Landforms.Dune,
            new Planet(0xFFF4E0, 0xC79AA0, 84, Surface.Craters, Moons: 2)),
        new(1, 0x06142B, 0x1F4878, 0x74AED0, edge: 0xC4F1FF, Landforms.Crystals,
            new Planet(0xF4F0FF, 0x8E9BE0, 70, Surface.Craters, Aurora: true)),
        new(2, 0x12050A, 0x52101E, 0xE0502E, edge: 0xFF8A66, Landforms.Volcano,
            new Planet(0xFFB070, 0x8A1E22, 124, Surface.Bands, Moons: 1)),
        new(3, 0x0D0722, 0x3B1C71, 0xD9579B, edge: 0xFF7AD1, Landforms.Spire,
            new Planet(0xFFC9EE, 0xB24A9C, 92, Surface.Craters, Moons: 1)),
        new(4, 0x0A1030, 0x1B3A73, 0x3FA7C4, edge: 0x58E1FF, Landforms.Peak,
            new Planet(0xB5F3FF, 0x3488AE, 100, Surface.Bands, RingTilt: -18)),
        new(5, 0x1A0B2E, 0x7A2E5A, 0xF59A5B, edge: 0xFFC069, Landforms.Mesa,
            new Planet(0xFFE3B8, 0xD0785A, 96, Surface.Bands)),
        new(6, 0x06181F, 0x0F5257, 0x7BD9A0, edge: 0x7CFFC4, Landforms.DomeOrArch,
            new Planet(0xDDFFE6, 0x4FA886, 86, Surface.Bands, RingTilt: 14)),
        new(7, 0x04071C, 0x18226B, 0x6672F0, edge: 0xA9BCFF, Landforms.Tower,
            new Planet(0xF0F2FF, 0x7F88D8, 116, Surface.Craters)),
        new(8, 0x08140C, 0x2F4D1E, 0xC5CE5A, edge: 0xDDFF7A, Landforms.Toadstool,
            new Planet(0xFFF9C9, 0xA9A23F, 66, Surface.Bands, RingTilt: -32, Moons: 2)),
    ];

    private Scenery(int index, uint top, uint middle, uint horizon, uint edge, Landform landform, Planet planet)
    {
        (Index, Landform, Planet) = (index, landform, planet);
        (SkyTop, SkyMiddle, Horizon, Edge) = (Opaque(top), Opaque(middle), Opaque(horizon), Opaque(edge));
    }

    public int Index { get; }

    public SKColor SkyTop { get; }

    public SKColor SkyMiddle { get; }

    public SKColor Horizon { get; }

    /// <summary>The bright line around the ground and plain blocks. It also serves as the scenery's accent.</summary>
    public SKColor Edge { get; }

    /// <summary>The ground near the top of the view. It darkens further down.</summary>
    public SKColor Ground => SkyTop.Mixed(SkyMiddle, 0.22f).Mixed(SKColors.Black, 0.25f);

    internal Landform Landform { get; }

    internal Planet Planet { get; }

    /// <summary>The scenery of a background index; an index outside the list means the nearest one.</summary>
    public static Scenery Of(int background) => All[Math.Clamp(background, 0, All.Length - 1)];

    /// <summary>Draws the scenery standing still, as one baked picture of any shape.</summary>
    /// <param name="dim">From 0 to 1: how far it sinks into the dark, so that text can stand on it.</param>
    public void Draw(Painter painter, SKRect into, float dim = 0, float corner = 0)
    {
        var key = new Still(this, dim, corner);
        var image =
            painter.Bake(key, painter.PixelsOf(into.Width, into.Height), painter.PixelScale, PaintStill, opaque: corner == 0);
        painter.Stamp(image, into.Location);
    }

    internal static SKColor Opaque(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>Paints sky and ridges over the whole canvas, and leaves it scaled to <see cref="Height"/>.</summary>
    /// <returns>The width of the canvas at that scale.</returns>
    internal float Paint(Painter painter, Vector2? planetAt = null, float planetScale = 1)
    {
        var pixels = painter.Canvas.DeviceClipBounds;
        float width = Height * pixels.Width / pixels.Height;
        painter.Canvas.SetMatrix(SKMatrix.CreateScale(pixels.Height / Height, pixels.Height / Height));
        Sky.Paint(painter, this, width, planetAt, planetScale);
        foreach (var ridge in BackgroundLoopChildInfo.Ridges)
        {
            ridge.Paint(painter, this, width, bottom: Height);
        }

        return width;
    }

    private static void PaintStill(Painter painter, Still still)
    {
        if (still.Corner > 0)
        {
            var pixels = painter.Canvas.DeviceClipBounds;
            using var card = new SKRoundRect(
                SKRect.Create(pixels.Width / painter.PixelScale, pixels.Height / painter.PixelScale), still.Corner);
            painter.Canvas.ClipRoundRect(card, antialias: true);
        }

        float width = still.Scenery.Paint(painter);
        if (still.Dim > 0)
        {
            painter.FillRows(
                SKRect.Create(width, Height), Palette.Ink.Faded(still.Dim * 0.9f), Palette.Ink.Faded(still.Dim * 1.15f));
        }
    }

    private readonly record struct Still(Scenery Scenery, float Dim, float Corner);
}
