/*
 * Turns an option's first token into a typed value, parsing numbers in the invariant culture so
 * the machine's locale does not matter. A refused value is reported with AddError on the result,
 * and the 0 or (0, 0) returned beside it is only a filler. City options pass through PositiveInt
 * first, then the range check.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Voxbury.Desktop;

/// <summary>Readers of option values; each names the option and the value it refused.</summary>
static class OptionParsers
{
    public static string Text(ArgumentResult result) => result.Tokens[0].Value;

    public static int PositiveInt(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // NumberStyles.None admits digits only, so "+5", "-5", " 5" and "1.5" fail, as does a
        // number too large for an int.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            return n;
        }
        result.AddError(OptionName(result) + " wants a whole number above 0, not \"" + text + "\"");
        return 0;
    }

    public static int CityNumber(ArgumentResult result)
    {
        var n = PositiveInt(result);
        // A token PositiveInt refused arrives here as 0 and passes this test, so it gets one
        // error, not two.
        if (n > 16)
        {
            result.AddError(OptionName(result) + " wants a city from 1 to 16, not " + n);
        }
        return n;
    }

    /// <summary>A city from 1 to 16, or "all" for <see cref="GameOptions.AllCities"/>.</summary>
    public static int CityOrAll(ArgumentResult result) =>
        result.Tokens[0].Value == "all" ? GameOptions.AllCities : CityNumber(result);

    public static double PositiveHours(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // "1.5" passes, "1e3" and "1,000" do not; the upper limit of 8760 is itself allowed.
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var h) && h > 0 && h <= 24 * 365)
        {
            return h;
        }
        result.AddError(OptionName(result) + " wants hours above 0 (up to a year), not \"" + text + "\"");
        return 0;
    }

    public static (int, int) Size(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        var parts = text.Split('x', 'X');
        // "540x" splits into "540" and an empty part, which fails to parse.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 64 && h >= 64)
        {
            return (w, h);
        }
        result.AddError("sizes are WIDTHxHEIGHT such as 540x960, not \"" + text + "\"");
        return (0, 0);
    }

    static string OptionName(ArgumentResult result) => (result.Parent as OptionResult)?.Option.Name ?? "the value";
}
