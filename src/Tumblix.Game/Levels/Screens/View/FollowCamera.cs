
namespace Tumblix.Game.Levels.Screens.View;

/// <summary>
/// A camera that eases after an orb and looks ahead of it. It holds its height through a jump, so that the floor stays in view,
/// and sinks as far as it takes to show a landing further down.
/// </summary>
public sealed class FollowCamera : LevelCamera
{
    private const float SmoothTimeAcross = 0.16f;
    private const float SmoothTimeUp = 0.3f;
    private const float LookSmoothTime = 0.5f;
    private const float ZoomSmoothTime = 0.2f;
    private const float LookAheadSeconds = 0.5f;

    /// <summary>The spring trails its target, so it is aimed at the height that the orb will have this much later.</summary>
    private const float LeadSeconds = 1.2f * SmoothTimeUp;

    /// <summary>World units that are shown under the centre of an orb at its landing.</summary>
    private const float LandingMargin = 2.6f;

    // Shares of the view. A resting orb is a little under the middle. To show a landing the camera lets it rise over the middle,
    // a little while it rolls and may yet jump, further in the air. It is never further from the middle than the leash.
    private const float Headroom = 0.11f;
    private const float RollingReach = 0.04f;
    private const float FlyingReach = 0.3f;
    private const float Leash = 0.38f;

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

    internal void Follow(Vector2 orb, Vector2 velocity, Outlook outlook, float seconds)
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

        var target = Confined(orb, new(orb.X + lookAhead, WantedHeight(orb.Y, velocity.Y, outlook)));
        var eased = new Vector2(
            Spring.Step(Center.X, target.X, ref rate.X, SmoothTimeAcross, seconds),
            Spring.Step(Center.Y, target.Y, ref rate.Y, SmoothTimeUp, seconds));

        // After a teleport the leash draws the camera in over a few frames, so that the eye can follow.
        var held = Vector2.Clamp(eased, orb - leash, orb + leash);
        rate = new(held.X == eased.X ? rate.X : velocity.X, held.Y == eased.Y ? rate.Y : velocity.Y);
        Center = Confined(orb, Vector2.Lerp(held, eased, MathF.Exp(-seconds * LeashPull)));
    }

    private float WantedHeight(float orb, float climb, Outlook outlook)
    {
        float resting = Math.Max(outlook.Footing, outlook.Landing) + Headroom * VisibleHeight;
        float showingTheLanding = outlook.Landing - LandingMargin + VisibleHeight / 2;
        float wanted = Math.Min(resting, showingTheLanding);
        float lowest = orb - (outlook.IsRolling ? RollingReach : FlyingReach) * VisibleHeight;
        float lead = (climb - (outlook.IsRolling ? 0 : Gravity.Pull * LeadSeconds / 2)) * LeadSeconds;
        bool isInLongFall = climb < 0 && lowest > wanted;
        return isInLongFall ? lowest + lead : Math.Max(wanted, lowest + lead);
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
