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
}
