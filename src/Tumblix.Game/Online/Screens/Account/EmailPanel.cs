/*
 * Asks for an address and stores it with the account through Account.AddEmail. The address fields
 * report their problems into the panel's Problem line and press the save button on Enter, and that
 * button is enabled only while the fields call themselves sound. A stored address closes the panel
 * and shows a toast, whereas a failure leaves it open with a message.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;

namespace Tumblix.Game.Online.Screens.Account;

/// <summary>Stores with the account the address by which it can be retrieved.</summary>
public sealed class EmailPanel : OnlinePanel
{
    public AddressFields addresses = null!;
    public Button btn_saveEmailSettings = null!;
    public Remark txt_email_error = null!;

    public void SaveEmailSettingsButtonClicked() =>
        Request<AddEmailResult>(done => Account.AddEmail(addresses.Address, done), result =>
        {
            if (result == AddEmailResult.Stored)
            {
                OnEmailSettingsSavedSuccessfully();
            }
            else
            {
                // Only a taken address has a message of its own; each other result that is not
                // Stored is reported as a network error.
                Fail(result == AddEmailResult.AddressTaken ? "error-mail-already-exists" : "error-network");
            }
        });

    protected override Dialog BuildDialog()
    {
        // The last argument reads btn_saveEmailSettings when it is called, so the fields can be
        // created before the button.
        addresses = new(I18n, problem => Problem = problem, () => btn_saveEmailSettings.Click());
        btn_saveEmailSettings = RequestButton("save", SaveEmailSettingsButtonClicked).EnabledWhen(() => addresses.AreSound);
        return new Dialog(I18n["email"], Icon.EnvelopeSimple)
        {
            Body = { Sentence("account-email_d"), addresses.LockedWhen(() => IsBusy), (txt_email_error = ProblemLine()) },
            Actions = { new Button(I18n["cancel"], Close), btn_saveEmailSettings.AtLeast(160) },
        };
    }

    private void OnEmailSettingsSavedSuccessfully()
    {
        Close();
        App.Toasts.Show(I18n["account-email-sent"], Icon.EnvelopeSimple);
    }
}
