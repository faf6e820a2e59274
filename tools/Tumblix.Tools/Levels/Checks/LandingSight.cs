using Tumblix.Engine.Timing;
using Tumblix.Game.Levels.Career;
using Tumblix.Game.Levels.Screens;
using Tumblix.Game.Levels.Screens.View;

namespace Tumblix.Tools.Levels.Checks;

/// <summary>A screen that a run is shown on: the camera's viewport and its field of view.</summary>
public sealed record Screen(string Name, SKRect Viewport, float FieldOfView)
{
    /// <summary>The desktop window.</summary>
    public static readonly Screen Full = new("full screen", SKRect.Create(1280, 720), LevelPlay.FullFieldOfView);

    /// <summary>One half of that window, with the smaller field of view that two players get.</summary>
    public static readonly Screen Split = new("split screen", SKRect.Create(1280, 360), LevelPlay.SplitFieldOfView);

    public static readonly Screen[] Both = [Full, Split];
}

/// <summary>Where a flight ended on a floor, and how long before touchdown the camera showed that place.</summary>
/// <param name="Warning">Seconds for which the place had been in view without a break when the orb touched down.</param>
/// <param name="OnBlock">Whether it landed on a moving block.</param>
public readonly record struct Landing(
    Vector2 Place, Vector2 TakeOff, float Flight, float Warning, bool SeenAtTakeOff, bool OnBlock);

/// <summary>
/// Plays a route through the game's own view of a level, fed as the level scene feeds it (a step of the simulation, then
/// the view's step, and a frame of the cameras as often as the display asks), and times how early each landing came into
/// sight. The view only reads the simulation, so the run is the one that the route makes anywhere else.
/// </summary>
public static class LandingSight
{
    /// <summary>The display's rate. A camera eases a little differently at other rates, not enough to matter here.</summary>
    private const int FramesPerSecond = 60;

    /// <summary>A step's length, less a rounding error, so that sixty frames pay for exactly fifty steps.</summary>
    private const double StepSeconds = (1.0 / GameTime.StepsPerSecond) - 1e-6;

    public static List<Landing> Of(LevelLayout layout, Route route, Screen screen, float shortestFlight)
    {
        var level = new LevelSimulation(layout);
        var orb = level.Orbs[0];
        using var view = new LevelView(level, 0);
        var camera = view.Cameras[0];
        (camera.Viewport, camera.FieldOfView) = (screen.Viewport, screen.FieldOfView);
        view.Cut();

        // The part of the world in view after each frame, with the number of steps taken by then.
        List<(int Steps, Box Visible)> frames = [];
        List<Landing> landings = [];
        List<Vector2> path = [orb.Position];
        int airborne = 0;
        double unspent = 0;
        var inputs = route.Inputs;
        while (path.Count <= inputs.Length && !orb.Events.HasFlag(OrbEvents.EnteredFinish))
        {
            for (unspent += 1.0 / FramesPerSecond; unspent >= StepSeconds && path.Count <= inputs.Length; unspent -= 1.0 / GameTime.StepsPerSecond)
            {
                orb.Input = inputs[path.Count - 1];
                level.Step();
                view.AfterStep();
                path.Add(orb.Position);
                var touches = orb.State.Touches;
                if (touches.OnFloor && airborne * GameTime.StepSeconds >= shortestFlight)
                {
                    bool onBlock = orb.State.Carrier is int carrier && layout.Solids[carrier].Motion is not null;
                    int touchdown = path.Count - 1;
                    landings.Add(Judge(frames, path, touchdown - airborne, touchdown, onBlock));
                }

                airborne = touches.Any ? 0 : airborne + 1;
            }

            camera.FieldOfView = screen.FieldOfView;
            view.Advance(1f / FramesPerSecond, (float)Math.Clamp(unspent * GameTime.StepsPerSecond, 0, 1));
            frames.Add((path.Count - 1, camera.Visible));
        }

        return landings;
    }

    /// <param name="frames">Those drawn so far: the last of them is the last before touchdown.</param>
    private static Landing Judge(List<(int Steps, Box Visible)> frames, List<Vector2> path, int takeOff, int touchdown, bool onBlock)
    {
        var orb = Box.Around(path[touchdown], OrbBody.Radius);
        bool Shows(Box visible) => visible.Contains(orb.Min) && visible.Contains(orb.Max);

        // From the last frame before touchdown back, for as long as the place stayed in view.
        int first = frames.Count;
        while (first > 0 && Shows(frames[first - 1].Visible))
        {
            first--;
        }

        float warning = first == frames.Count ? 0 : (touchdown * GameTime.StepSeconds) - ((first + 1f) / FramesPerSecond);
        int seenAt = frames.FindLastIndex(frame => frame.Steps <= takeOff);
        return new Landing(
            path[touchdown],
            path[takeOff],
            (touchdown - takeOff) * GameTime.StepSeconds,
            warning,
            seenAt >= 0 && Shows(frames[seenAt].Visible),
            onBlock);
    }
}
