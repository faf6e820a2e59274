/*
 * Reports touches on the jump button in two ways: isPressed for as long as it is held, and Pressed
 * once at the moment it goes down. PlayerControls needs both, because a tap that is over before
 * its next Update would never be seen in isPressed.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;

namespace Tumblix.Game.Levels.Screens.Hud;

/// <summary>The on-screen jump button, which acts for as long as it is held. Its ring shows the jump-force pool.</summary>
public sealed class ButtonTouchControlls : Widget
{
    private const float Diameter = 112;

    private readonly Func<float> jumpForcePool;

    /// <summary>
    /// Starts invisible; PlayerControls fades it in while a pointer is in use.
    /// </summary>
    public ButtonTouchControlls(Func<float> jumpForcePool) =>
        (this.jumpForcePool, TakesPointer, Width, Height, Opacity) = (jumpForcePool, true, Diameter, Diameter, 0);

    public event Action? Pressed;

    public bool isPressed { get; private set; }

    protected override bool OnPointerDown(Pointer pointer)
    {
        isPressed = true;
        Pressed?.Invoke();
        return true;
    }

    protected override void OnPointerUp(Pointer pointer) => isPressed = false;

    /// <summary>
    /// A cancelled touch gets no regular release, so without this the orb would go on jumping.
    /// </summary>
    protected override void OnPointerCancel() => isPressed = false;

    protected override void Draw(Painter painter)
    {
        var color = isPressed ? Palette.Accent : Palette.Dim;
        RingButtonArt.Draw(painter, Area, Icon.ArrowFatUp, jumpForcePool(), color, IsHovered ? 1 : 0);
    }
}
