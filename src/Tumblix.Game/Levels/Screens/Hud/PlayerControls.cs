using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>
/// One player's keys, gamepad, joystick and buttons. They are read every frame, and a tap that falls between two physics
/// steps is kept for the next, so that no press is lost and the frame rate changes nothing.
/// </summary>
public sealed class PlayerControls(PlayerController player) : GameComponent
{
    /// <summary>The share of the joystick's travel that gives full speed.</summary>
    private const float FullTilt = 0.7f;
    private const float FadeSeconds = 0.25f;

    private readonly string horizontalInputString = Controls.Horizontal + player.playerNR;
    private readonly string jumpInputString = Controls.Jump + player.playerNR;
    private readonly string abilityInputString = Controls.Ability + player.playerNR;
    private float m_move;
    private float tappedMove;
    private bool m_jump;
    private bool tappedJump;

    /// <summary>The jump key also confirms in menus, and the press that began a run must not jump off the pad.</summary>
    private bool awaitsFreshJump = true;

    public Joystick joystick { get; } = new();

    public ButtonTouchControlls jump { get; } = new(() => player.Orb.State.jumpForcePool);

    public SpecialAbilityInGame btn_specialAbility { get; } = new(player);

    /// <summary>Whether the joystick is there and the movement keys act.</summary>
    public bool OffersMoving { get; set; } = true;

    /// <summary>Whether the ability button is there and its key acts.</summary>
    public bool OffersAbility { get; set; } = true;

    private bool IsPlaying => Time.Scale > 0 && !player.hasFinishedTheRun;

    /// <summary>Hands the input to the orb. Call before each physics step.</summary>
    public void Steer()
    {
        player.Move(m_move != 0 ? m_move : tappedMove, m_jump || tappedJump);
        (tappedMove, tappedJump) = (0, false);
    }

    public void Forget() => (m_move, tappedMove, m_jump, tappedJump, awaitsFreshJump) = (0, 0, false, false, true);

    protected override void Awake()
    {
        joystick.IsFixed = Settings.FixedJoystick;
        btn_specialAbility.Clicked += UseAbility;
        jump.Pressed += () => tappedJump = IsPlaying;
    }

    protected override Widget Build() => new Stack
    {
        joystick.ShownWhen(() => OffersMoving),
        new Row(Space.L, Align.End, Align.End)
        {
            jump.Margined(new(Bottom: Space.S)),
            new Column(Space.XS, align: Align.Center)
            {
                btn_specialAbility,
                new Stack { new KeyCap("").Observing(NameAbilityKey).Centered() }.Tall(Space.L),
            }.ShownWhen(() => OffersAbility),
        }.Aligned(Align.End, Align.End).Margined(new(Right: Space.XL, Bottom: Space.M)),
    }.ShownWhen(() => !player.hasFinishedTheRun);

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        float stick = Math.Clamp(joystick.Horizontal / FullTilt, -1, 1);
        m_move = !OffersMoving ? 0 : stick != 0 ? stick : Input.GetAxis(horizontalInputString);
        tappedMove = m_move != 0 && player.Orb.Input.Move == 0 ? m_move : tappedMove;

        bool wentDown = Input.GetButtonDown(jumpInputString);
        if (wentDown)
        {
            Debug.Log("Jump pressed.");
        }

        awaitsFreshJump &= !wentDown;
        tappedJump |= wentDown;
        m_jump = jump.isPressed || (!awaitsFreshJump && Input.GetButton(jumpInputString));

        if (Input.GetButtonDown(abilityInputString))
        {
            UseAbility();
        }
    }

    protected override void Animate(float seconds) =>
        joystick.Opacity = jump.Opacity = Ease.Towards(jump.Opacity, Input.UsesPointer ? 1 : 0, seconds, FadeSeconds);

    private void UseAbility()
    {
        if (IsPlaying && OffersAbility)
        {
            player.AbilityActivate();
        }
    }

    private void NameAbilityKey(KeyCap cap) => (cap.Text, cap.Visible) = (
        I18n[KeyNames.Of(player.playerNR, Input.LastDevice).Ability],
        Input.LastDevice != InputDevice.Touch && Settings.ControllHintsEnabled);
}
