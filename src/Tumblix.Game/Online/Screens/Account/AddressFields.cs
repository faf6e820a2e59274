/*
 * Judges two text fields together: when an edit of either ends, the check passes its verdict to
 * complain, and AreSound answers the same question on demand. A change to either field clears the
 * complaint until the next edit ends.
 */
using Tumblix.Engine.Widgets;
using Tumblix.Game.Art;
using Tumblix.Game.Art.Widgets;
using Tumblix.Game.Core;

namespace Tumblix.Game.Online.Screens.Account;

/// <summary>An e-mail address and its repetition.</summary>
public sealed class AddressFields : Column
{
    private const int LongestAddress = 254;

    public readonly TextField inp_email1, inp_email2;

    private readonly I18n i18n;
    private readonly Action<string> complain;

    /// <param name="complain">Gets what is wrong with the two when an edit ends, and the empty text when nothing is.</param>
    /// <param name="submit">Called for Enter in the second field.</param>
    public AddressFields(I18n i18n, Action<string> complain, Action submit)
        : base(Space.S + Space.XS)
    {
        (this.i18n, this.complain) = (i18n, complain);
        (inp_email1, inp_email2) = (Field("email"), Field("email-repeat"));
        inp_email1.Submitted = _ => inp_email2.Focus();
        inp_email2.Submitted = _ => submit();
        Add(inp_email1.AsMainAction(), inp_email2);
    }

    public string Address => inp_email1.Text;

    public bool AreSound => OnlineAccount.IsAddress(Address) && AreEqual;

    /// <summary>
    /// Differences of case pass, and Address then gives the first field's spelling.
    /// </summary>
    private bool AreEqual => string.Equals(Address, inp_email2.Text, StringComparison.OrdinalIgnoreCase);

    public AddressFields LockedWhen(Func<bool> isLocked) =>
        this.Observing(_ => inp_email1.IsReadOnly = inp_email2.IsReadOnly = isLocked());

    /// <summary>
    /// White space is refused letter by letter, because the pattern behind IsAddress allows none
    /// within an address.
    /// </summary>
    private TextField Field(string textKey) => new(i18n[textKey])
    {
        MaxLength = LongestAddress,
        Accepts = letter => !char.IsWhiteSpace(letter),
        Changed = _ => complain(""),
        EditEnded = EmailInputEditEnded,
    };

    /// <summary>
    /// The form of the field just edited is checked before the comparison, so a malformed text is
    /// reported as such even when both fields agree.
    /// </summary>
    private void EmailInputEditEnded(string edited) => complain(
        !OnlineAccount.IsAddress(edited) ? i18n["error-email-novalidmail"] : AreEqual ? "" : i18n["error-email-notidentical"]);
}
