using Tumblix.Engine.Physics;

namespace Tumblix.Game.Levels.Screens.View;

/// <summary>A camera that eases after an orb and looks ahead of it: the way it rolls, and down when it falls.</summary>
public sealed class FollowCamera : LevelCamera
{
    private const float SmoothTimeAcross = 0.16f;
    private const float SmoothTimeUp = 0.3f;
    private const float SmoothTimeFalling = 0.1f;
    private const float LookSmoothTime = 0.5f;
    private const float ZoomSmoothTime = 0.2f;
    private const float LookAheadSeconds = 0.5f;
    private const float LookDownSeconds = 0.5f;

    /// <summary>A jump on level ground comes down no faster than this, and so does not make the camera look down.</summary>
    private const float FallingSpeed = 11;

    // Shares of the visible height. The orb rests a little under the middle and is never further from it than the leash.
    private const float Headroom = 0.11f;
    private const float Leash = 0.33f;

    /// <summary>How fast a camera beyond its leash is drawn in, a second.</summary>
    private const float LeashPull = 30;

    private Vector2 rate;
    private float lookAhead;
    private float lookRate;
    private float zoomRate;

    /// <summary>Degrees. The camera eases to a new value.</summary>
    public float FieldOfView { get; set; } = 75;

    /// <summary>The area that the view keeps inside, as far as it fits; null for none.</summary>
    public Box? Limits { get; init; }

    /// <summary>Goes to an orb, and to the field of view, without easing.</summary>
    public void CutTo(Vector2 orb)
    {
        VisibleHeight = HeightOf(FieldOfView);
        Center = Confined(orb, orb + new Vector2(0, Headroom * VisibleHeight));
        (rate, lookAhead, lookRate, zoomRate) = (default, 0, 0, 0);
    }

    public void Follow(Vector2 orb, Vector2 velocity, float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        float height = HeightOf(FieldOfView);
        bool arrived = Math.Abs(height - VisibleHeight) < 0.01f;
        VisibleHeight = arrived ? height : Spring.Step(VisibleHeight, height, ref zoomRate, ZoomSmoothTime, seconds);

        var leash = new Vector2(Viewport.Width / Scale, VisibleHeight) * Leash;
        float wantedAhead = Math.Clamp(velocity.X * LookAheadSeconds, -leash.X, leash.X);
        lookAhead = Spring.Step(lookAhead, wantedAhead, ref lookRate, LookSmoothTime, seconds);

        float lookDown = Math.Max(0, -velocity.Y - FallingSpeed) * LookDownSeconds;
        float smoothTimeY = float.Lerp(SmoothTimeUp, SmoothTimeFalling, Math.Min(1, lookDown / 2));

        // The spring trails its target by its smooth time, so the target may lead by that much more than the leash.
        lookDown = Math.Min(lookDown, leash.Y + Math.Abs(velocity.Y) * SmoothTimeFalling);
        var target = Confined(orb, orb + new Vector2(lookAhead, Headroom * VisibleHeight - lookDown));
        var eased = new Vector2(
            Spring.Step(Center.X, target.X, ref rate.X, SmoothTimeAcross, seconds),
            Spring.Step(Center.Y, target.Y, ref rate.Y, smoothTimeY, seconds));

        // After a teleport the leash draws the camera in over a few frames, so that the eye can follow.
        var held = Vector2.Clamp(eased, orb - leash, orb + leash);
        rate = new(held.X == eased.X ? rate.X : velocity.X, held.Y == eased.Y ? rate.Y : velocity.Y);
        Center = Confined(orb, Vector2.Lerp(held, eased, MathF.Exp(-seconds * LeashPull)));
    }

    private Vector2 Confined(Vector2 orb, Vector2 center)
    {
        if (Limits is not { } limits)
        {
            return center;
        }

        // An orb that climbs out over the walls takes the limits with it.
        limits = limits.Joined(Box.Around(orb, 2));
        var play = Vector2.Max(limits.Size - Visible.Size, Vector2.Zero) / 2;
        return Vector2.Clamp(center, limits.Center - play, limits.Center + play);
    }
}
