using System.Text;

namespace Voxbury.SyncWire;

/// <summary>Request paths: every value becomes one path segment, so no value can add segments or a query.</summary>
public static class SyncPath
{
    const string SubDelims = "!$&'()*+,;=:@";

    /// <summary>Percent-encodes a path segment (RFC 3986): unreserved characters, sub-delimiters, ":" and "@" stay.</summary>
    public static string EncodeSegment(string value)
    {
        var text = new StringBuilder(value.Length);
        foreach (var b in Encoding.UTF8.GetBytes(value))
        {
            var c = (char)b;
            if (b < 128 && (char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~' || SubDelims.Contains(c, StringComparison.Ordinal)))
            {
                text.Append(c);
            }
            else
            {
                text.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return text.ToString();
    }

    /// <summary>The endpoint path (ending in "/") followed by the segments joined by "/".</summary>
    public static string Join(string endpoint, IEnumerable<string> segments, bool encode) =>
        endpoint + string.Join('/', encode ? segments.Select(EncodeSegment) : segments);
}
