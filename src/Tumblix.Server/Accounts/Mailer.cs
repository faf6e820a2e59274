using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Tumblix.Server.Accounts;

/// <summary>Sends a retrieval code by SMTP or, when no host is set, writes the mail into the data folder.</summary>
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

    public async Task SendCode(string address, string code, DateTimeOffset now)
    {
        using var mail = new MimeMessage
        {
            From = { MailboxAddress.Parse(settings.From) },
            To = { MailboxAddress.Parse(address) },
            Date = now,
            Subject = "Your Tumblix code",
            Body = new TextPart("plain")
            {
                Text = $"""
                    Enter this code in Tumblix to get your account back:

                        {code}

                    It works once, within the next {settings.CodeLifetimeMinutes} minutes.
                    If you did not ask for it, ignore this mail: your account is unchanged.

                    """,
            },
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
