using Tumblix.Engine.Drawing;
using Tumblix.Engine.Scenes;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Progression.Screens.Career;

/// <summary>The expeditions one below the other, and the custom maps beyond them. Keys move it by whole expeditions.</summary>
public sealed class StarMap : Component
{
    /// <summary>Room for the header, which floats over the map.</summary>
    private const float Headroom = 64;
    private const float BeyondHeight = 240;
    private const float BeyondWidth = 696;

    private readonly Scroller scroller = new() { Padding = default, Margin = default };
    private readonly Column bands = new() { Padding = new(Top: Headroom) };
    private Widget? focusedBand;

    public StarMap(IEnumerable<ShowEverythingExpedition> expeditions, Widget beyond)
    {
        bands.Add(expeditions);
        bands.Add(new Stack { beyond.Wide(BeyondWidth).Centered() }.Tall(BeyondHeight));
        scroller.Add(bands);
    }

    /// <summary>How far the map is scrolled, from 0 at the top to 1.</summary>
    public float Progress
    {
        get => scroller.Progress;
        set => scroller.Progress = value;
    }

    /// <summary>The progress at which an expedition lies just beneath the header.</summary>
    public float ProgressOf(int expedition) => expedition * ShowEverythingExpedition.Tallness
        / (Headroom + Halvex.numberOfTotalExpeditions * ShowEverythingExpedition.Tallness + BeyondHeight - Stage.Size.Y);

    protected override Widget Build() => scroller;

    protected override void LateUpdate()
    {
        var band = Stage.Focus.Current;
        while (band is not null && band.Parent != bands)
        {
            band = band.Parent;
        }

        if (band != focusedBand && band is not null && !Input.UsesPointer)
        {
            scroller.ScrollTo(band, center: true);
        }

        focusedBand = band;
    }

    protected override void Draw(Painter painter) => painter.FillPixels(Area, Palette.Ink);
}
