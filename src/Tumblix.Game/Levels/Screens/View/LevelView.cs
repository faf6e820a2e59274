using Tumblix.Engine.Drawing;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Backdrops;
using Tumblix.Game.Art.Orbs;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>
/// Draws a level through any number of cameras: either a layout at rest, or a simulation, which it only reads. Making one is
/// cheap, so a changed layout simply gets a new view.
/// </summary>
public sealed class LevelView : IDisposable
{
    private const float PickupBurst = 0.95f;
    private const float FinishBurst = 2.6f;

    /// <summary>How far outside the view a pickup can still glow into it.</summary>
    private const float GlowMargin = 1;

    private readonly LevelLayout layout;
    private readonly LevelSimulation? level;
    private readonly GroundLayer ground;
    private readonly BlockLayer blocks;
    private readonly OrbFigure[] figures = [];
    private readonly Outlook[] outlooks = [];
    private readonly Bursts bursts = new();
    private readonly List<Pickup> pickups = [];
    private DynamicLight? light;
    private float blend = 1;

    /// <summary>Shows a layout as it was put down, without orbs.</summary>
    public LevelView(LevelLayout layout) => (this.layout, ground, blocks) = (layout, new(layout), new(layout, null));

    /// <param name="orbNrs">The look of each of the simulation's orbs.</param>
    public LevelView(LevelSimulation level, params IEnumerable<int> orbNrs)
    {
        (this.level, layout) = (level, level.Layout);
        (ground, blocks) = (new(layout), new(layout, level.Blocks));
        figures = [.. level.Orbs.Zip(orbNrs, (orb, orbNr) => new OrbFigure(orb, orbNr))];
        outlooks = [.. figures.Select(figure => new Outlook(level, figure.Body))];
        var limits = CameraLimits.Of(layout);
        Cameras = [.. figures.Select(_ => new FollowCamera { Limits = limits })];
        Cut();
    }

    /// <summary>One for each orb, following it.</summary>
    public IReadOnlyList<FollowCamera> Cameras { get; } = [];

    public Scenery Scenery => Scenery.Of(layout.Background);

    /// <summary>Whether the ridges slide by, or the background is one still picture.</summary>
    public bool DynamicBackground { get; set; } = true;

    public bool DynamicLight { get; set; } = true;

    /// <summary>Call after orbs have been put down anew: the cameras jump to them, and trails and bursts end.</summary>
    public void Cut()
    {
        bursts.Clear();
        for (int i = 0; i < figures.Length; i++)
        {
            figures[i].Reset();
            outlooks[i].Reset();
            Cameras[i].CutTo(figures[i].Body.Position);
        }
    }

    /// <summary>Call after each step of the simulation, whose events last only until the next.</summary>
    public void AfterStep()
    {
        for (int i = 0; i < figures.Length; i++)
        {
            figures[i].AfterStep();
            outlooks[i].AfterStep();
        }

        for (int i = 0; i < level?.Pickups.JustCollected.Count; i++)
        {
            var pickup = level.Pickups.JustCollected[i];
            bursts.Add(level.Pickups.PositionOf(pickup), ColorOf(pickup), PickupBurst);
        }
    }

    /// <summary>A large burst around a player's orb, for a finish that counts or an ability that fires.</summary>
    public void Celebrate(int player) =>
        bursts.Add(figures[player].Body.Position, OrbArt.ColorOf(figures[player].OrbNr), FinishBurst);

    /// <summary>Call once a frame.</summary>
    /// <param name="seconds">Game time, so that a pause holds the picture still.</param>
    /// <param name="stepBlend">How far the frame lies between the last two steps, from 0 to 1.</param>
    public void Advance(float seconds, float stepBlend)
    {
        blend = Math.Clamp(stepBlend, 0, 1);
        bursts.Advance(seconds);
        for (int i = 0; i < figures.Length; i++)
        {
            Cameras[i].Follow(figures[i].Body.PositionAt(blend), figures[i].Body.Velocity, outlooks[i], seconds);
        }
    }

