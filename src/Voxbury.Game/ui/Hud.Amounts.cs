using System.Globalization;

namespace Voxbury.Game.UI;

public sealed partial class Hud
{
    static readonly string[] ShortSuffixes = { "M", "B", "t", "q", "Q", "s", "S", "o", "n" };
    static readonly string[] LongSuffixes = { "Million", "Billion", "trillion", "quadrillion", "quintillion", "sextillion", "septillion", "octillion", "nonillion" };

    /// <summary>The number part of an amount: whole with separators below a million, else two decimals of its thousands group.</summary>
    public static string PreSufStr(double num)
    {
        var g = GroupCount(num);
        if (g < 2)
        {
            return num.ToString("N0", CultureInfo.InvariantCulture);
        }
        var scale = MathF.Pow(10f, 3 * g);
        return (num / scale).ToString("N2", CultureInfo.InvariantCulture);
    }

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
