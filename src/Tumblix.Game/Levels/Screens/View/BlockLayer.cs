using Tumblix.Engine.Drawing;
using Tumblix.Game.Art.Backdrops;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>Draws the blocks in view, with what a player needs to time them: paths, countdowns and ghosts.</summary>
/// <param name="states">Null shows every block at rest, as it was put down.</param>
internal sealed class BlockLayer(LevelLayout layout, BlockStates? states)
{
    private const float DotSpacing = 0.3f;
    private const float ClockRadius = 0.35f;
    private const int WarningSteps = 24;
    private const float ShiverDistance = 0.03f;

    /// <summary>Under this scale paths are left out.</summary>
    private const float GuideScale = 12;

    private readonly List<int> inView = [];

    /// <summary>Finds the blocks in view and draws their paths, which belong behind the ground.</summary>
    public void DrawPaths(Painter painter, LevelCamera camera, Scenery scenery)
    {
        inView.Clear();
        foreach (int index in layout.SolidsIn(camera.Visible.Grown(0.5f)))
        {
            if (layout.Solids[index].Kind == SolidKind.Block)
            {
                inView.Add(index);
            }
        }

        // Overlapping blocks keep their order however the search came across them.
        inView.Sort();
        if (camera.Scale >= GuideScale)
        {
            foreach (int index in inView)
            {
                DrawPath(painter, camera, layout.Solids[index], scenery);
            }
        }
    }

    /// <summary>Draws the blocks that <see cref="DrawPaths"/> found.</summary>
    public void DrawBlocks(Painter painter, LevelCamera camera, Scenery scenery, float blend)
    {
        foreach (int index in inView)
        {
            var solid = layout.Solids[index];
            var style = BlockStyle.Of(solid, scenery);
            if (states is not null && solid.Special is DissolvingPlattform or FlashingPlatform)
            {
                DrawFading(painter, camera, states, index, style, blend);
            }
            else
            {
                BlockArt.Draw(painter, camera, solid.Shape, style, states?.PoseOf(index, blend) ?? solid.RestPose);
            }
        }
    }

    public static void DrawPath(Painter painter, LevelCamera camera, Solid solid, Scenery scenery)
    {
        if (solid.Path is not var (from, to))
        {
            return;
        }

        // A path may be far longer than the view, so only the dots that can lie in it are visited.
        var color = BlockStyle.Of(solid, scenery).Color.Faded(0.7f);
        float length = Vector2.Distance(from, to), reach = camera.Visible.Size.Length() / 2;
        float nearest = Vector2.Dot(camera.Center - from, to - from) / length;
        float spacing = DotSpacing * MathF.Ceiling(12 / (DotSpacing * camera.Scale));
        for (int dot = (int)(Math.Max(0, nearest - reach) / spacing); dot * spacing < Math.Min(length, nearest + reach); dot++)
        {
            painter.FillRect(SKRect.Around(camera.Project(Vector2.Lerp(from, to, dot * spacing / length)), new(2.6f)), color);
        }

        painter.FillCircle(camera.Project(from), 3, color);
        painter.FillCircle(camera.Project(to), 3, color);
    }

    private void DrawFading(Painter painter, LevelCamera camera, BlockStates states, int index, BlockStyle style, float blend)
    {
        var solid = layout.Solids[index];
        var pose = new Pose(solid.Position);
        float alpha = states.AlphaOf(index), time = states.Age + blend;
        bool isSolid = states.IsSolid(index);
        if (isSolid && states.IsTouched(index))
        {
            pose = new(solid.Position + new Vector2(ShiverDistance * MathF.Sin(time * 1.9f), 0));
        }

        if (alpha < 1)
        {
            BlockArt.Draw(painter, camera, solid.Shape, style, pose, ghost: true);
        }

        // What cannot be stood on keeps no body, so that it is never mistaken for a faint block that can.
        float body = isSolid ? alpha : Math.Max(0, alpha - 0.3f);
        if (solid.Special is FlashingPlatform flashing
            && flashing.After(states.Steps).StepsUntilChange is var left and < int.MaxValue)
        {
            float pulse = left < WarningSteps ? 0.5f + 0.5f * MathF.Sin((left - blend) * MathF.Tau / 12) : 0;
            DrawBody(isSolid ? body * (1 - 0.45f * pulse) : Math.Max(body, 0.25f * pulse));
            float shareLeft = Math.Clamp((left - blend) / flashing.flashingRate, 0, 1);
            DrawClock(painter, camera, solid.Position, shareLeft, isSolid, style.Color);
        }
        else
        {
            DrawBody(body);
        }

        void DrawBody(float opacity)
        {
            if (opacity > 0)
            {
                BlockArt.Draw(painter, camera, solid.Shape, style, pose, opacity);
            }
        }
    }

    /// <summary>A ring around the glyph that runs down while the block is there, and fills up until it returns.</summary>
    private static void DrawClock(
        Painter painter, LevelCamera camera, Vector2 center, float shareLeft, bool isSolid, SKColor color)
    {
        var ring = camera.Project(Box.Around(center, ClockRadius));
        var paint = painter.Stroke(color.Faded(isSolid ? 0.9f : 0.6f), 2.2f * BlockArt.LineUnit(camera.Scale) * camera.Scale);
        painter.Canvas.DrawArc(ring, -90, 360 * (isSolid ? -shareLeft : 1 - shareLeft), useCenter: false, paint);
    }
}
