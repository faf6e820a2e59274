using Tumblix.Formats.Maps;
using Tumblix.Game.Levels.Screens.View;

namespace Tumblix.Game.Editor.Screens.Canvas;

/// <summary>The editor's view of the map: it pans under a pointer, glides on after a fling, and zooms.</summary>
public sealed class EditorCamera : LevelCamera
{
    // Sizes are half the visible height, in world units.
    private const float zoomOutMin = 1;
    private const float zoomOutMax = 20;
    private const float FirstSize = 10;

    private const float cameraPhysicalDragMultiplier = 20;

    /// <summary>The share of its speed that a glide loses, per second.</summary>
    private const float Damping = 4;

    // A frame's movement in world units: under the first the pointer is at rest, from the second on it has jumped.
    private const float AtRest = 0.1f;
    private const float Jump = 1;

    /// <summary>Movements are judged as if frames came at this rate, so that a fling feels the same at any other.</summary>
    private const float JudgedFrameRate = 60;

    /// <summary>From the start to the middle of the first view, so that the way ahead shows.</summary>
    private static readonly Vector2 LookAhead = new(8, 1);

    private static readonly Vector2 Farthest = new(MapLimits.MaxCoordinate);

    private readonly Vector2 initialCameraPosition;

    /// <summary>The point of the world that stays under the pointer; null while nothing pans.</summary>
    private Vector2? dragMoveOrigin;

    private Vector2? lastCenter;
    private Vector2 velocity;

    public EditorCamera(MapGenerator map)
    {
        Center = initialCameraPosition = map.Layout.Starts.FirstOrDefault(map.Layout.Bounds.Center) + LookAhead;
        VisibleHeight = 2 * FirstSize;
    }

    public float Size => VisibleHeight / 2;

    /// <summary>A positive increment zooms in.</summary>
    public void ZoomCamera(float increment) => VisibleHeight = 2 * Math.Clamp(Size - increment, zoomOutMin, zoomOutMax);

    /// <summary>Zooms so that what lies under a point of the screen stays there.</summary>
    public void ZoomCamera(float increment, Vector2 around)
    {
        var before = ToWorld(around);
        ZoomCamera(increment);
        MoveBy(before - ToWorld(around));
    }

    public void ResetCamera() => (Center, velocity) = (initialCameraPosition, Vector2.Zero);

    public void BeginPan(Vector2 pointer) => (dragMoveOrigin, lastCenter) = (ToWorld(pointer), null);

    public void Pan(Vector2 pointer)
    {
        if (dragMoveOrigin is { } origin)
        {
            MoveBy(origin - ToWorld(pointer));
        }
    }

    public void EndPan() => dragMoveOrigin = null;

    public void Stop() => (dragMoveOrigin, velocity) = (null, Vector2.Zero);

    /// <summary>Call once a frame, after its input.</summary>
    public void Advance(float seconds)
    {
        if (dragMoveOrigin is null)
        {
            MoveBy(velocity * seconds);
            velocity = velocity.Length() < AtRest ? Vector2.Zero : velocity * MathF.Exp(-Damping * seconds);
            return;
        }

        if (lastCenter is { } last && seconds > 0)
        {
            var movement = (Center - last) / (seconds * JudgedFrameRate);
            velocity = movement.Length() switch
            {
                < AtRest => Vector2.Zero,
                < Jump => movement * cameraPhysicalDragMultiplier,
                _ => velocity,
            };
        }

        lastCenter = Center;
    }

    private void MoveBy(Vector2 way) => Center = Vector2.Clamp(Center + way, -Farthest, Farthest);
}
