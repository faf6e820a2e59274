using Tumblix.Engine.Drawing;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>Which part of the world a rectangle of the screen shows. In the world y points up, on the screen down.</summary>
public class LevelCamera
{
    private const float Distance = 10;

    private float lastScale;
    private Vector2 snap;

    /// <summary>In the coordinates of the widget that draws the level.</summary>
    public SKRect Viewport { get; set; } = SKRect.Create(1280, 720);

    public Vector2 Center { get; set; }

    /// <summary>World units from the bottom of the viewport to its top.</summary>
    public float VisibleHeight { get; set; } = HeightOf(75);

    /// <summary>Degrees by which the picture is turned clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Units of the screen to one unit of the world.</summary>
    public float Scale => Viewport.Height / VisibleHeight;

    /// <summary>Holds all of the world that is in view.</summary>
    public Box Visible
    {
        get
        {
            var (sin, cos) = float.SinCosPi(Rotation / 180);
            var size = new Vector2(Viewport.Width, Viewport.Height) / Scale;
            return Box.Around(Center, size * Math.Abs(cos) + new Vector2(size.Y, size.X) * Math.Abs(sin));
        }
    }

    /// <summary>
    /// The scale that sprites are baked for. It lags during a zoom, so that no frame of the zoom bakes them anew.
    /// </summary>
    internal float SettledScale { get; private set; }

    /// <summary>Maps the world to the screen before <see cref="Rotation"/>, which is left to the canvas.</summary>
    internal SKMatrix Projection => new(Scale, 0, Project(Vector2.Zero).X, 0, -Scale, Project(Vector2.Zero).Y, 0, 0, 1);

    /// <summary>The visible height for a vertical field of view in degrees.</summary>
    public static float HeightOf(float fieldOfView) => 2 * Distance * MathF.Tan(float.DegreesToRadians(fieldOfView / 2));

    public Vector2 ToScreen(Vector2 world) => Turned(Project(world), Rotation);

    public Vector2 ToWorld(Vector2 screen) =>
        Center + (Turned(screen, -Rotation) - Viewport.Center - snap) / new Vector2(Scale, -Scale);

    /// <summary>Moves and zooms so that an area just fits the viewport.</summary>
    public void Frame(Box area)
    {
        Center = area.Center;
        VisibleHeight = Math.Max(area.Size.Y, area.Size.X * Viewport.Height / Viewport.Width);
    }

    internal Vector2 Project(Vector2 world) => Viewport.Center + snap + (world - Center) * new Vector2(Scale, -Scale);

    internal SKRect Project(Box world)
    {
        Vector2 min = Project(world.Min), max = Project(world.Max);
        return new(min.X, max.Y, max.X, min.Y);
    }

    /// <summary>Puts the world's origin on a whole pixel, so that stamped sprites and stroked edges scroll as one.</summary>
    internal void PrepareFor(Painter painter)
    {
        snap = default;
        var origin = Project(Vector2.Zero);
        snap = new Vector2(painter.Snap(origin.X), painter.Snap(origin.Y)) - origin;
        if (Scale == lastScale || Scale > 2 * SettledScale || Scale < SettledScale / 2)
        {
            SettledScale = Scale;
        }

        lastScale = Scale;
    }

    private Vector2 Turned(Vector2 screen, float degrees) =>
        Vector2.Transform(screen, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), Viewport.Center));
}
