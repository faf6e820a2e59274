using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens;

/// <summary>
/// A dialog that talks to the server. The component stays in the scene and holds the state, while the dialog is made anew
/// for each showing; so it always opens on top, and a request outlives the player's closing it.
/// </summary>
public abstract class OnlinePanel : GameComponent
{
    private Dialog? dialog;

    public bool IsOpen => dialog is { IsAlive: true };

    /// <summary>Whether the panel's request is under way.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>What went wrong last, as a sentence; empty when nothing did.</summary>
    protected string Problem { get; set; } = "";

    protected OnlineAccount Account => App.OnlineAccount;

    protected DatabaseCaller DatabaseCaller => App.DatabaseCaller;

    public void Open()
    {
        Close();
        Problem = "";
        dialog = Scenes.Show(BuildDialog());
    }

    public void Close() => dialog?.Remove();

    protected abstract Dialog BuildDialog();

    /// <summary>Keeps the panel busy until a request has called back. An answer after the scene has gone is dropped.</summary>
    protected void Request<T>(Action<Action<T>> send, Action<T> answered)
    {
        if (IsBusy)
        {
            return;
        }

        (IsBusy, Problem) = (true, "");
        send(answer =>
        {
            IsBusy = false;
            if (IsAlive)
            {
                answered(answer);
            }
        });
    }

    protected void Request(Action<Action<bool>> send, Action succeeded, Action failed) =>
        Request<bool>(send, success => (success ? succeeded : failed)());

    /// <summary>Says in the dialog what went wrong, or in a toast when the player has closed it meanwhile.</summary>
    protected void Fail(string textKey)
    {
        Problem = I18n[textKey];
        if (!IsOpen)
        {
            App.Toasts.ShowFailure(Problem);
        }
    }

    protected Button RequestButton(string textKey, Action send, Icon icon = Icon.None) =>
        new Button(I18n[textKey], icon, send, ButtonKind.Primary) { BusyText = I18n["loadinglevel"] }
            .Observing(button => button.IsBusy = IsBusy);

    /// <summary>Unlike a disabled field it keeps the focus, so that a second Enter cannot land on some other button.</summary>
    protected TextField LockedWhileBusy(TextField input) => input.Observing(_ => input.IsReadOnly = IsBusy);

    protected Paragraph Sentence(string textKey) => new(I18n[textKey], Styles.Body.In(Palette.Dim));

    protected Remark ProblemLine() => Remark.Problem(() => Problem);
}
