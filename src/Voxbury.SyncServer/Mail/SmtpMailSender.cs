/*
 * Opens a fresh connection for each message, so sends share no client, and lets a failure at any
 * step reach the caller as an exception.
 */
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Voxbury.SyncServer.Mail;

/// <summary>Sends mail through the configured SMTP server, with STARTTLS when it offers it.</summary>
public sealed class SmtpMailSender(SyncSettings settings) : IMailSender
{
    public async Task Send(MimeMessage message)
    {
        using var client = new SmtpClient();
        await client.ConnectAsync(settings.SmtpHost, settings.SmtpPort, SecureSocketOptions.Auto).ConfigureAwait(false);
        // An empty user name means the server takes mail without a login.
        if (settings.SmtpUser.Length > 0)
        {
            await client.AuthenticateAsync(settings.SmtpUser, settings.SmtpPassword).ConfigureAwait(false);
        }
        await client.SendAsync(message).ConfigureAwait(false);
        await client.DisconnectAsync(true).ConfigureAwait(false);
    }
}
