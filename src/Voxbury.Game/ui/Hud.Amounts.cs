using System.Globalization;

namespace Voxbury.Game.UI;

public sealed partial class Hud
{
    static readonly string[] ShortSuffixes = { "M", "B", "t", "q", "Q", "s", "S", "o", "n" };
    static readonly string[] LongSuffixes = { "Million", "Billion", "trillion", "quadrillion", "quintillion", "sextillion", "septillion", "octillion", "nonillion" };

    /// <summary>
    /// The number part of an amount: whole with separators below a million, else two decimals of its thousands
    /// group; halves are rounded away from zero (0.5 gives 1, 1,234.5 gives 1,235).
    /// </summary>
    public static string PreSufStr(double num)
    {
        var g = GroupCount(num);
        if (g < 2)
        {
            return AwayFromZero(num, 0).ToString("N0", CultureInfo.InvariantCulture);
        }
        var scale = MathF.Pow(10f, 3 * g);
        return AwayFromZero(num / scale, 2).ToString("N2", CultureInfo.InvariantCulture);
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
