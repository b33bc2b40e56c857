using MimeKit;

namespace Voxbury.SyncServer.Api;

/// <summary>
/// Typed addresses as stored: the bare address the mail goes to, in lower case. A form such as "&lt;a@example.org&gt;"
/// comes down to "a@example.org"; anything that is not one plain address is refused.
/// </summary>
static class EmailAddress
{
    const int MaxChars = 254;

    /// <summary>The address to store and mail, or null when <paramref name="typed"/> is not one address.</summary>
    internal static string? Normalise(string typed)
    {
        var text = typed.Trim();
        if (text.Length == 0 || text.Length > MaxChars + 2 || text.Any(char.IsWhiteSpace) || !MailboxAddress.TryParse(text, out var mailbox) ||
            mailbox.Route.Count > 0 || !string.IsNullOrEmpty(mailbox.Name))
        {
            return null;
        }
        var address = mailbox.Address.ToLowerInvariant();
        return IsPlain(address) ? address : null;
    }

    /// <summary>One "@" with something on both sides, no brackets, and the parser agreeing it is the whole address.</summary>
    static bool IsPlain(string address) =>
        address.Length <= MaxChars && address.Count(c => c == '@') == 1 &&
        address.IndexOf('@', StringComparison.Ordinal) is > 0 and var at && at < address.Length - 1 &&
        address.IndexOfAny(['<', '>', '"', '(', ')', ',', ';']) < 0 &&
        MailboxAddress.TryParse(address, out var again) && again.Address == address;
}
