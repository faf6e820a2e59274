using System.Collections.Immutable;
using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>An expedition's scenery on the star map. It sinks into the dark where its neighbours begin.</summary>
internal readonly record struct ExpeditionSky(int Expedition, bool IsReached)
{
    private const float Dusk = 110;
    private const float Nightfall = 300;
    private const float PlanetHeight = 190;

    /// <summary>As shares of the width. Each planet hangs over a dip of its constellation, where no name is written.</summary>
    private static readonly ImmutableArray<float> PlanetPlaces = [0.625f, 0.665f, 0.83f, 0.72f];

    public static void Draw(Painter painter, int expedition, SKRect into, bool isReached)
    {
        // One pixel more than is needed, so that rounding leaves no gap between two skies.
        var pixels = painter.PixelsOf(into.Width, into.Height + 1);
        painter.Stamp(painter.Bake(new ExpeditionSky(expedition, isReached), pixels, 1, Paint, opaque: true), into.Location);
    }

    private static void Paint(Painter painter, ExpeditionSky sky)
    {
        const float Height = Scenery.Height;
        var scenery = Scenery.Of(Halvex.GetBackgroundIndexForExpedition(sky.Expedition));
        float width = scenery.Paint(painter, planetAt: new(PlanetPlaces[sky.Expedition], PlanetHeight), planetScale: 0.95f);
        var ink = Palette.Ink;
        painter.FillPixels(SKRect.Create(width, Height), ink.Faded(sky.IsReached ? 0.34f : 0.62f));
        painter.FillRows(SKRect.Create(width, Dusk), ink, ink.Faded(0));
        painter.FillRows(SKRect.Create(0, Height - Nightfall, width, Nightfall), ink.Faded(0), ink);
    }
}
