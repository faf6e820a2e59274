using System.Runtime.InteropServices;

namespace Tumblix.Simulation.Physics;

/// <summary>
/// Moves a frictionless circle that does not bounce through one step among obstacles. It advances in strides shorter than
/// its radius, so it cannot tunnel, and always leaves the deepest overlap first, so a corner buried in a seam never stops it.
/// Nothing is carried from one step to the next.
/// </summary>
public sealed class CircleSolver(float radius, float stepSeconds)
{
    /// <summary>World units a second.</summary>
    public const float MaxSpeed = 90;

    /// <summary>A gap this small counts as touching.</summary>
    private const float Skin = 0.01f;

    private const float Tolerance = 1e-4f;
    private const int MaxStrides = 24;
    private const int MaxPushes = 4;

    /// <summary>The squared sine of the angle below which two facing surfaces count as parallel.</summary>
    private const float NarrowestWedge = 0.005f;

    /// <summary>The fastest that a closing wedge squeezes the circle out.</summary>
    private const float MaxSqueezeSpeed = 12;

    private readonly float stride = radius / 2;
    private readonly List<Body> bodies = [];
    private readonly List<Contact> contacts = [];
    private Vector2 position;
    private Vector2 velocity;
    private float fastestTravel;

    /// <summary>The touches of the last <see cref="Move"/>. One obstacle may appear more than once.</summary>
    public ReadOnlySpan<Contact> Contacts => CollectionsMarshal.AsSpan(contacts);

    /// <summary>How far from the circle's centre obstacles can matter in a step, even if one of them pushes it.</summary>
    public float LongestReach => ReachAt(MaxSpeed) + radius;

    /// <summary>How far from the circle's centre obstacles can matter in a step in which none of them moves.</summary>
    public float ReachAt(float speed) => radius + stride + (Math.Min(speed, MaxSpeed) * stepSeconds);

    public void Clear()
    {
        bodies.Clear();
        fastestTravel = 0;
    }

    public void Add(in Obstacle obstacle)
    {
        bodies.Add(new Body(obstacle));
        if (obstacle.Moves)
        {
            fastestTravel = Math.Max(fastestTravel, obstacle.Travel);
        }
    }

    /// <param name="carried">A displacement on top of the circle's own, from the floor that it rides on.</param>
    public void Move(ref Vector2 center, ref Vector2 speed, Vector2 carried)
    {
        contacts.Clear();
        position = center;
        velocity = Limited(speed, MaxSpeed);
        float travel = ((velocity * stepSeconds) + carried).Length() + fastestTravel;
        int strides = Math.Clamp((int)MathF.Ceiling(travel / stride), 1, MaxStrides);
        float furthest = LongestReach - radius - stride;
        for (int i = 1; i <= strides && Vector2.DistanceSquared(position, center) < furthest * furthest; i++)
        {
            foreach (ref var body in CollectionsMarshal.AsSpan(bodies))
            {
                body.Advance((float)i / strides);
            }

            position += Limited(((velocity * stepSeconds) + carried) / strides, stride);
            Settle();
        }

        foreach (ref var body in CollectionsMarshal.AsSpan(bodies))
        {
            if (body.Gap < Skin)
            {
                contacts.Add(new Contact(body.Obstacle.Id, body.Normal, 0));
            }
        }

        center = position;
        speed = velocity;
    }

    private static Vector2 Limited(Vector2 vector, float length) =>
        vector.LengthSquared() > length * length ? vector * (length / vector.Length()) : vector;

    /// <summary>Ends overlaps. Fixed obstacles answer every push of a moving one and have the last word.</summary>
    private void Settle()
    {
        Surface last = default;
        bool pushedByMover = false;
        for (int push = 0; push < 2 * MaxPushes; push++)
        {
            (int deepest, int deepestFixed) = Measure();
            bool fixedOnly = push >= MaxPushes;
            int chosen = fixedOnly || (pushedByMover && deepestFixed >= 0) ? deepestFixed : deepest;
            if (chosen < 0)
            {
                return;
            }

            ref var body = ref CollectionsMarshal.AsSpan(bodies)[chosen];
            var surface = new Surface(body.Normal, body.SpeedAlongNormal(position) / stepSeconds);
            float impact = Math.Max(0, surface.Speed - Vector2.Dot(velocity, surface.Normal));
            contacts.Add(new Contact(body.Obstacle.Id, surface.Normal, impact));
            PushOut(surface, -body.Gap, impact, last);
            pushedByMover = body.Obstacle.Moves;
            last = surface;
        }
    }

    private (int Deepest, int DeepestFixed) Measure()
    {
        var all = CollectionsMarshal.AsSpan(bodies);
        (int deepest, int deepestFixed) = (-1, -1);
        for (int i = 0; i < all.Length; i++)
        {
            float gap = all[i].Measure(position, radius);
            if (gap >= -Tolerance)
            {
                continue;
            }

            if (deepest < 0 || gap < all[deepest].Gap)
            {
                deepest = i;
            }

            if (!all[i].Obstacle.Moves && (deepestFixed < 0 || gap < all[deepestFixed].Gap))
            {
                deepestFixed = i;
            }
        }

        return (deepest, deepestFixed);
    }

    private void PushOut(Surface surface, float depth, float impact, Surface last)
    {
        velocity += surface.Normal * impact;
        float facing = Vector2.Dot(surface.Normal, last.Normal);
        float opening = 1 - (facing * facing);
        if (facing >= 0 || opening < NarrowestWedge)
        {
            position += surface.Normal * Math.Min(depth, stride);
            return;
        }

        // In a wedge, leaving one side head-on would enter the other: back out along it instead.
        var way = (surface.Normal - (last.Normal * facing)) / opening;
        position += Limited(way * depth, stride);
        if (Vector2.Dot(velocity, last.Normal) < last.Speed)
        {
            velocity = Limited((last.Normal * last.Speed) + (way * (surface.Speed - (last.Speed * facing))), MaxSqueezeSpeed);
        }
    }

    /// <summary>A touched surface, and how fast it advances along its normal.</summary>
    private readonly record struct Surface(Vector2 Normal, float Speed);

    /// <summary>An obstacle part of the way through the step, and where the circle stands to it.</summary>
    private struct Body(Obstacle obstacle)
    {
        public readonly Obstacle Obstacle = obstacle;
        public float Gap = float.MaxValue;
        public Vector2 Normal;
        private Vector2 origin = obstacle.Start.Position;
        private Rotation rotation = new(obstacle.Start.Angle);

        public void Advance(float share)
        {
            origin = Obstacle.Start.Position + (Obstacle.Shift * share);
            if (Obstacle.Turn != 0)
            {
                rotation = new Rotation(Obstacle.Start.Angle + (Obstacle.Turn * share));
            }
        }

        public float Measure(Vector2 center, float radius)
        {
            var local = rotation.Undo(center - origin);
            if (!Obstacle.Shape.Bounds.Overlaps(Box.Around(local, radius + Skin)))
            {
                return Gap = float.MaxValue;
            }

            Gap = Obstacle.Shape.DistanceTo(local, out var normal) - radius;
            Normal = rotation.Apply(normal);
            return Gap;
        }

        /// <summary>World units a step.</summary>
        public readonly float SpeedAlongNormal(Vector2 center) =>
            Vector2.Dot(Obstacle.Shift, Normal) + (Obstacle.Turn * Vector2.Cross(center - origin, Normal));
    }
}
