namespace Tumblix.Game.Online;

/// <summary>The preference keys of the online account. They belong to one server: see <see cref="ServerShelf"/>.</summary>
public static class AccountKeys
{
    public const string UserName = "onlineusername";
    public const string Team = "online team";
    public const string HasSavedEmail = "has saved email";
    public const string RetrievingNumber = "retrieving account nr";
    public const string RetrievingMail = "retrieving account mail";
    public const string MailSentCount = "mail sent count";
    public const string LastReportedLevel = "lastReportedMapperLevel";
    public const string LastDeleteOrderCheck = "Last checked for delete orders";

    /// <summary>Whether a key says who the player is, on the present server or on one whose keys are shelved.</summary>
    public static bool DescribesAccount(string key) =>
        new[] { UserName, Team, HasSavedEmail }.Any(name => key == name || key.EndsWith($" - {name}", StringComparison.Ordinal));
}
