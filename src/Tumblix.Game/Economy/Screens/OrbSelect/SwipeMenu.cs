using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Economy.Screens.OrbSelect;

/// <summary>
/// The carousel of orbs. It is swiped, scrolled or stepped through with keys, and comes to rest on the nearest orb.
/// </summary>
public sealed class SwipeMenu : Widget
{
    /// <summary>The share of the way to its target that the carousel covers in a sixtieth of a second.</summary>
    private const float smoothTime = 0.1f;

    private const float shrinkFactor = 0.55f;
    private const int Last = Halvex.numberOfTotalOrbs - 1;

    /// <summary>How many orbs fit side by side.</summary>
    private const float OrbsInView = 4.8f;

    /// <summary>How far a drag can pull beyond the first and the last orb, in orbs.</summary>
    private const float Overscroll = 0.4f;

    private readonly Action<int> onOrbChanged;
    private float? draggedAt;

    /// <summary>In orbs: 0 has the first in the middle.</summary>
    private float scroll_pos;

    /// <param name="onOrbChanged">Told each orb that the carousel heads for.</param>
    public SwipeMenu(Action<int> onOrbChanged)
    {
        (this.onOrbChanged, TakesPointer, Focusable) = (onOrbChanged, true, true);
        menuOrbs = [.. Enumerable.Range(0, Last + 1).Select(orb => new MenuOrb2(orb, () => ChangeToOrbOfIndex(orb)))];
        Add(menuOrbs.Select(tile => tile.Aligned(Align.Center)));
        Add(Arrow(-1, Icon.CaretLeft, Key.PadLeftShoulder).Aligned(Align.Start));
        Add(Arrow(1, Icon.CaretRight, Key.PadRightShoulder).Aligned(Align.End));
    }

    public IReadOnlyList<MenuOrb2> menuOrbs { get; }

    /// <summary>The orb that is in the middle, or on its way there.</summary>
    public int new_i { get; private set; }

    private float Pitch => Size.X / OrbsInView;

    public void ChangeToOrbOfIndex(int i)
    {
        i = Math.Clamp(i, 0, Last);
        if (i != new_i)
        {
            onOrbChanged(new_i = i);
        }
    }

    /// <summary>Puts an orb in the middle at once, and reports it even if it was there.</summary>
    public void JumpTo(int i)
    {
        scroll_pos = i;
        onOrbChanged(new_i = i);
    }

    protected override void Animate(float seconds)
    {
        if (draggedAt is null)
        {
            float next = float.Lerp(new_i, scroll_pos, MathF.Pow(1 - smoothTime, 60 * seconds));
            scroll_pos = Math.Abs(next - new_i) < 0.001f ? new_i : next;
        }

        foreach (var tile in menuOrbs)
        {
            float place = tile.orbNr - scroll_pos, distance = Math.Abs(place), nearness = Ease.InOut(Math.Max(0, 1 - distance));
            tile.Offset = new(MathF.Round(Pitch * (place - 0.06f * (place - Math.Clamp(place, -1, 1)) * distance)), 0);
            tile.Opacity = Math.Clamp((OrbsInView / 2 - distance) * 3, 0, 1);
            tile.Visible = tile.Opacity > 0;
            tile.Present(float.Lerp(shrinkFactor, 1, nearness), 1 - nearness, ShowsFocus && tile.orbNr == new_i);
        }
    }

    protected override bool WantsDrag(Vector2 travel) => true;

    protected override bool OnPointerDown(Pointer pointer)
    {
        draggedAt = pointer.Position.X;
        return true;
    }

    protected override void OnPointerDrag(Pointer pointer)
    {
        scroll_pos = Math.Clamp(scroll_pos - (pointer.Position.X - draggedAt ?? 0) / Pitch, -Overscroll, Last + Overscroll);
        draggedAt = pointer.Position.X;
    }

    protected override void OnPointerUp(Pointer pointer)
    {
        draggedAt = null;
        ChangeToOrbOfIndex((int)MathF.Round(scroll_pos));
    }

    protected override void OnPointerCancel() => draggedAt = null;

    protected override bool OnWheel(Vector2 position, Vector2 notches)
    {
        ChangeToOrbOfIndex(new_i + (int)MathF.Round(notches.X - notches.Y));
        return true;
    }

    protected override bool OnKey(KeyPress press)
    {
        ChangeToOrbOfIndex(new_i + (int)press.Direction.X);
        return press.Direction.X != 0;
    }

    private IconButton Arrow(int step, Icon icon, Key shoulder) =>
        new IconButton(icon, "", () => ChangeToOrbOfIndex(new_i + step), ButtonKind.Quiet, Button.CompactHeight)
            .With(arrow => arrow.Focusable = false).Shortcut(shoulder).ShownWhen(() => new_i + step is >= 0 and <= Last);
}