    /// <summary>Fills the camera's viewport.</summary>
    /// <param name="overBackground">Draws between the background and the level, as a grid would.</param>
    public void Draw(Painter painter, LevelCamera camera, Action<Painter>? overBackground = null)
    {
        var (canvas, middle) = (painter.Canvas, camera.Viewport.Center);
        if (camera.Viewport.Width < 1 || camera.Viewport.Height < 1)
        {
            return;
        }

        camera.PrepareFor(painter);
        canvas.Save();
        canvas.ClipRect(camera.Viewport);
        DrawBackground(painter, camera);
        overBackground?.Invoke(painter);
        canvas.RotateDegrees(camera.Rotation, middle.X, middle.Y);

        var own = FigureOf(camera);
        var visible = camera.Visible;
        blocks.DrawPaths(painter, camera, Scenery);
        foreach (int start in layout.StartsIn(visible))
        {
            Markers.DrawStart(painter, camera, layout.Starts[start]);
        }

        foreach (int finish in layout.FinishesIn(visible))
        {
            Markers.DrawFinish(painter, camera, layout.Finishes[finish]);
        }

        ground.DrawBody(painter, camera, Scenery);
        if (DynamicLight && level is not null && own is not null)
        {
            var color = OrbArt.ColorOf(own.OrbNr).Mixed(Scenery.Edge, 0.35f);
            (light ??= new()).Draw(painter, camera, level, own.Body.PositionAt(blend), color, blend);
        }

        ground.DrawEdge(painter, camera, Scenery);
        blocks.DrawBlocks(painter, camera, Scenery, blend);
        foreach (int start in layout.StartsIn(visible))
        {
            Markers.DrawPad(painter, camera, layout, layout.Starts[start]);
        }

        DrawPickups(painter, camera);
        DrawOrbs(painter, camera, own);
        bursts.Draw(painter, camera);
        canvas.Restore();
    }

    public void Dispose()
    {
        ground.Dispose();
        light?.Dispose();
    }

    private static SKColor ColorOf(Pickup pickup) => pickup switch
    {
        CollectableFragment fragment => OrbArt.ColorOf(fragment.fragIndex),
        CollectableVideoAd => Palette.Accent,
        _ => Palette.Coin,
    };

    /// <summary>The orb that a camera follows; for any other camera the first.</summary>
    private OrbFigure? FigureOf(LevelCamera camera)
    {
        for (int i = 1; i < figures.Length; i++)
        {
            if (Cameras[i] == camera)
            {
                return figures[i];
            }
        }

        return figures.Length > 0 ? figures[0] : null;
    }

    private void DrawBackground(Painter painter, LevelCamera camera)
    {
        // Only a half turn keeps the picture over the whole viewport.
        painter.Canvas.Save();
        painter.Canvas.RotateDegrees(MathF.Round(camera.Rotation / 180) * 180, camera.Viewport.MidX, camera.Viewport.MidY);
        if (DynamicBackground)
        {
            float startHeight = layout.Starts.IsEmpty ? 0 : layout.Starts[0].Y;
            BackgroundLoop.Draw(painter, Scenery, camera.Viewport, camera.Center - new Vector2(0, startHeight));
        }
        else
        {
            Scenery.Draw(painter, camera.Viewport);
        }

        painter.Canvas.Restore();
    }

    private void DrawPickups(Painter painter, LevelCamera camera)
    {
        var area = camera.Visible.Grown(GlowMargin);
        if (level is null)
        {
            foreach (int coin in layout.CoinsIn(area))
            {
                Markers.DrawCoin(painter, camera, layout.Coins[coin]);
            }

            return;
        }

        level.Pickups.FindIn(area, pickups);
        foreach (var pickup in pickups)
        {
            Markers.DrawPickup(painter, camera, pickup, level.Pickups.PositionOf(pickup, blend));
        }
    }

    // The rival is paler and lies behind, so that each player always finds their own orb.
    private void DrawOrbs(Painter painter, LevelCamera camera, OrbFigure? own)
    {
        float opacity = painter.Opacity;
        painter.Opacity *= 0.6f;
        foreach (var rival in figures)
        {
            if (rival != own)
            {
                rival.Draw(painter, camera, blend);
            }
        }

        painter.Opacity = opacity;
        own?.DrawTrail(painter, camera, blend);
        own?.Draw(painter, camera, blend);
    }
}
