using MimeKit;

namespace Voxbury.SyncServer.Mail;

/// <summary>Writes each mail as an .eml file named by its time, so a self-hoster without a mail server can read the codes in order.</summary>
public sealed class OutboxMailSender(string folder) : IMailSender
{
    public async Task Send(MimeMessage message)
    {
        Directory.CreateDirectory(folder);
        var name = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fffffff", System.Globalization.CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8] + ".eml";
        await message.WriteToAsync(Path.Combine(folder, name)).ConfigureAwait(false);
    }
}
