/*
 * Creates the online panels, draws the account button and handles what panels and requests report
 * back. WithAccount is the gate for actions that need an account: it runs them at once, or opens
 * the creation panel and may keep them in afterSignIn until OnSignedIn. Handlers that follow a
 * change on the server call NoteChangeOnServer, which makes an OnlineTab search again. The offline
 * badge depends on hasFailedToConnect, which Update lowers once a request has arrived.
 */
using Tumblix.Engine.Drawing;
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Online.Screens.Account;
using Tumblix.Game.Online.Screens.Community;
using Tumblix.Game.Online.Screens.Store;

namespace Tumblix.Game.Online.Screens;

// The account button, the panels, and what each outcome opens or says.
public sealed partial class EventHandlerCustomMaps
{
    private const float ButtonHeight = 48;
    private const float WidestButton = 260;

    public readonly CreateProfilePanel context_createProfile;
    public readonly EmailPanel emailPanel = [];
    public readonly RetrievalPanel retrievalPanel;
    public readonly VerificationCodePanel codePanel;
    public readonly OnlinePlayerProfileHandler onlineProfileHandler, localProfileHandler;
    public readonly TeamProfileHandler teamProfileHandler;
    public readonly UploadPanel uploadPanel;
    public readonly StoreMapPreview preview;
    public readonly SendReportConext mapReport = new(SendReportConext.ReportingType.Map);
    public readonly SendReportConext userReport = new(SendReportConext.ReportingType.User);

    public Card btn_showOnlineProfile = null!;
    public Widget noInternetBadge = null!;

    /// <summary>What the player was about to do when asked for an account.</summary>
    private Action? afterSignIn;

    public EventHandlerCustomMaps(ILibraryScreen library)
    {
        Library = library;
        // The two panels need each other. This one is made first because RetrievalPanel's
        // constructor takes it, and its lambda reads the retrievalPanel field only when called, by
        // which time it is set.
        codePanel = new() { OnVerificationCodeVerifiedSuccessfully = OnSignedIn, OnNewCodeWanted = () => retrievalPanel!.Open() };
        retrievalPanel = new(codePanel);
        // Unlike the lambda above, retrievalPanel.Open is bound to its object here and now, so
        // retrievalPanel has to be assigned before.
        context_createProfile = new() { OnUserCreatedSuccessful = OnSignedIn, OnRetrieveInstead = retrievalPanel.Open };
        (onlineProfileHandler, localProfileHandler) = (new(this, isLocalPlayer: false), new(this, isLocalPlayer: true));
        (teamProfileHandler, preview) = (new(this), new(this));
        uploadPanel = new() { OnMapUploadComplete = OnMapUploadComplete };
    }

    /// <summary>From a failure until the server has answered something again.</summary>
    private bool IsOffline => hasFailedToConnect && !App.DatabaseCaller.LastRequestArrived;

    /// <summary>
    /// Storing the result makes recovery stick: once a request has arrived the flag falls, and a
    /// later one that does not arrive brings the badge back only if OnConnectionError is called
    /// again.
    /// </summary>
    protected override void Update() => hasFailedToConnect = IsOffline;

    protected override Widget Build() => new Stack
    {
        context_createProfile, emailPanel, retrievalPanel, codePanel, onlineProfileHandler, localProfileHandler,
        teamProfileHandler, uploadPanel, preview, mapReport, userReport,
        AccountButton(),
    };

    private Card AccountButton()
    {
        string server = Device.Server.IsOnThisDevice ? I18n["server-on-this-device"] : ServerLine.HostOf(Device.Server);
        noInternetBadge = new Row(Space.XS)
        {
            new IconView(Icon.CloudSlash, 14, Palette.Bad),
            new Label(I18n["no-connection"], Styles.Small.In(Palette.Bad)),
        };
        // With resumes false, a guest who creates an account from here is not taken on to the
        // profile afterwards.
        btn_showOnlineProfile = new(() => WithAccount(ShowLocalProfile, resumes: false))
        {
            new Row(Space.S)
            {
                new IconView(Icon.UserCircle, 30).Observing(icon => icon.Color = Account.Exists ? Palette.Accent : Palette.Dim),
                new Column(justify: Align.Center)
                {
                    new Label(() => I18n[Account.Exists ? "account-own" : "account-create"], Styles.Strong with { Size = 15 }),
                    new Label(server, Styles.Small).ShownWhen(() => !IsOffline),
                    noInternetBadge.ShownWhen(() => IsOffline),
                },
            },
        };
        btn_showOnlineProfile.CornerRadius = Corner.Button;
        return btn_showOnlineProfile.Tall(ButtonHeight).AtMost(WidestButton).Padded(new(Left: Space.S + 2, Right: Space.M));
    }

    /// <summary>Does something that needs an account; a guest is asked to create one first.</summary>
    private void WithAccount(Action action, bool resumes = true)
    {
        if (Account.Exists)
        {
            action();
            return;
        }

        // Overwritten even with null, so an older wish cannot come back: a guest who pressed like,
        // closed the panel and then pressed the account button gets no like after signing in.
        afterSignIn = resumes ? action : null;
        context_createProfile.Open();
    }

    private void OnSignedIn(bool wasWaiting)
    {
        App.Toasts.Show(I18n["account-welcome", Account.Name]);
        NoteChangeOnServer();

        // A player who has left the panel may have selected another map by now, or deleted the one to publish.
        var resume = wasWaiting ? afterSignIn : null;
        // Cleared before the call, since the action may itself go through WithAccount, and cleared
        // too when it is not resumed.
        afterSignIn = null;
        resume?.Invoke();
    }

    private void OnUserDeletedSuccessfully()
    {
        localProfileHandler.Close();
        NoteChangeOnServer();
        App.Toasts.Show(I18n["account-deleted"]);
    }

    private void OnUserDeletedFailed()
    {
        // Only a refusal as unauthorised, with the screen still alive, leads to the offer to
        // forget the account on this device. Other failures end in the toast.
        if (!IsAlive || !App.DatabaseCaller.LastRequestWasUnauthorised)
        {
            App.Toasts.ShowFailure(I18n["account-delete-failed"]);
            return;
        }

        // An account that was deleted on another device would otherwise hold this one for good.
        AskFirst(I18n["account-forget"], I18n["account-forget_d", Account.Name], I18n["account-forget-confirm"], () =>
        {
            Account.Forget();
            localProfileHandler.Close();
        });
    }

    private void OnMapUploadComplete()
    {
        NoteChangeOnServer();
        Library.ShowTab(CustomMapsTab.Downloaded);
        App.Toasts.Show(I18n["store-published"]);
    }

    /// <summary>
    /// Called by DeleteMap once the deletion has succeeded, before the copies on this device are
    /// dealt with.
    /// </summary>
    private void OnMapDeletedSuccessfully()
    {
        preview.Close();
        NoteChangeOnServer();
        App.Toasts.Show(I18n["store-deleted"]);
    }

    private void OnMapDeletedFailed() => App.Toasts.ShowFailure(I18n["store-delete-failed"]);
}
