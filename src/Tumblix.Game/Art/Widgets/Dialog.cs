using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;

namespace Tumblix.Game.Art.Widgets;

/// <summary>
/// A titled panel over the screen, with a body, a row of actions and a way out. Open it with <c>Scenes.Show</c>.
/// </summary>
public class Dialog : Modal
{
    public const float NormalWidth = 560;

    private readonly IconButton close;

    public Dialog(string title, Icon icon = Icon.None, float width = NormalWidth)
    {
        close = new IconButton(Icon.XCircle, "", Dismiss, ButtonKind.Quiet, Button.CompactHeight).GoBackOnKeycodeEsc();
        Title = new(title, Styles.Heading);
        Add(new Panel(gap: Space.L)
        {
            new Row(Space.S + Space.XS) { icon == Icon.None ? null : new IconView(icon, 28), Title.Grows(), close },
            Body,
            Actions.ShownWhen(() => Actions.Children.Count > 0),
        }.AtMost(width).Aligned(y: Align.Center).With(panel => panel.Color = Palette.Panel));
    }

    public Label Title { get; }

    public Column Body { get; } = new(Space.M);

    /// <summary>The buttons at the bottom; the main action goes last.</summary>
    public Row Actions { get; } = new(Space.S + Space.XS, Align.End);

    /// <summary>Called when the player leaves by the corner button or the back key.</summary>
    public Action? Dismissed { get; init; }

    /// <summary>False for a question that must be answered.</summary>
    public bool CanDismiss
    {
        get => close.Visible;
        set => close.Visible = value;
    }

    /// <summary>Says something, with one button to go on.</summary>
    public static Dialog Notice(string title, string sentence, string ok, Icon icon = Icon.Info)
    {
        var dialog = new Dialog(title, icon) { Body = { new Paragraph(sentence, Styles.Body) } };
        dialog.Actions.Add(new Button(ok, dialog.Dismiss, ButtonKind.Primary).AtLeast(140));
        return dialog;
    }

    /// <summary>Asks before something is destroyed. The focus starts on the safe answer.</summary>
    /// <param name="confirm">Makes the confirming control from what it must call.</param>
    public static Dialog Confirm(string title, string sentence, string cancel, Func<Action, Widget> confirm, Action onConfirm)
    {
        var dialog = new Dialog(title, Icon.Warning) { Body = { new Paragraph(sentence, Styles.Body) } };
        dialog.Actions.Add(new Button(cancel, dialog.Dismiss).AsMainAction().AtLeast(140));
        dialog.Actions.Add(confirm(() =>
        {
            dialog.Remove();
            onConfirm();
        }).AtLeast(180));
        return dialog;
    }

    public void Dismiss()
    {
        Remove();
        Dismissed?.Invoke();
    }
}
