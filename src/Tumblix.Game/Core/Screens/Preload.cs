/*
 * Runs the start sequence as a routine, because it may have to wait for the version check and then
 * for the player to close a notice about lost preferences. Migrations run first, and the stored
 * settings are applied after both waits. If the version is accepted, the next scene loads while
 * the bar follows it; otherwise the layout switches to the update panel and the sequence ends
 * there.
 */
using Tumblix.Engine.Timing;
using Tumblix.Game.Art;

namespace Tumblix.Game.Core.Screens;

/// <summary>The first scene: repairs old data, checks the version, applies the settings and goes on to the main menu.</summary>
public sealed partial class Preload : GameComponent
{
    private bool testValid = true;

    protected override void Start() => _ = ManualStart();

    private async Routine ManualStart()
    {
        App.Migrations.RunPending();
        App.Push.Start(ReportDependencies);
        if (App.VersionCheck.IsDue)
        {
            await App.VersionCheck.UpdateNewVersionInfo(Wait);
        }

        if (App.LostPreferences is { } path)
        {
            var notice = ShowNotice(I18n["lost-preferences"], I18n["lost-preferences_d", path], Icon.Warning);
            await Wait.Until(() => !notice.IsAlive);
        }

        ApplyRemoteSettings();
    }

    private void ReportDependencies(bool resolved)
    {
        if (resolved)
        {
            Debug.Log("The push service's dependencies are resolved.");
        }
        else
        {
            Debug.LogError("The push service's dependencies could not be resolved.");
        }
    }

    private void ApplyRemoteSettings()
    {
        testValid = App.VersionCheck.IsAccepted;
        App.ApplyStoredSettings();
        Debug.Log($"Test valid = {testValid}");
        if (testValid)
        {
            ShowDueReminder();
            // The target is whichever scene follows this one in Scenes.Entries, so reordering the
            // entries changes where the game goes from here.
            loadingBar.DiplayProgress(Scenes.LoadAsync(Scenes.Entries[Scenes.ActiveIndex + 1].Name));
        }
    }

    private void ShowDueReminder()
    {
        if (App.Notifications.OpenedBy is { } reminder)
        {
            App.Toasts.Show($"{reminder.Title}\n{reminder.Text}", Icon.Bell);
            AnalyticsManager.Event_appOpenedViaPushNotification();
        }
    }

    private void OpenUpdatePage()
    {
        if (!Halvex.OpenAppStorePage())
        {
            // AppStorePage cannot be null here as long as the layout offers the update button only
            // when there is a page.
            App.Toasts.ShowFailure(I18n["cannot-open", Halvex.AppStorePage!.Uri]);
        }
    }
}
