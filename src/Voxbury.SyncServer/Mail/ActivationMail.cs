/*
 * Builds, without sending it, a plain-text message that gives the code both as text to type and
 * inside a link, with its lifetime put into words.
 */
using MimeKit;

namespace Voxbury.SyncServer.Mail;

/// <summary>The mail that carries a device activation code.</summary>
static class ActivationMail
{
    internal static MimeMessage Compose(string from, string to, string code, TimeSpan lifetime)
    {
        var message = new MimeMessage();
        // Parse throws on a malformed address, so no message is returned then.
        message.From.Add(MailboxAddress.Parse(from));
        message.To.Add(MailboxAddress.Parse(to));
        message.Subject = "Your Voxbury activation code";
        message.Body = new TextPart("plain")
        {
            Text = "Your activation code is " + code + "\n\n" +
                   "Enter it in the game's cloud menu, or open voxbury://register/" + code + " on the device to activate.\n" +
                   "The code can be used once and is valid for " + Lifetime(lifetime) + ". A newer code replaces it.\n",
        };
        return message;
    }

    /// <summary>
    /// Whole hours are given in hours, anything else in minutes rounded up: 60 minutes gives "1
    /// hour", 90 gives "90 minutes", 30 seconds gives "1 minute".
    /// </summary>
    static string Lifetime(TimeSpan span) =>
        span.TotalHours >= 1 && span.TotalHours == Math.Floor(span.TotalHours)
            ? Plural((int)span.TotalHours, "hour")
            : Plural((int)Math.Ceiling(span.TotalMinutes), "minute");

    static string Plural(int n, string unit) => n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + unit + (n == 1 ? "" : "s");
}
