
namespace Tumblix.Simulation;

/// <summary>One orb as a moving thing: steering, jumping, and what power-ups do to it.</summary>
public sealed class OrbBody
{
    public const float Radius = 0.5f;

    private const float Mass = 1.5f;
    private const float refillPerIteration = 0.05f;
    private const float threshhold = 1;
    private const float m_MovementSmoothing = 0.05f;
    private const float m_loweredGravityScale = 0.7f;
    private const float SpeedPunchLift = 500;
    private const float ThrustPerStrength = 0.1f;

    public OrbState State = new();

    /// <summary>What the next steps act on, until it is set again.</summary>
    public OrbInput Input { get; set; }

    /// <summary>The force of a jump with a full pool. It starts as that of an orb without upgrades.</summary>
    public float m_JumpForce { get; set; } = 917;

    /// <summary>World units a second at full input. It starts as that of an orb without upgrades.</summary>
    public float speed { get; set; } = 8;

    public Vector2 Position => State.Position;

    public Vector2 Velocity => State.Velocity;

    /// <summary>Where it was one step ago.</summary>
    public Vector2 PreviousPosition { get; private set; }

    /// <summary>What happened in the last step.</summary>
    public OrbEvents Events { get; internal set; }

    /// <summary>The speed lost in the last step's <see cref="OrbEvents.Hit"/>, pointing away from what was hit.</summary>
    public Vector2 Impact { get; private set; }

    /// <param name="blend">From 0, one step ago, to 1, now.</param>
    public Vector2 PositionAt(float blend) => Vector2.Lerp(PreviousPosition, Position, blend);

    /// <summary>Moves the orb at once. It keeps its velocity and its effects.</summary>
    public void MoveTo(Vector2 position)
    {
        PreviousPosition = State.Position = position;
        State.Touches = default;
        State.Carrier = null;
    }

    /// <summary>Puts the orb down at rest with a full pool, and ends every effect.</summary>
    public void Reset(Vector2 position)
    {
        State = new OrbState();
        Input = default;
        Events = OrbEvents.None;
        MoveTo(position);
    }

    public void SetLowGravity(bool on) => State.GravityScale = on ? m_loweredGravityScale : 1;

    /// <summary>While it floats, the orb keeps its height and cannot jump.</summary>
    public void SetFloating(bool on) => State.floatingHorizontal = on;

    public void SpeedPunch(int strength) => State.Force += new Vector2(strength, SpeedPunchLift);

    public void ThrustJump(int strength) => State.Velocity.Y = strength * ThrustPerStrength;

    /// <summary>The first half of a step: turns the input and the forces into the velocity to move with.</summary>
    internal void Accelerate()
    {
        PreviousPosition = Position;
        Events = OrbEvents.None;
        Impact = default;
        State.Velocity.X =
            Spring.Step(Velocity.X, speed * Input.Move, ref State.m_Velocity, m_MovementSmoothing, PhysicsStep.Seconds);

        // A lasting touch gives the jump back at the top of the last one. This is what climbs walls.
        State.m_Grounded |= Input.Jump && State.Touches.Any && State.jumpForcePool > 0.999f && Velocity.Y < 0.001f;
        if (State.floatingHorizontal)
        {
            State.Velocity.Y = 0;
        }
        else
        {
            State.Velocity.Y -= Gravity.Pull * State.GravityScale * PhysicsStep.Seconds;
            if (Input.Jump && State.m_Grounded)
            {
                Jump();
            }
        }

        State.Velocity += State.Force * (PhysicsStep.Seconds / Mass);
        State.Force = default;
        State.jumpForcePool = Math.Min(State.jumpForcePool + refillPerIteration, threshhold);
    }

    internal void Hit(Vector2 impact)
    {
        Events |= State.hasJumpedInTheMeanTime ? OrbEvents.Hit | OrbEvents.Landed : OrbEvents.Hit;
        Impact += impact;
        State.m_Grounded = true;
        State.hasJumpedInTheMeanTime = false;
    }

    private void Jump()
    {
        State.Force.Y += m_JumpForce * State.jumpForcePool;
        State.jumpForcePool = 0;
        State.m_Grounded = false;
        State.hasJumpedInTheMeanTime = true;
        Events |= OrbEvents.Jumped;
    }
}
