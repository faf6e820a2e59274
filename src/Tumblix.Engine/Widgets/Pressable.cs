using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;

namespace Tumblix.Engine.Widgets;

/// <summary>The behaviour of anything that is clicked, tapped or confirmed with a key. Subclasses give it a look.</summary>
public class Pressable : Widget
{
    private const float SettleSeconds = 0.15f;

    private bool isHeld;

    public Pressable(Action? onClick = null)
    {
        Clicked = onClick;
        (TakesPointer, Focusable) = (true, true);
    }

    public event Action? Clicked;

    /// <summary>Whether the back key presses it.</summary>
    public bool IsBack { get; set; }

    /// <summary>Keys that press it from anywhere in its layer.</summary>
    public IReadOnlyList<Key> Shortcuts { get; set; } = [];

    /// <summary>Eases between 0 and 1 as the mouse or the focus comes and goes.</summary>
    protected float Highlight { get; private set; }

    /// <summary>Eases between 0 and 1 as the control is pushed and let go.</summary>
    protected float Push { get; private set; }

    /// <summary>Does what a click does, if the control can be clicked.</summary>
    public void Click()
    {
        // The scene is on its way out, and a second click would act on it again.
        if (IsUsable && !Stage.Scenes.IsLoading)
        {
            Push = 1;
            Stage.AnnounceClick();
            OnClick();
        }
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected override void Animate(float seconds)
    {
        Highlight = Ease.Towards(
            Highlight, IsUsable && ((IsHovered && Stage.Input.UsesPointer) || ShowsFocus) ? 1 : 0, seconds, SettleSeconds);
        Push = isHeld ? 1 : Ease.Towards(Push, 0, seconds, SettleSeconds);
    }

    protected internal override bool OnPointerDown(Pointer pointer) => isHeld = pointer.Button == PointerButton.Primary;

    protected internal override void OnPointerDrag(Pointer pointer) => isHeld = Contains(pointer.Position);

    protected internal override void OnPointerCancel() => isHeld = false;

    protected internal override void OnPointerUp(Pointer pointer)
    {
        isHeld = false;
        if (Contains(pointer.Position))
        {
            Click();
        }
    }

    protected internal override bool OnKey(KeyPress press)
    {
        bool confirms = HasFocus && press.IsConfirm;
        if (confirms)
        {
            Click();
        }

        return confirms;
    }
}
