/*
 * Takes the code from the player and exchanges it for the account through Account.Retrieve.
 * Success closes the panel and calls OnVerificationCodeVerifiedSuccessfully, while a failure keeps
 * it open with a message that fits the result. SentTo has to be set before the dialog is built,
 * since the sentence about the address is composed there. If the server has a mail folder, the
 * dialog also offers to show the newest file in it. Asking for a new code closes this panel and
 * leaves the rest to OnNewCodeWanted.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Account;

/// <summary>The second step of bringing an account to this device: it trades the mailed code for the account.</summary>
public sealed class VerificationCodePanel : OnlinePanel
{
    private const int LongestCode = 32;

    public TextField inp_validationCode = null!;
    public Button btn_validateValidationCode = null!;
    public Paragraph txt_validationCodeSentTo = null!;
    public Remark txt_validationCodeError = null!;

    /// <summary>Told whether the player was still waiting in this panel.</summary>
    public required Action<bool> OnVerificationCodeVerifiedSuccessfully { get; init; }

    public required Action OnNewCodeWanted { get; init; }

    /// <summary>Null when the code was asked for on an earlier visit.</summary>
    public string? SentTo { get; set; }

    public void ValidateVerificationCodeButtonClicked() =>
        Request<RetrievalResult>(done => Account.Retrieve(inp_validationCode.Text, done), result =>
        {
            if (result == RetrievalResult.Retrieved)
            {
                // Has to be read before Close, because the callback is to hear whether the player
                // was still waiting when the reply came.
                bool wasOpen = IsOpen;
                Close();
                OnVerificationCodeVerifiedSuccessfully(wasOpen);
                return;
            }

            // An expired code and a wrong one get different messages, so that the player knows
            // whether to ask for a new code or to type again. Results not listed fall through to
            // the network error.
            Fail(result switch
            {
                RetrievalResult.CodeExpired => "error-validation-time-expired",
                RetrievalResult.CodeWrong => "error-wrong-validation-code",
                RetrievalResult.Unreadable => "generic-error",
                _ => "error-network",
            });
        });

    protected override Dialog BuildDialog()
    {
        txt_validationCodeSentTo = Sentence("account-enter-code_d");
        // Without an address the general sentence stays. With one, its text is replaced by the
        // address between two translated halves, joined by single spaces.
        if (SentTo is not null)
        {
            txt_validationCodeSentTo.Text = $"{I18n["enter-code-sent-to1"]} {SentTo} {I18n["enter-code-sent-to2"]}";
        }

        inp_validationCode = new(I18n["account-code"])
        {
            MaxLength = LongestCode,
            Submitted = _ => btn_validateValidationCode.Click(),
        };
        btn_validateValidationCode = RequestButton("verify-code", ValidateVerificationCodeButtonClicked);
        return new Dialog(I18n["account-enter-code"], Icon.Key)
        {
            Body =
            {
                txt_validationCodeSentTo,
                Device.Server.MailFolder is { } folder ? WhereTheMailIs(folder) : null,
                LockedWhileBusy(inp_validationCode).AsMainAction(),
                (txt_validationCodeError = ProblemLine()),
            },
            Actions =
            {
                new Button(I18n["account-new-code"], AskAgain),
                btn_validateValidationCode.EnabledWhen(() => inp_validationCode.Text != ""),
            },
        };
    }

    /// <summary>
    /// Only built when Device.Server.MailFolder is not null; otherwise the dialog's body gets null
    /// in its place.
    /// </summary>
    private Well WhereTheMailIs(string folder) => new()
    {
        new Row(Space.M)
        {
            new Remark(Icon.Desktop, () => I18n["account-mail-folder", folder], Palette.Dim).Grows(),
            new IconButton(Icon.FolderOpen, I18n["account-show-mail"], () => Reveal(folder)),
        },
    };

    private void Reveal(string folder)
    {
        // Newest means last written. A missing folder is tested first because GetFiles would
        // throw, and an empty one gives null from MaxBy, so both end up as no mail.
        string? newest = Directory.Exists(folder) ? Directory.GetFiles(folder).MaxBy(File.GetLastWriteTimeUtc) : null;
        // The null test comes first, so Reveal gets a real path. The toast then tells apart that
        // there is no file and that the shell could not show it.
        if (newest is null || !Device.Shell.Reveal(newest))
        {
            App.Toasts.ShowFailure(I18n[newest is null ? "account-no-mail" : "account-cannot-show-mail"]);
        }
    }

    private void AskAgain()
    {
        Close();
        OnNewCodeWanted();
    }
}
