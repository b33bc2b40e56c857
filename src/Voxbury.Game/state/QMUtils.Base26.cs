namespace Voxbury.Game.State;

public static partial class QMUtils
{
    /// <summary>The absolute value in base 26 with digits "A" (0) to "Z" (25), most significant first.</summary>
    public static string toBase26(long number)
    {
        // Unsigned so that the absolute value of long.MinValue still fits.
        var n = number < 0 ? 0UL - unchecked((ulong)number) : (ulong)number;
        Span<char> digits = stackalloc char[14];
        var start = digits.Length;
        do
        {
            digits[--start] = (char)('A' + (int)(n % 26));
            n /= 26;
        }
        while (n > 0);
        return new string(digits[start..]);
    }

    /// <summary>Folds each character in as value × 26 + (c − 'A'); characters are not checked, and null or "" is 0.</summary>
    public static int fromBase26(string? number)
    {
        var value = 0;
        foreach (var c in number ?? "")
        {
            value = unchecked(value * 26 + (c - 'A'));
        }
        return value;
    }
}
