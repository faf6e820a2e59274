/*
 * Shows key caps for moving and jumping and fades them out shortly after the HUD wakes. A caller
 * can hold them up with Keep, make one of the two rows pulse, and let them go with FadeSoon. The
 * fade routine is the shared state: Keep has to stop it before it sets the opacity.
 */
using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>Names the keys for moving and jumping, and fades once the player has had time to read them.</summary>
public sealed class ControlHints(int playerNR) : GameComponent
{
    private const float ShownSeconds = 1.1f;
    private const float FadeSeconds = 0.7f;

    /// <summary>Pulses a second.</summary>
    private const float PulseRate = 1.5f;

    private readonly Row move = new(Space.S);
    private readonly Row jump = new(Space.S);
    private Routine? fade;

    public bool StressesMoving { get; set; }

    public bool StressesJumping { get; set; }

    /// <summary>Keeps the hints up, whatever the settings say, until <see cref="FadeSoon"/>.</summary>
    public void Keep()
    {
        // A fade still running would overwrite the opacity set on the next line.
        fade?.Stop();
        Opacity = 1;
    }

    public void FadeSoon() => fade = Fade();

    protected override void Awake()
    {
        // With hints turned off, the fade started below runs from 0 to 0 and shows nothing.
        Opacity = Settings.ControllHintsEnabled ? 1 : 0;
        move.Add(Cap(keys => keys.Left), Cap(keys => keys.Right), Caption("hint-move"));
        jump.Add(Cap(keys => keys.Jump), Caption("hint-jump"));
        FadeSoon();
    }

    protected override Widget Build() => new Row(Space.L) { move, jump }.ShownWhen(() => Input.LastDevice != InputDevice.Touch);

    protected override void Animate(float seconds)
    {
        // The scale swings between 1.00 and 1.12. It follows real time, so slowed game time does
        // not slow the pulse.
        var pulse = new Vector2(1.06f + 0.06f * MathF.Sin((float)Time.RealNow * PulseRate * MathF.Tau));
        (move.Scale, jump.Scale) = (StressesMoving ? pulse : Vector2.One, StressesJumping ? pulse : Vector2.One);
    }

    /// <summary>
    /// The text is looked up again through Observing, so the cap changes when the player switches
    /// from keyboard to gamepad.
    /// </summary>
    private KeyCap Cap(Func<KeyNames, string> key) =>
        new KeyCap("") { Color = Palette.Text }.Observing(cap => cap.Text = I18n[key(KeyNames.Of(playerNR, Input.LastDevice))]);

    private Label Caption(string key) => new Label(I18n[key], Styles.Body).Margined(new(Left: Space.XS));

    private async Routine Fade()
    {
        await Wait.Seconds(ShownSeconds);
        // Read after the wait, so the fade begins at the opacity of that moment without a jump.
        float from = Opacity;
        await Wait.Over(FadeSeconds, t => Opacity = from * (1 - t));
    }
}
