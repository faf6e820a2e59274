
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

    /// <summary>
    /// The view opens for a fall more gently than for a new field of view, so that a camera held between a level's walls
    /// does not sweep sideways, and closes in again more slowly still, so that it does not pump.
    /// </summary>
    private const float FallZoomSmoothTime = 0.35f;

    private const float ZoomInSmoothTime = 0.6f;

    /// <summary>
    /// How far the view may open, as a share of its height, to show the end of a fall that it could not show otherwise. The
    /// split screen's half is short, and without this a fall would outrun it.
    /// </summary>
    private const float FallZoomLimit = 1.8f;

    /// <summary>
    /// World units from the bottom of a view opened for a fall to its top that it may reach however short it is to start
    /// with. An orb falls forty units a second at the end of a long drop, and a split screen's half opened only by
    /// <see cref="FallZoomLimit"/> would show less than the last 0.4 s of it.
    /// </summary>
    private const float FallViewHeight = 20;

    /// <summary>World units under the orb at its landing that a view opened for a fall shows.</summary>
    private const float FallMargin = 1.2f;

    /// <summary>A rolling orb this close to going over an edge is framed as if it flew, so that the drop shows.</summary>
    private const float RollOffSeconds = 0.7f;
    private const float LookAheadSeconds = 0.5f;

    /// <summary>The spring trails its target, so it is aimed at the height that the orb will have this much later.</summary>
    private const float LeadShare = 1.2f;

    /// <summary>
    /// Falling faster than this, units a second, the camera follows more tightly, a little more with every unit faster,
    /// so that a long fall does not carry the orb to the bottom of the view.
    /// </summary>
    private const float SteadyFall = 8;

    private const float FallTightening = 10;

    /// <summary>
    /// Seconds of its speed beyond <see cref="SteadyFall"/> by which a falling orb's camera looks further down than the
    /// landing foreseen. The stand-in that foresees it keeps its course, so it comes down on ledges that a steered orb
    /// passes, and the floor that it does reach shows late; looking past them costs little where it does land.
    /// </summary>
    private const float OvershootSeconds = 0.5f;

    /// <summary>Units a second by which the camera may rise or sink faster than the orb.</summary>
    private const float SpeedOverOrb = 18;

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

    /// <summary>How far the view is opened for the fall under way. It opens further as need be, and closes once the orb is down.</summary>
    private float fallZoom = 1;

    /// <summary>Degrees. The camera eases to a new value.</summary>
    public float FieldOfView { get; set; } = 75;

    /// <summary>The area that the view keeps inside, as far as it fits; null for none.</summary>
    public Box? Limits { get; init; }

    /// <summary>Goes to an orb, and to the field of view, without easing.</summary>
    public void CutTo(Vector2 orb)
    {
        VisibleHeight = HeightOf(FieldOfView);
        Center = Confined(orb, orb + new Vector2(0, Headroom * VisibleHeight));
        (rate, lookAhead, lookRate, zoomRate, fallZoom) = (default, 0, 0, 0, 1);
    }

    internal void Follow(Vector2 orb, Vector2 velocity, Outlook outlook, float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        fallZoom = IsSettled(orb.Y, outlook) ? 1 : Math.Max(fallZoom, FallZoom(orb.Y, outlook));
        float height = HeightOf(FieldOfView) * fallZoom;
        bool arrived = Math.Abs(height - VisibleHeight) < 0.01f;
        float zoomTime = fallZoom > 1 ? FallZoomSmoothTime
            : height > VisibleHeight || zoomRate > 0 ? ZoomSmoothTime
            : ZoomInSmoothTime;
        VisibleHeight = arrived ? height : Spring.Step(VisibleHeight, height, ref zoomRate, zoomTime, seconds);

        var leash = new Vector2(Viewport.Width / Scale, VisibleHeight) * Leash;
        float wantedAhead = Math.Clamp(velocity.X * LookAheadSeconds, -leash.X, leash.X);
        lookAhead = Spring.Step(lookAhead, wantedAhead, ref lookRate, LookSmoothTime, seconds);

        var target = Confined(orb, new(orb.X + lookAhead, WantedHeight(orb.Y, velocity.Y, outlook)));
        var eased = new Vector2(
            Spring.Step(Center.X, target.X, ref rate.X, SmoothTimeAcross, seconds),
            Spring.Step(Center.Y, target.Y, ref rate.Y, SmoothTimeUpAt(velocity.Y), seconds));

        // The tight spring of a fall must not dart after a target that jumps, as when the orb glances off a wall.
        float fastest = Math.Abs(velocity.Y) + SpeedOverOrb;
        if (Math.Abs(rate.Y) > fastest)
        {
            rate.Y = Math.Sign(rate.Y) * fastest;
            eased.Y = Center.Y + (rate.Y * seconds);
        }

        // After a teleport the leash draws the camera in over a few frames, so that the eye can follow.
        var held = Vector2.Clamp(eased, orb - leash, orb + leash);
        rate = new(held.X == eased.X ? rate.X : velocity.X, held.Y == eased.Y ? rate.Y : velocity.Y);
        Center = Confined(orb, Vector2.Lerp(held, eased, MathF.Exp(-seconds * LeashPull)));
    }

    /// <summary>Whether the orb is on the ground and staying there for a while, rather than about to fly.</summary>
    private static bool IsSettled(float orb, Outlook outlook) =>
        outlook.IsRolling && (outlook.SecondsToEdge > RollOffSeconds || outlook.Landing > orb - LandingMargin);

    /// <summary>How much more than its field of view the camera shows, so that a foreseen landing fits under the orb.</summary>
    private float FallZoom(float orb, Outlook outlook)
    {
        float depth = orb - outlook.Landing + FallMargin;
        float height = HeightOf(FieldOfView);
        float shown = (0.5f + FlyingReach) * height;
        return Math.Clamp(depth / shown, 1, Math.Max(FallZoomLimit, FallViewHeight / height));
    }

    /// <summary>How far the camera looks below the landing foreseen, more the faster the orb falls.</summary>
    private static float Overshoot(float climb) => Math.Max(0, -climb - SteadyFall) * OvershootSeconds;

    private float WantedHeight(float orb, float climb, Outlook outlook)
    {
        bool settled = IsSettled(orb, outlook);
        float resting = Math.Max(outlook.Footing, outlook.Landing) + Headroom * VisibleHeight;
        float showingTheLanding = outlook.Landing - LandingMargin - Overshoot(climb) + VisibleHeight / 2;
        float wanted = Math.Min(resting, showingTheLanding);
        float lowest = orb - (settled ? RollingReach : FlyingReach) * VisibleHeight;
        float leadSeconds = LeadShare * SmoothTimeUpAt(climb);
        float lead = (climb - (outlook.IsRolling ? 0 : Gravity.Pull * leadSeconds / 2)) * leadSeconds;
        bool isInLongFall = climb < 0 && lowest > wanted;
        return isInLongFall ? lowest + lead : Math.Max(wanted, lowest + lead);
    }

    private static float SmoothTimeUpAt(float climb) =>
        SmoothTimeUp / (1 + (Math.Max(0, -climb - SteadyFall) / FallTightening));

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
