/*
 * Shows each message as a panel in one shared column and takes it away after a time that depends
 * on its length. The Show methods start Present and return at once, so several toasts run side by
 * side, each with its own routine. The column is the only record of what is on screen, and Present
 * reads it to replace repeats and to keep the number down.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Timing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>Short messages at the bottom of the screen that go by themselves and outlive scenes.</summary>
public sealed class Toasts : GameComponent
{
    private const int MostAtOnce = 3;
    private const float Widest = 720;
    private const float FadeSeconds = 0.2f;
    private const float BaseSeconds = 2.5f;
    private const float SecondsPerLetter = 0.04f;

    private readonly Column list = new(Space.S, Align.End, Align.Center);

    /// <summary>How much of the bottom of the stage the present screen needs for its own controls, which toasts keep clear of.</summary>
    public float Clearance { get; set; }

    public void Show(string sentence, Icon icon = Icon.CheckCircle) => _ = Present(sentence, new(icon, color: Palette.Go));

    public void ShowFailure(string sentence) => _ = Present(sentence, new(Icon.WarningCircle, color: Palette.Bad));

    public void ShowOutcome(bool success, string done, string failed)
    {
        if (success)
        {
            Show(done);
        }
        else
        {
            ShowFailure(failed);
        }
    }

    protected override Widget Build() =>
        list.Observing(column => column.Padding = new Insets(Space.XL, Space.XL, Space.XL, Space.XL + Clearance));

    private async Routine Present(string sentence, IconView icon)
    {
        // A repeated sentence replaces its earlier toast. The paragraph sits in a row and the row
        // in the panel, hence two parents up. This comes before the count, so a repeat among three
        // toasts pushes out no other.
        list.Descendants().OfType<Paragraph>().FirstOrDefault(text => text.Text == sentence)?.Parent!.Parent!.Remove();
        if (list.Children.Count >= MostAtOnce)
        {
            // New toasts are added at the end, so the first child is the oldest.
            list.Children[0].Remove();
        }

        var toast = new Panel { new Row(Space.S + Space.XS) { icon, new Paragraph(sentence, Styles.Body) } };
        (toast.Color, toast.TakesPointer) = (Palette.Raised, false);
        list.Add(toast.Padded(Insets.Of(Space.L, Space.S + Space.XS)).AtMost(Widest));

        await Wait.Over(FadeSeconds, t => (toast.Opacity, toast.Offset) = (t, new(0, Space.M * (1 - Ease.Out(t)))));
        // A sentence of 50 letters stays for 2.5 + 0.04 * 50 = 4.5 seconds between the fades.
        await Wait.RealSeconds(BaseSeconds + SecondsPerLetter * sentence.Length);
        await Wait.Over(FadeSeconds, t => toast.Opacity = 1 - t);
        toast.Remove();
    }
}
