using System.Globalization;

namespace Voxbury.Game.State;

/// <summary>How every amount is written: a number part and a word or letter suffix from a million on.</summary>
public static class Amounts
{
    static readonly string[] ShortSuffixes = { "M", "B", "t", "q", "Q", "s", "S", "o", "n" };
    static readonly string[] LongSuffixes = { "Million", "Billion", "trillion", "quadrillion", "quintillion", "sextillion", "septillion", "octillion", "nonillion" };

    /// <summary>An amount as every label shows it: the number part, then its suffix (a letter, or the word when <paramref name="longVer"/>).</summary>
    public static string Amount(double num, bool longVer = false) => PreSufStr(num) + NumSuffix(num, longVer);

    /// <summary>
    /// The number part of an amount: whole with separators below a million, else two decimals of its thousands
    /// group; halves are rounded away from zero (0.5 gives 1, 1,234.5 gives 1,235).
    /// </summary>
    public static string PreSufStr(double num)
    {
        var (group, figure) = Shown(num);
        return figure.ToString(group < 2 ? "N0" : "N2", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// What <see cref="PreSufStr"/> and <see cref="NumSuffix(double, bool)"/> print of an amount, as numbers: two amounts
    /// with the same pair print the same text, so a label that compares pairs builds no string while its text stays.
    /// </summary>
    public static (int group, double figure) Shown(double num)
    {
        var g = GroupCount(num);
        return g < 2 ? (g, AwayFromZero(num, 0)) : (g, AwayFromZero(num / MathF.Pow(10f, 3 * g), 2));
    }

    // The number format alone rounds halves to even; adding zero turns a rounded -0 into 0, which prints without a sign.
    static double AwayFromZero(double value, int decimals) => Math.Round(value, decimals, MidpointRounding.AwayFromZero) + 0.0;

    /// <summary>The suffix that goes with <see cref="PreSufStr"/>; empty below a million and from 10^33 on.</summary>
    public static string NumSuffix(double num, bool longVer)
    {
        var g = GroupCount(num);
        if (g < 2 || g > 10)
        {
            return "";
        }
        return (longVer ? LongSuffixes : ShortSuffixes)[g - 2];
    }

    /// <summary>The short suffix; vehicle texts pass 0 for "no words".</summary>
    public static string NumSuffix(double num, int longVer) => NumSuffix(num, longVer != 0);

    // The logarithm is taken in single precision on purpose: 999,999.9 already counts as a million.
    static int GroupCount(double num)
    {
        var log = MathF.Log10((float)num);
        int l;
        if (float.IsNaN(log))
        {
            l = 0;
        }
        else if (float.IsNegativeInfinity(log))
        {
            l = int.MinValue / 2;
        }
        else
        {
            l = (int)MathF.Truncate(log);
        }
        return l / 3;
    }
}
