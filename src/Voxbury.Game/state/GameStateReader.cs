using System.Globalization;
using System.Text.Json;
using System.Text;
using Voxbury.Engine;
using Voxbury.Game.Content;

namespace Voxbury.Game.State;

/// <summary>
/// Reads a save document into a record, deciding key by key what a damaged value means. The writer never puts a value
/// of the wrong kind anywhere, so one at the top level means the text was damaged: the whole document is unreadable
/// and the caller turns to the previous generation rather than overwrite it with a half-read game. A number of the
/// right kind out of its range is brought into range with a log line; inside a map or a lot record a bad entry is
/// dropped with a log line of its own. A document without its city, lots, coins or taps is unreadable too, and so is one
/// whose city or taps are out of range, or that holds a number too large for a double: those cannot be mended without
/// losing the game they belong to. How many values were mended or dropped is told to the caller: such a document is
/// only partly read.
/// </summary>
internal static class GameStateReader
{
    /// <summary>Beyond this a tap more would overflow long before anyone played that much.</summary>
    const long MaxTaps = long.MaxValue / 2;

    /// <summary>
    /// Keys multiply every later payment: far beyond any play, and low enough that the products stay finite (a key
    /// count near the largest double turns the next frame's coins into infinity).
    /// </summary>
    const double MaxMultiplier = 1e15;

    /// <summary>Past earning rates are paid out again every second: far beyond any city, and finite once summed.</summary>
    const double MaxRate = 1e100;

    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    [Flags]
    enum Found
    {
        None = 0,
        Coins = 1,
        Taps = 2,
        City = 4,
        Lots = 8,
        All = Coins | Taps | City | Lots,
    }

    public static GameState? Read(string text) => Read(text, out _);

    /// <summary>
    /// The record of <paramref name="text"/>; <paramref name="mended"/> counts the values brought into range or dropped.
    /// <paramref name="quiet"/> logs nothing, for a look at a generation that is not being loaded.
    /// </summary>
    public static GameState? Read(string text, out int mended, bool quiet = false)
    {
        mended = 0;
        byte[] utf8;
        try
        {
            utf8 = strictUtf8.GetBytes(text);
        }
        catch (EncoderFallbackException)
        {
            return Unreadable("the text holds a broken character (an unpaired surrogate)", quiet);
        }
        return Read(utf8, out mended, quiet);
    }

    public static GameState? Read(ReadOnlySpan<byte> utf8, out int mended, bool quiet = false)
    {
        mended = 0;
        var gs = new GameState(withLots: false);
        var found = Found.None;
        var notes = new List<string>();
        try
        {
            var reader = new Utf8JsonReader(utf8);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return Unreadable("the text is not a JSON object", quiet);
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (Apply(gs, key, ref reader, ref found, notes) is { } problem)
                {
                    return Unreadable(problem, quiet);
                }
            }
            if (reader.Read())
            {
                return Unreadable("text follows the document", quiet);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // The reader throws InvalidOperationException for a string that is not valid UTF-8 or holds a lone surrogate escape.
            return Unreadable(e.Message, quiet);
        }
        if (found != Found.All)
        {
            return Unreadable("it has no " + string.Join(", ", Missing(found)), quiet);
        }
        if (notes.Count > 0 && !quiet)
        {
            Log.Write("Save JSON: " + notes.Count + " values out of range, loaded within range or dropped");
            // One line each: a person comparing the file with what loaded must be able to find every one.
            notes.ForEach(note => Log.Write("Save JSON: " + note));
        }
        mended = notes.Count;
        return gs;
    }

    static GameState? Unreadable(string why, bool quiet)
    {
        if (!quiet)
        {
            Log.Write("Save JSON unreadable: " + why);
        }
        return null;
    }

    static IEnumerable<string> Missing(Found found)
    {
        (Found flag, string key)[] required = [(Found.Coins, "pCoins"), (Found.Taps, "pTaps"), (Found.City, "pCityLvl"), (Found.Lots, "cLots")];
        return required.Where(r => (found & r.flag) == 0).Select(r => r.key);
    }

