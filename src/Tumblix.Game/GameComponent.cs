/*
 * Gives components short access to the services of the app that owns their stage, and to its usual
 * notices, questions and messages. The service accessors go through App, which looks up the
 * stage's owner on each use, so no service is cached here. Dialogs are put up through Scenes and
 * returned to the caller, while toasts only report what happened.
 */
using Tumblix.Engine.Scenes;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;
using Tumblix.Game.Platform;

namespace Tumblix.Game;

/// <summary>
/// A component of this game. The common services are named like their types; the rest are on <see cref="App"/>.
/// </summary>
public abstract class GameComponent : Component
{
    /// <summary>
    /// Given to the timed button that AskBeforeReset uses where AskFirst has a plain danger button.
    /// </summary>
    private const int ResetCountdownSeconds = 3;

    /// <summary>
    /// Works only on a stage whose owner is a TumblixApp; the cast throws for an owner of another
    /// type.
    /// </summary>
    protected TumblixApp App => (TumblixApp)Stage.Owner;

    protected Device Device => App.Device;

    protected Prefs Prefs => App.Prefs;

    protected Halvex Halvex => App.Halvex;

    protected PreGame PreGame => App.PreGame;

    protected Bank Bank => App.Bank;

    protected Settings Settings => App.Settings;

    protected I18n I18n => App.I18n;

    protected AudioManager AudioManager => App.AudioManager;

    protected LocalLog LocalLog => App.LocalLog;

    protected AnalyticsManager AnalyticsManager => App.AnalyticsManager;

    protected void LoadSceneFading(string scene) => App.SceneTransition.LoadSceneFading(scene);

    protected Dialog ShowNotice(string title, string sentence, Icon icon = Icon.Info) =>
        Scenes.Show(Dialog.Notice(title, sentence, I18n["ok"], icon));

    /// <summary>Asks before something is destroyed.</summary>
    protected Dialog AskFirst(string title, string sentence, string confirm, Action onConfirm) => Scenes.Show(Dialog.Confirm(
        title, sentence, I18n["cancel"], yes => new Button(confirm, yes, ButtonKind.Danger), onConfirm));

    /// <summary>Asks before progress is erased, behind a countdown.</summary>
    protected Dialog AskBeforeReset(string title, string sentence, Action onConfirm) => Scenes.Show(Dialog.Confirm(
        title, sentence, I18n["cancel"], yes => new ActivateButtonAfterTime(ResetCountdownSeconds, yes), onConfirm));

    protected void CopyToClipboard(string text)
    {
        Device.Clipboard.Text = text;
        App.Toasts.Show(I18n["copied"]);
    }

    /// <summary>
    /// A false answer from the shell becomes a toast that names the address, so callers get no
    /// result to check.
    /// </summary>
    protected void OpenUrl(WebAddress address)
    {
        if (!Device.Shell.Open(address))
        {
            App.Toasts.ShowFailure(I18n["cannot-open", address.Uri]);
        }
    }
}
