/*
 * Leads the player from a typed name to a new account in two requests: one checks that the name is
 * available, the next creates the account under it. The fields name and isFree carry the state
 * between them, and each edit replaces name and clears isFree, so a check counts only for the text
 * it was made for. isFree also decides which of the two buttons is shown and which one Enter
 * presses. Leaving by the later button or by dismissing is noted in the account as a postponement,
 * while switching to retrieval is not.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Formats.Store;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Account;

/// <summary>Creates the account, under a name that has been checked since it was last changed.</summary>
public sealed class CreateProfilePanel : OnlinePanel
{
    private const int LongestName = 30;

    public TextField inp_playerName = null!;
    public Button btn_checkAvailablity = null!, btn_pickUsername = null!;
    public Remark txt_userNameNotAvailable = null!;

    /// <summary>
    /// The name as cleaned by the last edit, which both requests send. It outlives the dialog, so a
    /// rebuilt field starts with it.
    /// </summary>
    private string name = "";
    /// <summary>
    /// Holds only for the present value of name, so whatever changes the name has to clear it as
    /// well.
    /// </summary>
    private bool isFree;

    /// <summary>Told whether the player was still waiting in this panel.</summary>
    public required Action<bool> OnUserCreatedSuccessful { get; init; }

    public required Action OnRetrieveInstead { get; init; }

    public void OnPickUsernameInputChanged(string input)
    {
        // The placeholder NoName counts as no name at all, which leaves the check button disabled.
        // The cleaned text is written back into the field, so that the player sees exactly what
        // will be sent.
        name = input == StoreNames.NoName ? ""
            : StoreNames.CleanName(input.Length > LongestName ? TextBuffer.Cut(input, LongestName - 1) : input);
        (inp_playerName.Text, isFree, Problem) = (name, false, "");
        Debug.Log("Input changed.");
    }

    /// <summary>
    /// The field is wrapped in LockedWhileBusy because the reply does not say which name it is
    /// about: an edit made in between would be marked free by the answer for the old name.
    /// </summary>
    public void CheckUsername() =>
        Request(done => DatabaseCaller.CheckUserNameAvailability(name, done), OnNameCheckSuccessfull, OnNameCheckFailed);

    public void CreateUser() => Request(done => Account.Create(name, done), OnUserCreated, OnUserCreatedFailed);

    protected override Dialog BuildDialog()
    {
        // The Submitted handler looks up the buttons when Enter is pressed, so it may be set here
        // although they are only created below.
        inp_playerName = new(I18n["account-name"])
        {
            Text = name,
            Changed = OnPickUsernameInputChanged,
            Submitted = _ => (isFree ? btn_pickUsername : btn_checkAvailablity).Click(),
        };
        btn_checkAvailablity = RequestButton("check-availability", CheckUsername).EnabledWhen(() => name != "");
        btn_pickUsername = RequestButton("pick-username", CreateUser);

        // The focus belongs in the field, where Enter presses whichever of the two is shown.
        btn_checkAvailablity.IsMainAction = btn_pickUsername.IsMainAction = false;
        // Dismissing the dialog runs the same PutOff as the later button, so both ways out are
        // remembered alike.
        return new Dialog(I18n["account-create"], Icon.UserCircle, width: 620)
        {
            Dismissed = PutOff,
            Body =
            {
                Sentence("account-create_d"),
                new Well
                {
                    new Column(Space.S + Space.XS)
                    {
                        Benefit(Icon.CloudArrowUp, "account-benefit-publish"),
                        Benefit(Icon.Trophy, "account-benefit-records"),
                        Benefit(Icon.UsersThree, "account-benefit-teams"),
                    },
                },
                new Row(Space.M)
                {
                    LockedWhileBusy(inp_playerName).AsMainAction().Grows(),
                    new InputFieldLegthManager(inp_playerName, LongestName).Wide(48),
                },
                (txt_userNameNotAvailable = ProblemLine()),
                new Remark(Icon.CheckCircle, () => isFree && Problem == "" ? I18n["account-name-free"] : "", Palette.Go),
                new Row(Space.M)
                {
                    new ServerLine().Grows(),
                    new Button(I18n["account-retrieve-instead"], Icon.Key, RetrieveInstead, ButtonKind.Quiet).Compact(),
                },
            },
            Actions =
            {
                new Button(I18n["account-later"], PutOff),
                btn_checkAvailablity.ShownWhen(() => !isFree),
                btn_pickUsername.ShownWhen(() => isFree),
            },
        };
    }

    private Row Benefit(Icon icon, string textKey) =>
        new(Space.S + Space.XS) { new IconView(icon), new Paragraph(I18n[textKey], Styles.Body).Grows() };

    /// <summary>
    /// Setting the flag is enough: the pick button replaces the check button and the remark about
    /// the free name appears, since their conditions read isFree.
    /// </summary>
    private void OnNameCheckSuccessfull() => isFree = true;

    /// <summary>
    /// This runs both for a taken name and for a request that never got through, and
    /// LastRequestArrived tells the two apart.
    /// </summary>
    private void OnNameCheckFailed() => Fail(DatabaseCaller.LastRequestArrived ? "account-name-taken" : "error-network");

    private void OnUserCreated()
    {
        (name, isFree) = ("", false);
        // Read before Close, after which the panel would no longer count as open and the callback
        // could not learn whether the player was still here.
        bool wasOpen = IsOpen;
        Close();
        OnUserCreatedSuccessful(wasOpen);
    }

    private void OnUserCreatedFailed()
    {
        // Somebody may have taken the name meanwhile, which the next check will tell.
        isFree = false;
        Fail("account-create-failed");
    }

    private void PutOff()
    {
        Account.IsPutOff = true;
        Close();
    }

    /// <summary>
    /// Leaves IsPutOff alone, since the player is going on to another way of getting an account.
    /// </summary>
    private void RetrieveInstead()
    {
        Close();
        OnRetrieveInstead();
    }
}