    static string? Apply(GameState gs, string key, ref Utf8JsonReader r, ref Found found, List<string> notes)
    {
        switch (key)
        {
            case "pCoins": found |= Found.Coins; return Number(ref r, key, ref gs.pCoins, -double.MaxValue, notes);
            case "pBux": return Number(ref r, key, ref gs.pBux, 0, notes);
            case "pPig": return Number(ref r, key, ref gs.pPig, 0, notes);
            case "pKeys": return Number(ref r, key, ref gs.pKeys, 0, notes, MaxMultiplier);
            case "pKeysSpent": return Number(ref r, key, ref gs.pKeysSpent, 0, notes, MaxMultiplier);
            // A used Double Time is below 0 (the demo is offered only at exactly 0): it stays used.
            case "pBoostLeft": return Number(ref r, key, ref gs.pBoostLeft, -double.MaxValue, notes);
            case "pTaps": found |= Found.Taps; return Taps(ref r, gs);
            case "pCityLvl": found |= Found.City; return CityLevel(ref r, gs);
            case "pTutStep": return TutorialStep(ref r, gs, notes);
            case "pBuildings": return IntMap(ref r, key, ref gs.pBuildings, notes);
            case "pVer": return Version(ref r, gs, notes);
            case "pCompls": return Integer(ref r, key, ref gs.pCompls, 0, int.MaxValue, notes);
            case "pInfinite": return Boolean(ref r, key, ref gs.pInfinite);
            case "pPastEarnRates": return RateMap(ref r, key, ref gs.pPastEarnRates, notes);
            case "cCarsUnlocked": return Integer(ref r, key, ref gs.cCarsUnlocked, 0, CarDefs.infos.Count, notes);
            case "cPlanesUnlocked": return Integer(ref r, key, ref gs.cPlanesUnlocked, 0, PlaneDefs.infos.Count, notes);
            case "cBoatsUnlocked": return Integer(ref r, key, ref gs.cBoatsUnlocked, 0, BoatDefs.infos.Count, notes);
            case "cLastEarnTime": return Integer(ref r, key, ref gs.cLastEarnTime, 0, DateTime.MaxValue.Ticks, notes);
            case "cTotalEarn": return Number(ref r, key, ref gs.cTotalEarn, 0, notes);
            case "cBankEarn": return Number(ref r, key, ref gs.cBankEarn, -double.MaxValue, notes);
            case "cLots": found |= Found.Lots; return SavedLotsReader.Read(ref r, out gs.cLots, notes);
            case "uCounts": return IntMap(ref r, key, ref gs.uCounts, notes);
            case "cComplMiss": return IntMap(ref r, key, ref gs.cComplMiss, notes);
            case "cMissId": return Text(ref r, key, ref gs.cMissId);
            case "cMissProg": return Number(ref r, key, ref gs.cMissProg, 0, notes);
            case "playerI": return NullableText(ref r, key, ref gs.playerI);
            case "playerS": return NullableText(ref r, key, ref gs.playerS);
            case "playerR": return Text(ref r, key, ref gs.playerR);
            case "playerE": return NullableText(ref r, key, ref gs.playerE);
            default: r.Skip(); return null;
        }
    }

    static string WrongKind(string key, JsonTokenType kind) => key + " is " + kind.ToString().ToLowerInvariant() + ", not the kind a save writes";

