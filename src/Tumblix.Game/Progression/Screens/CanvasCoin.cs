using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art.Items;

namespace Tumblix.Game.Progression.Screens;

/// <summary>A coin or fragment that scatters from a point of the stage, flies to a widget and is gone.</summary>
public sealed class CanvasCoin(Vector2 from, Widget to) : GameComponent
{
    private const float Radius = 11;
    private const float startscale = 1.3f;
    private const float spreadingRadius = 40;

    // In units a second.
    private const float spreadingSpeed = 300;
    private const float speed = 700;

    private Vector2 position;
    private float scale;

    /// <summary>The orb whose fragment it shows; null for a coin.</summary>
    public int? FragmentOf { get; init; }

    protected override void Start() => _ = Fly();

    protected override void Draw(Painter painter)
    {
        if (scale == 0)
        {
            return;
        }

        if (FragmentOf is { } orb)
        {
            ItemArt.Fragment(painter, orb, FromStage(position), 2 * Radius * scale);
        }
        else
        {
            ItemArt.Coin(painter, FromStage(position), Radius * scale);
        }
    }

    private async Routine Fly()
    {
        (position, scale) = (from, startscale);
        var spreadTo = from + new Vector2(Scatter(), Scatter());
        await Travel(Vector2.Distance(from, spreadTo) / spreadingSpeed,
            t => position = Vector2.Lerp(from, spreadTo, Ease.Out(t)));
        await Travel(Vector2.Distance(spreadTo, to.StageBounds.Center) / speed, t =>
        {
            float eased = 0.5f + 0.5f * MathF.Sin((t - 0.5f) * MathF.PI);
            (position, scale) = (Vector2.Lerp(spreadTo, to.StageBounds.Center, eased), float.Lerp(startscale, 1, eased));
        });
        Remove();

        float Scatter() => float.Lerp(-spreadingRadius, spreadingRadius, Device.Random.NextSingle());
    }

    /// <summary>In game time, so that the coin stands still in a pause.</summary>
    private async Routine Travel(float seconds, Action<float> place)
    {
        for (double start = Time.Now; Time.Now - start < seconds; await Wait.NextFrame())
        {
            place((float)(Time.Now - start) / seconds);
        }
    }
}
