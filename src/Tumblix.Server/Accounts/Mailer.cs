using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Tumblix.Server.Accounts;

/// <summary>Sends retrieval codes and confirmations by SMTP or, when no host is set, writes them into the data folder.</summary>
internal sealed class Mailer(MailSettings settings, string dataFolder)
{
    private const int MaxAddressLength = 254;
    private const int ImplicitTlsPort = 465;

    // The game gives up after ten seconds.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, "mail");

    /// <summary>Whether the text is one bare address, with no display name, second recipient or header smuggled in.</summary>
    public static bool IsAddress(string text) =>
        text.Length <= MaxAddressLength && text.Contains('@') && !text.Any(char.IsControl)
        && MailboxAddress.TryParse(text, out var parsed) && parsed.Address == text;

    public Task SendCode(string address, string code, DateTimeOffset now) => Send(
        address,
        "Your Tumblix code",
        $"""
        Enter this code in Tumblix to get your account back:

            {code}

        It works once, within the next {settings.CodeLifetimeMinutes} minutes.
        If you did not ask for it, ignore this mail: your account is unchanged.

        """,
        now);

    public Task SendConfirmation(string address, Uri link, DateTimeOffset now) => Send(
        address,
        "Confirm your address for Tumblix",
        $"""
        A Tumblix player would like to get their account back by this address, should they need to.
        If that is you, open this link within the next {settings.ConfirmationLifetimeHours} hours and confirm:

            {link}

        If it is not you, ignore this mail: nobody can use your address until it is confirmed.

        """,
        now);

    private async Task Send(string address, string subject, string text, DateTimeOffset now)
    {
        using var mail = new MimeMessage
        {
            From = { MailboxAddress.Parse(settings.From) },
            To = { MailboxAddress.Parse(address) },
            Date = now,
            Subject = subject,
            Body = new TextPart("plain") { Text = text },
        };

        await (settings.Host == "" ? WriteToFolder(mail) : SendBySmtp(mail));
    }

    private async Task WriteToFolder(MimeMessage mail)
    {
        string folder = FolderIn(dataFolder);
        _ = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(folder)
            : Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string name = FormattableString.Invariant($"{mail.Date:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid():N}.eml");
        await mail.WriteToAsync(Path.Combine(folder, name));
    }

    private async Task SendBySmtp(MimeMessage mail)
    {
        // A password never travels in the clear, but a relay that asks for none may do without TLS.
        var security = settings.Port == ImplicitTlsPort ? SecureSocketOptions.SslOnConnect
            : settings.User == "" ? SecureSocketOptions.StartTlsWhenAvailable
            : SecureSocketOptions.StartTls;

        using var timeout = new CancellationTokenSource(Patience);
        using var smtp = new SmtpClient();
        try
        {
            await smtp.ConnectAsync(settings.Host, settings.Port, security, timeout.Token);
            if (settings.User != "")
            {
                await smtp.AuthenticateAsync(settings.User, settings.Password, timeout.Token);
            }

            await smtp.SendAsync(mail, timeout.Token);
            await smtp.DisconnectAsync(quit: true, timeout.Token);
        }
        catch (SmtpCommandException error)
        {
            // The messages of these two quote the mail server, which may quote the recipient, and would be logged.
            throw new IOException($"The mail server refused with {error.ErrorCode} ({error.StatusCode}).");
        }
        catch (SmtpProtocolException)
        {
            throw new IOException("The mail server hung up, or does not speak SMTP.");
        }
    }
}