    /// <summary>A finite double from <paramref name="min"/> to <paramref name="max"/>; a number beyond a double is damage, not the largest one.</summary>
    static string? Number(ref Utf8JsonReader r, string key, ref double target, double min, List<string> notes, double max = double.MaxValue)
    {
        if (r.TokenType != JsonTokenType.Number)
        {
            return WrongKind(key, r.TokenType);
        }
        var value = double.Parse(r.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (!double.IsFinite(value))
        {
            return key + " is " + Encoding.UTF8.GetString(r.ValueSpan) + ", beyond any number a save writes";
        }
        var kept = Math.Clamp(value, min, max);
        if (kept != value)
        {
            notes.Add(key + " " + Show(value) + " as " + Show(kept));
        }
        target = kept;
        return null;
    }

    /// <summary>A whole number (no fraction, no exponent) clamped into [min, max]; one beyond a long is damage, not the largest one.</summary>
    static string? Integer(ref Utf8JsonReader r, string key, ref long target, long min, long max, List<string> notes)
    {
        if (!WholeNumber(ref r, out var value, out var beyond))
        {
            return WrongKind(key, r.TokenType);
        }
        if (beyond != 0)
        {
            return key + " is " + Encoding.UTF8.GetString(r.ValueSpan) + ", beyond any number a save writes";
        }
        var kept = Math.Clamp(value, min, max);
        if (kept != value)
        {
            notes.Add(key + " " + value.ToString(CultureInfo.InvariantCulture) + " as " + kept);
        }
        target = kept;
        return null;
    }

    /// <summary>True for an integer token; <paramref name="beyond"/> is the sign of one too large for a long (value then 0).</summary>
    static bool WholeNumber(ref Utf8JsonReader r, out long value, out int beyond)
    {
        beyond = 0;
        value = 0;
        if (r.TokenType != JsonTokenType.Number || r.ValueSpan.IndexOfAny((byte)'.', (byte)'e', (byte)'E') >= 0)
        {
            return false;
        }
        if (!r.TryGetInt64(out value))
        {
            beyond = r.ValueSpan[0] == (byte)'-' ? -1 : 1;
        }
        return true;
    }

    static string? CityLevel(ref Utf8JsonReader r, GameState gs)
    {
        if (!WholeNumber(ref r, out var level, out var beyond) || beyond != 0 || level < 1 || level > Cities.City.popLimits.Length)
        {
            // The lots belong to that city: loading another one would drop them all at the next save.
            return "pCityLvl is " + Encoding.UTF8.GetString(r.ValueSpan) + ", not a city from 1 to " + Cities.City.popLimits.Length;
        }
        gs.pCityLvl = (int)level;
        return null;
    }

    /// <summary>
    /// Taps measure how much has been played (the better of two saves has more), and no save is written before the
    /// first: a count below one or beyond any play is damage that cannot be mended.
    /// </summary>
    static string? Taps(ref Utf8JsonReader r, GameState gs)
    {
        if (!WholeNumber(ref r, out var taps, out var beyond) || beyond != 0 || taps < 1 || taps > MaxTaps)
        {
            return "pTaps is " + Encoding.UTF8.GetString(r.ValueSpan) + ", not a count of taps";
        }
        gs.pTaps = taps;
        return null;
    }

    static string? TutorialStep(ref Utf8JsonReader r, GameState gs, List<string> notes)
    {
        if (!WholeNumber(ref r, out var step, out var beyond))
        {
            return WrongKind("pTutStep", r.TokenType);
        }
        // Past its last page the tutorial has nothing to show: an unknown step means it is over.
        var last = TutorialRows.LastTutStep + Cities.City.popLimits.Length;
        if (beyond != 0 || step < -1 || step > last)
        {
            notes.Add("pTutStep " + Encoding.UTF8.GetString(r.ValueSpan) + " as -1");
            step = -1;
        }
        gs.pTutStep = (int)step;
        return null;
    }

    static string? Version(ref Utf8JsonReader r, GameState gs, List<string> notes)
    {
        if (r.TokenType == JsonTokenType.String)
        {
            gs.pVer = r.GetString()!;
        }
        else
        {
            notes.Add("pVer " + r.TokenType.ToString().ToLowerInvariant() + " dropped");
            r.Skip();
        }
        return null;
    }

    static string? Boolean(ref Utf8JsonReader r, string key, ref bool target)
    {
        if (r.TokenType is not (JsonTokenType.True or JsonTokenType.False))
        {
            return WrongKind(key, r.TokenType);
        }
        target = r.TokenType == JsonTokenType.True;
        return null;
    }

    static string? Text(ref Utf8JsonReader r, string key, ref string target)
    {
        if (r.TokenType != JsonTokenType.String)
        {
            return WrongKind(key, r.TokenType);
        }
        target = r.GetString()!;
        return null;
    }

    static string? NullableText(ref Utf8JsonReader r, string key, ref string? target)
    {
        if (r.TokenType is not (JsonTokenType.String or JsonTokenType.Null))
        {
            return WrongKind(key, r.TokenType);
        }
        target = r.GetString();
        return null;
    }

    /// <summary>Counts and flags: an entry that is not a whole number from 0 to int.MaxValue is dropped.</summary>
    static string? IntMap(ref Utf8JsonReader r, string key, ref Dictionary<string, int> target, List<string> notes)
    {
        if (r.TokenType != JsonTokenType.StartObject)
        {
            return WrongKind(key, r.TokenType);
        }
        var map = new Dictionary<string, int>();
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            var name = r.GetString()!;
            r.Read();
            if (WholeNumber(ref r, out var value, out var beyond) && beyond == 0 && value is >= 0 and <= int.MaxValue)
            {
                map[name] = (int)value;
            }
            else
            {
                notes.Add(key + "." + name + " dropped");
                r.Skip();
            }
        }
        target = map;
        return null;
    }

    /// <summary>Earning rates: an entry that is not a number at or above 0 is dropped.</summary>
    static string? RateMap(ref Utf8JsonReader r, string key, ref Dictionary<string, double> target, List<string> notes)
    {
        if (r.TokenType != JsonTokenType.StartObject)
        {
            return WrongKind(key, r.TokenType);
        }
        var map = new Dictionary<string, double>();
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            var name = r.GetString()!;
            r.Read();
            if (r.TokenType == JsonTokenType.Number && double.Parse(r.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture) is var rate
                && rate is >= 0 and <= MaxRate)
            {
                map[name] = rate;
            }
            else
            {
                notes.Add(key + "." + name + " dropped");
                r.Skip();
            }
        }
        target = map;
        return null;
    }

    static string Show(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
