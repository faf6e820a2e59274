using Tumblix.Simulation.Physics;
using Tumblix.Engine.Timing;
using Tumblix.Game.Levels.Career;
using Tumblix.Simulation.Layout;
using Tumblix.Game.Levels.Screens;
using Tumblix.Game.Levels.Screens.View;
using Tumblix.Simulation;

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
public readonly record struct Landing(Vector2 Place, float Flight, float Warning, bool SeenAtTakeOff);

/// <summary>
/// Plays a route through the game's own view of a level, fed as the level scene feeds it (a step of the simulation, then
/// the view's step, and a frame of the cameras as often as the display asks), and times how early each landing came into
/// sight. The view only reads the simulation, so the run is the one that the route makes anywhere else.
/// </summary>
public static class LandingSight
{
    /// <summary>The display's rate. A camera eases a little differently at other rates, not enough to matter here.</summary>
    private const int FramesPerSecond = 60;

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
        List<(Vector2 Place, int TakeOff, int Touchdown)> flights = [];
        int airborne = 0, steps = 0;
        double unspent = 0;
        var inputs = route.Inputs;
        while (steps < inputs.Length && !orb.Events.HasFlag(OrbEvents.EnteredFinish))
        {
            unspent += 1.0 / FramesPerSecond;
            for (; unspent >= GameTime.StepSeconds - 1e-9 && steps < inputs.Length; unspent -= GameTime.StepSeconds)
            {
                orb.Input = inputs[steps++];
                level.Step();
                view.AfterStep();
                var touches = orb.State.Touches;
                if (touches.OnFloor && airborne * GameTime.StepSeconds >= shortestFlight)
                {
                    flights.Add((orb.Position, steps - airborne, steps));
                }

                airborne = touches.Any ? 0 : airborne + 1;
            }

            camera.FieldOfView = screen.FieldOfView;
            view.Advance(1f / FramesPerSecond, (float)(unspent / GameTime.StepSeconds));
            frames.Add((steps, camera.Visible));
        }

        return [.. flights.Select(flight => Judge(frames, flight.Place, flight.TakeOff, flight.Touchdown))];
    }

    private static Landing Judge(List<(int Steps, Box Visible)> frames, Vector2 place, int takeOff, int touchdown)
    {
        var orb = Box.Around(place, OrbBody.Radius);
        bool Shows(Box visible) => visible.Contains(orb.Min) && visible.Contains(orb.Max);

        // The last frame drawn before touchdown, and from there back for as long as the place stayed in view.
        int last = frames.FindLastIndex(frame => frame.Steps < touchdown), first = last + 1;
        while (first > 0 && Shows(frames[first - 1].Visible))
        {
            first--;
        }

        float warning = first > last ? 0 : (touchdown * GameTime.StepSeconds) - ((first + 1f) / FramesPerSecond);
        int seenAt = frames.FindLastIndex(frame => frame.Steps <= takeOff);
        return new Landing(
            place,
            (touchdown - takeOff) * GameTime.StepSeconds,
            warning,
            seenAt >= 0 && Shows(frames[seenAt].Visible));
    }
}
