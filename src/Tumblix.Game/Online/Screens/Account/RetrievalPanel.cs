/*
 * Asks the server to mail a code to the address entered and then hands over to the
 * VerificationCodePanel given to the constructor. The player can also go there directly with a
 * code received earlier. In both cases this panel closes before the other opens, but only a
 * successful request changes the address that the code panel mentions.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Account;

/// <summary>The first step of bringing an account to this device: it has a code mailed to the account's address.</summary>
public sealed class RetrievalPanel(VerificationCodePanel codePanel) : OnlinePanel
{
    public AddressFields addresses = null!;
    public Button btn_sendVerificationCode = null!;
    public Remark txt_sendverificationError = null!;

    public void SendVerificationCodeButtonClicked()
    {
        // Checked before a request is made, so beyond the limit the player gets a notice and
        // nothing is sent.
        if (Account.HasAskedForTooManyCodes)
        {
            ShowNotice(I18n["account-too-many-codes"], I18n["account-too-many-codes_d"], Icon.Warning);
            return;
        }

        // Taken once, so that the address named in the next panel is the one the request was made
        // with, whatever the fields hold when the reply comes.
        string address = addresses.Address;
        Request(
            done => Account.AskForCode(address, done),
            succeeded: () => OnvalidationCodeSentSuccessfully(address),
            failed: () => Fail("error-network"));
    }

    protected override Dialog BuildDialog()
    {
        addresses = new(I18n, problem => Problem = problem, () => btn_sendVerificationCode.Click());
        btn_sendVerificationCode = RequestButton("send-verification-code", SendVerificationCodeButtonClicked);
        return new Dialog(I18n["account-retrieve"], Icon.Key)
        {
            Body =
            {
                Sentence("account-retrieve_d"),
                addresses.LockedWhen(() => IsBusy),
                (txt_sendverificationError = ProblemLine()),
            },
            Actions =
            {
                new Button(I18n["account-have-code"], EnterCode),
                btn_sendVerificationCode.EnabledWhen(() => addresses.AreSound),
            },
        };
    }

    private void OnvalidationCodeSentSuccessfully(string address)
    {
        // The code panel reads SentTo while building its dialog, so it has to be set before
        // EnterCode opens that panel.
        codePanel.SentTo = address;
        EnterCode();
    }

    private void EnterCode()
    {
        Close();
        codePanel.Open();
    }
}
