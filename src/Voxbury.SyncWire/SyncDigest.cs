using System.Security.Cryptography;
using System.Text;

namespace Voxbury.SyncWire;

/// <summary>The digests that sign every request and answer; client and server build them from the same calls.</summary>
public static class SyncDigest
{
    /// <summary>MD5 of the UTF-8 bytes as 32 lower-case hex digits.</summary>
    public static string Md5(string input)
    {
#pragma warning disable CA5351 // The protocol signs with MD5 over a shared secret; the digest is the wire's, not ours to choose.
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
#pragma warning restore CA5351
    }

    /// <summary>MD5 of the values concatenated with nothing between them.</summary>
    public static string Of(params string[] values) => Md5(string.Concat(values));

    /// <summary>The usual request digest: the segments joined by "/", then the trailing values (body fields, salts, shared string).</summary>
    public static string OfPath(IReadOnlyList<string> segments, params string[] tail) =>
        Md5(string.Join('/', segments) + string.Concat(tail));

    /// <summary>Digest comparison that takes as long for a near miss as for a far one.</summary>
    public static bool Matches(string? expected, string? given) =>
        expected != null && given != null &&
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(given.ToLowerInvariant()));
}
