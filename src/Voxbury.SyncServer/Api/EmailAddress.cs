using MimeKit;

namespace Voxbury.SyncServer.Api;

/// <summary>
/// Typed addresses as stored: the bare address the mail goes to, in lower case. "a@example.org" and
/// "&lt;a@example.org&gt;" both come down to "a@example.org"; anything else (a name, a route, half a bracket) is refused.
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
        var bare = text.StartsWith('<') && text.EndsWith('>') ? text[1..^1] : text;
        return IsPlain(address) && string.Equals(bare, address, StringComparison.OrdinalIgnoreCase) ? address : null;
    }

    /// <summary>One "@" with something on both sides, no brackets, and the parser agreeing it is the whole address.</summary>
    static bool IsPlain(string address) =>
        address.Length <= MaxChars && address.Count(c => c == '@') == 1 &&
        address.IndexOf('@', StringComparison.Ordinal) is > 0 and var at && at < address.Length - 1 &&
        address.IndexOfAny(['<', '>', '"', '(', ')', ',', ';']) < 0 &&
        MailboxAddress.TryParse(address, out var again) && again.Address == address;
}
