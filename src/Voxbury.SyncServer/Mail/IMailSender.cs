using MimeKit;

namespace Voxbury.SyncServer.Mail;

/// <summary>Where activation mails go: an SMTP server, or the outbox folder.</summary>
public interface IMailSender
{
    Task Send(MimeMessage message);
}
