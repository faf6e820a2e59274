using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Game.Art.Orbs;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>What is shown of an orb beyond its place: its roll, its squash and its trail.</summary>
internal sealed class OrbFigure(OrbBody body, int orbNr)
{
    private const int TrailSteps = 14;
    private const int PuffsPerStep = 3;
    private const float SquashPerSpeed = 0.02f;
    private const float DeepestSquash = 0.3f;
    private const float SquashSeconds = 0.3f;

    /// <summary>A hit slower than this, as on rolling into a slope, does not squash.</summary>
    private const float SoftestHit = 3.5f;

    /// <summary>Radians a step. Any faster and a striped face would seem to flicker.</summary>
    private const float FastestSpin = 0.3f;

    private readonly Vector2[] trail = [.. Enumerable.Repeat(body.Position, TrailSteps + 1)];
    private float roll;
    private float spin;
    private Vector2 impact;
    private int stepsSinceHit;

    public OrbBody Body => body;

    public int OrbNr => orbNr;

    public void Reset()
    {
        Array.Fill(trail, body.Position);
        (spin, impact) = (0, default);
    }

    public void AfterStep()
    {
        if (body.PreviousPosition != trail[0])
        {
            // It was moved at once, and left no trail on the way.
            Array.Fill(trail, body.PreviousPosition);
        }

        Array.Copy(trail, 0, trail, 1, TrailSteps);
        trail[0] = body.Position;

        float rolling = Math.Clamp(body.Velocity.X * GameTime.StepSeconds / OrbBody.Radius, -FastestSpin, FastestSpin);
        spin = body.State.Touches.Any ? rolling : float.Lerp(spin, rolling, 0.08f);
        roll = (roll + spin) % MathF.Tau;

        stepsSinceHit++;
        if (body.Impact.Length() > SoftestHit)
        {
            (impact, stepsSinceHit) = (body.Impact, 0);
        }
    }

    public void DrawTrail(Painter painter, LevelCamera camera, float blend)
    {
        const int Puffs = (TrailSteps - 1) * PuffsPerStep;
        var color = OrbArt.ColorOf(OrbNr).Mixed(SKColors.White, 0.25f);
        for (int puff = 1; puff < Puffs; puff++)
        {
            float age = 1 - blend + (float)puff / PuffsPerStep, left = 1 - (float)puff / Puffs;
            var (newer, older) = (trail[(int)age], trail[(int)age + 1]);

            // Slow puffs lie close together, so each is fainter.
            float density = Math.Min(Vector2.Distance(newer, older) * 0.6f, 0.18f);
            if (density > 0.01f)
            {
                float radius = OrbBody.Radius * camera.Scale * (0.2f + 0.72f * left);
                painter.FillCircle(camera.Project(Vector2.Lerp(newer, older, age % 1)), radius, color.Faded(density * left));
            }
        }
    }

    public void Draw(Painter painter, LevelCamera camera, float blend)
    {
        var center = camera.Project(body.PositionAt(blend));
        float radius = OrbBody.Radius * camera.Scale;
        float time = (stepsSinceHit + blend) * GameTime.StepSeconds / SquashSeconds;
        painter.Glow(center, radius * 2.6f, OrbArt.ColorOf(OrbNr).Faded(0.45f));
        painter.Canvas.Save();
        painter.Canvas.Translate(center);
        if (time < 1 && impact != default)
        {
            // Flattened against what it hit, then springing back a little too far.
            float depth = Math.Min(impact.Length() * SquashPerSpeed, DeepestSquash);
            float squash = depth * MathF.Sin(MathF.Sqrt(time) * MathF.Tau) * (1 - time);
            float normal = MathF.Atan2(-impact.Y, impact.X);
            painter.Canvas.RotateRadians(normal);
            painter.Canvas.Translate(-squash * radius, 0);
            painter.Canvas.Scale(1 - squash, 1 + squash * 0.8f);
            painter.Canvas.RotateRadians(-normal);
        }

        OrbArt.Draw(painter, OrbNr, default, radius, roll - spin * (1 - blend), glow: 0);
        painter.Canvas.Restore();
    }
}
