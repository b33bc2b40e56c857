using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text;
using Voxbury.Engine;

namespace Voxbury.Game.State;

/// <summary>Small helpers shared by every subsystem: time and number texts, digests, parsed-JSON reads, logging.</summary>
public static partial class QMUtils
{
    /// <summary>Short span text ("DONE!", "&lt; 1m", "59m", "3h 5m", "2d 4h"); seconds are never shown.</summary>
    public static string secondsToString(long seconds)
    {
        if (seconds < 0)
        {
            return "DONE!";
        }
        if (seconds < 60)
        {
            return "< 1m";
        }
        // Spans up to a minute past the hour (or day) keep the smaller unit, so 3659 is still "60m".
        if (seconds < 3660)
        {
            return $"{seconds / 60}m";
        }
        if (seconds < 86460)
        {
            return WithPart(seconds / 3600, "h", seconds / 60 % 60, "m");
        }
        return WithPart(seconds / 86400, "d", seconds / 3600 % 24, "h");
    }

    static string WithPart(long big, string bigUnit, long small, string smallUnit) =>
        small == 0 ? $"{big}{bigUnit}" : $"{big}{bigUnit} {small}{smallUnit}";

    /// <summary>MD5 of the UTF-8 bytes as 32 lower-case hex digits.</summary>
    public static string CalculateMD5Hash(string input)
    {
#pragma warning disable CA5351 // The sync server signs and checks every request with MD5; the digest is the protocol's, not ours to choose.
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
#pragma warning restore CA5351
    }

    /// <summary>major × 100 + minor ("1.23" is 123, "3" is 300); parts after the second are ignored.</summary>
    public static int versionStrToInt(string? vstr)
    {
        if (string.IsNullOrEmpty(vstr))
        {
            return 0;
        }
        var parts = vstr.Split('.');
        var result = VersionPart(parts[0]) * 100;
        return parts.Length > 1 ? result + VersionPart(parts[1]) : result;
    }

    // A part that is not a plain decimal integer (letters, signs, spaces, too large) counts as 0.
    static int VersionPart(string part) =>
        int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>
    /// The value at <paramref name="key"/> when it is a string (a JSON string element counts), else
    /// <paramref name="defaultStr"/>: numbers, booleans, null and nested objects all give the default.
    /// </summary>
    public static string DictionaryItem<T>(IReadOnlyDictionary<string, T>? dict, string key, string defaultStr)
    {
        if (dict == null || !dict.TryGetValue(key, out var value))
        {
            return defaultStr;
        }
        return value switch
        {
            string s => s,
            JsonElement { ValueKind: JsonValueKind.String } e => e.GetString() ?? defaultStr,
            _ => defaultStr,
        };
    }

    /// <summary>One line to the game's log, with no prefix or level.</summary>
    public static void Log(object? msg) => Voxbury.Engine.Log.Write(msg);

    /// <summary>The grouped number with "." between groups, cut to its first places + 1 characters (1234567, 3 → "1.23").</summary>
    public static string TruncateNumber(long num, int places)
    {
        var text = num.ToString("N0", CultureInfo.InvariantCulture).Replace(',', '.');
        return text[..Math.Clamp(places + 1, 0, text.Length)];
    }

    /// <summary>The colour (r, g, b) given in 0..255 steps, fully opaque.</summary>
    public static Color4 ColorRGB(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
