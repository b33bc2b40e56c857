/*
 * Turns a save snapshot into JSON text and back. Writing goes through WriteUtf8, which emits the
 * fields in a fixed order and sends doubles, integer maps and lot rows to small helpers that keep
 * the two number forms apart. Reading starts from a snapshot of the live game and lays each
 * recognised property over it through Apply, so a property that is missing or of the wrong kind
 * leaves the live value standing. Text that does not parse, or whose root is not an object, gives
 * null and a log line. Each key written here needs its matching case in Apply to survive a reload.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Voxbury.Engine;

namespace Voxbury.Game.State;

/// <summary>
/// Reads and writes the save document. Doubles always carry a decimal point and integers never do,
/// because the loader tells a lot's level (an integer) from its rotation (a double) by that alone.
/// </summary>
internal static class GameStateJson
{
    // The writer builds the document in a fixed shape, so its structural checks would only cost time;
    // strings are escaped minimally (still valid JSON: quotes, backslashes and control characters).
    static readonly JsonWriterOptions writerOptions = new() { SkipValidation = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(GameState gs) => Encoding.UTF8.GetString(WriteUtf8(gs));

    /// <summary>
    /// Returns the raw bytes so that Player.Save can read them back for its check before it makes a
    /// string of them. The order of the calls is the order of keys in the document.
    /// </summary>
    public static byte[] WriteUtf8(GameState gs)
    {
        using var buffer = new MemoryStream(64 * 1024);
        // The writer holds output in its own buffer until it is disposed, so this inner block must
        // close before ToArray runs; otherwise the end of the document would be missing.
        using (var w = new Utf8JsonWriter(buffer, writerOptions))
        {
            w.WriteStartObject();
            Double(w, "pCoins", gs.pCoins);
            Double(w, "pBux", gs.pBux);
            Double(w, "pPig", gs.pPig);
            Double(w, "pKeys", gs.pKeys);
            Double(w, "pKeysSpent", gs.pKeysSpent);
            Double(w, "pBoostLeft", gs.pBoostLeft);
            w.WriteNumber("pTaps", gs.pTaps);
            w.WriteNumber("pCityLvl", gs.pCityLvl);
            w.WriteNumber("pTutStep", gs.pTutStep);
            IntMap(w, "pBuildings", gs.pBuildings);
            w.WriteString("pVer", gs.pVer);
            w.WriteNumber("pCompls", gs.pCompls);
            w.WriteBoolean("pInfinite", gs.pInfinite);
            w.WriteStartObject("pPastEarnRates");
            foreach (var (k, v) in gs.pPastEarnRates)
            {
                Double(w, k, v);
            }
            w.WriteEndObject();
            w.WriteNumber("cCarsUnlocked", gs.cCarsUnlocked);
            w.WriteNumber("cPlanesUnlocked", gs.cPlanesUnlocked);
            w.WriteNumber("cBoatsUnlocked", gs.cBoatsUnlocked);
            w.WriteNumber("cLastEarnTime", gs.cLastEarnTime);
            Double(w, "cTotalEarn", gs.cTotalEarn);
            Double(w, "cBankEarn", gs.cBankEarn);
            w.WriteStartObject("cLots");
            foreach (var (name, lot) in gs.cLots)
            {
                Row(w, name, lot);
            }
            w.WriteEndObject();
            IntMap(w, "uCounts", gs.uCounts);
            IntMap(w, "cComplMiss", gs.cComplMiss);
            w.WriteString("cMissId", gs.cMissId);
            Double(w, "cMissProg", gs.cMissProg);
            // A null string is written as a JSON null, which ReadNullableString turns back into
            // null on load.
            w.WriteString("playerI", gs.playerI);
            w.WriteString("playerS", gs.playerS);
            w.WriteString("playerR", gs.playerR);
            w.WriteString("playerE", gs.playerE);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    public static GameState? Read(string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            Log.Write("Save JSON unreadable: " + e.Message);
            return null;
        }
        // The elements are only valid while the document is open. What goes into the result is
        // copied out as strings, numbers and new dictionaries, so it can outlive this block.
        using (doc)
        {
            var root = doc.RootElement;
            // Text such as "[]" or "5" is valid JSON and gets past the parser, but looking up a
            // property on it would throw.
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Write("Save JSON unreadable: the text is not a JSON object");
                return null;
            }
            // The live lots are only snapshotted when the save has none of its own.
            var gs = new GameState(withLots: !root.TryGetProperty("cLots", out _));
            // Properties are applied in document order, so when a key occurs twice the later
            // usable value wins.
            foreach (var p in root.EnumerateObject())
            {
                Apply(gs, p.Name, p.Value);
            }
            return gs;
        }
    }

    /// <summary>
    /// Copies one property into the record. Maps are replaced whole, never edited in place: the
    /// snapshot's pPastEarnRates is the same dictionary the live Player holds, so changing its
    /// entries here would alter the running game before the save is accepted.
    /// </summary>
    static void Apply(GameState gs, string key, JsonElement v)
    {
        switch (key)
        {
            case "pCoins": ReadDouble(v, ref gs.pCoins); break;
            case "pBux": ReadDouble(v, ref gs.pBux); break;
            case "pPig": ReadDouble(v, ref gs.pPig); break;
            case "pKeys": ReadDouble(v, ref gs.pKeys); break;
            case "pKeysSpent": ReadDouble(v, ref gs.pKeysSpent); break;
            case "pBoostLeft": ReadDouble(v, ref gs.pBoostLeft); break;
            case "pTaps": ReadLong(v, ref gs.pTaps); break;
            // An int field cannot be passed by reference as a long, so this and the next case use
            // the overload that returns a value and takes the current one as fallback.
            case "pCityLvl": gs.pCityLvl = (int)ReadLong(v, gs.pCityLvl); break;
            case "pTutStep": gs.pTutStep = (int)ReadLong(v, gs.pTutStep); break;
            case "pBuildings": gs.pBuildings = ReadIntMap(v) ?? gs.pBuildings; break;
            case "pVer": gs.pVer = ReadString(v) ?? gs.pVer; break;
            case "pCompls": ReadLong(v, ref gs.pCompls); break;
            // True sets the flag, false clears it, and a value of any other kind keeps what the
            // snapshot had.
            case "pInfinite": gs.pInfinite = v.ValueKind == JsonValueKind.True || (gs.pInfinite && v.ValueKind != JsonValueKind.False); break;
            case "pPastEarnRates": gs.pPastEarnRates = ReadDoubleMap(v) ?? gs.pPastEarnRates; break;
            case "cCarsUnlocked": ReadLong(v, ref gs.cCarsUnlocked); break;
            case "cPlanesUnlocked": ReadLong(v, ref gs.cPlanesUnlocked); break;
            case "cBoatsUnlocked": ReadLong(v, ref gs.cBoatsUnlocked); break;
            case "cLastEarnTime": ReadLong(v, ref gs.cLastEarnTime); break;
            case "cTotalEarn": ReadDouble(v, ref gs.cTotalEarn); break;
            case "cBankEarn": ReadDouble(v, ref gs.cBankEarn); break;
            case "cLots": gs.cLots = ReadRows(v) ?? gs.cLots; break;
            case "uCounts": gs.uCounts = ReadIntMap(v) ?? gs.uCounts; break;
            case "cComplMiss": gs.cComplMiss = ReadIntMap(v) ?? gs.cComplMiss; break;
            case "cMissId": gs.cMissId = ReadString(v) ?? gs.cMissId; break;
            case "cMissProg": ReadDouble(v, ref gs.cMissProg); break;
            case "playerI": gs.playerI = ReadNullableString(v, gs.playerI); break;
            case "playerS": gs.playerS = ReadNullableString(v, gs.playerS); break;
            case "playerR": gs.playerR = ReadString(v) ?? gs.playerR; break;
            case "playerE": gs.playerE = ReadNullableString(v, gs.playerE); break;
            default: break;
        }
    }

    /// <summary>
    /// Writes the number as raw text because the writer's own number call would print 3.0 as "3",
    /// which ReadValue would then load as an int.
    /// </summary>
    static void Double(Utf8JsonWriter w, string key, double v)
    {
        w.WritePropertyName(key);
        // The longest round-trip text, such as "-1.7976931348623157E+308", takes 24 bytes, so 32
        // leaves room for the added ".0".
        Span<byte> text = stackalloc byte[32];
        w.WriteRawValue(text[..FormatDouble(v, text)], skipInputValidation: true);
    }

    /// <summary>Round-trip text with a decimal point; JSON has no NaN or infinity, so those are pinned to finite values.</summary>
    static int FormatDouble(double v, Span<byte> text)
    {
        if (double.IsNaN(v))
        {
            v = 0;
        }
        else if (double.IsPositiveInfinity(v))
        {
            v = double.MaxValue;
        }
        else if (double.IsNegativeInfinity(v))
        {
            v = -double.MaxValue;
        }
        // The invariant culture keeps the decimal separator a point whatever the machine's
        // regional settings.
        v.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture);
        if (text[..length].IndexOf((byte)'.') < 0)
        {
            // Very large and very small values come in exponent form ("1E+20"): the point goes before the E.
            var exponent = text[..length].IndexOf((byte)'E');
            var end = exponent < 0 ? length : exponent;
            // The tail moves first, since the two bytes written next would overwrite it. For
            // "1E+20", end is 1, "E+20" moves to index 3 and ".0" fills 1 and 2, giving "1.0E+20"
            // with length 7. Without an exponent the tail is empty and "50000" becomes "50000.0".
            text[end..length].CopyTo(text[(end + 2)..]);
            text[end] = (byte)'.';
            text[end + 1] = (byte)'0';
            length += 2;
        }
        return length;
    }

    static void IntMap(Utf8JsonWriter w, string key, Dictionary<string, int> map)
    {
        w.WriteStartObject(key);
        foreach (var (k, v) in map)
        {
            w.WriteNumber(k, v);
        }
        w.WriteEndObject();
    }

    static void Row(Utf8JsonWriter w, string key, DSO row)
    {
        w.WriteStartObject(key);
        foreach (var (k, v) in row)
        {
            // The stored type picks the written form, so an int level and a double rotation come
            // back as the same types.
            switch (v)
            {
                case int i: w.WriteNumber(k, i); break;
                case long l: w.WriteNumber(k, l); break;
                case float f: Double(w, k, f); break;
                case double d: Double(w, k, d); break;
                case bool b: w.WriteBoolean(k, b); break;
                case string s: w.WriteString(k, s); break;
                // Any other type is saved as its text and loads as a string; a null becomes a JSON
                // null, which ReadRows leaves out.
                default: w.WriteString(k, v?.ToString()); break;
            }
        }
        w.WriteEndObject();
    }

    static void ReadDouble(JsonElement v, ref double target)
    {
        if (v.ValueKind == JsonValueKind.Number)
        {
            target = v.GetDouble();
        }
    }

    static void ReadLong(JsonElement v, ref long target) => target = ReadLong(v, target);

    /// <summary>
    /// Gives the fallback for anything that is not a number or is too large for a long, such as
    /// 1E+30.
    /// </summary>
    static long ReadLong(JsonElement v, long fallback)
    {
        if (v.ValueKind != JsonValueKind.Number)
        {
            return fallback;
        }
        if (v.TryGetInt64(out var l))
        {
            return l;
        }
        // Reached by numbers written with a fraction or exponent, which the integer reader
        // refuses: 12.0 gives 12, and 12.9 is cut to 12.
        var d = v.GetDouble();
        return d is >= long.MinValue and <= long.MaxValue ? (long)d : fallback;
    }

    /// <summary>
    /// Null covers both a JSON null and a wrong kind, so callers can use ?? to keep the current
    /// value of fields that must not be null.
    /// </summary>
    static string? ReadString(JsonElement v) => v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Unlike ReadString, an explicit null counts as a value here: it clears the live player's
    /// entry instead of keeping it.
    /// </summary>
    static string? ReadNullableString(JsonElement v, string? fallback) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString(),
        JsonValueKind.Null => null,
        _ => fallback,
    };

    /// <summary>
    /// Null means the value was not an object and the caller keeps its map; an empty object gives
    /// an empty map, which does replace it.
    /// </summary>
    static Dictionary<string, int>? ReadIntMap(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        var map = new Dictionary<string, int>();
        foreach (var p in v.EnumerateObject())
        {
            // Entries that are not whole 32-bit integers are skipped one by one. Here 3.0 is
            // dropped, where ReadLong would accept it.
            if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i))
            {
                map[p.Name] = i;
            }
        }
        return map;
    }

    static Dictionary<string, double>? ReadDoubleMap(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        var map = new Dictionary<string, double>();
        foreach (var p in v.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.Number)
            {
                map[p.Name] = p.Value.GetDouble();
            }
        }
        return map;
    }

    static Dictionary<string, DSO>? ReadRows(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Object)
        {
            return null;
        }
        var rows = new Dictionary<string, DSO>();
        foreach (var p in v.EnumerateObject())
        {
            // One malformed lot is left out without losing the others.
            if (p.Value.ValueKind != JsonValueKind.Object)
            {
                continue;
            }
            var row = new DSO(6);
            foreach (var f in p.Value.EnumerateObject())
            {
                // Nulls, arrays and nested objects yield null and are not stored, so a loaded row
                // holds only strings, bools, ints, longs and doubles.
                if (ReadValue(f.Value) is { } value)
                {
                    row[f.Name] = value;
                }
            }
            rows[p.Name] = row;
        }
        return rows;
    }

    /// <summary>A number is an integer only when its text is one: the integer reader refuses a fraction or exponent, so 3.0 stays a double.</summary>
    static object? ReadValue(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        // Boxed in each arm: a conditional of int, long and double would make every number a double.
        JsonValueKind.Number => v.TryGetInt64(out var l)
            ? (l is >= int.MinValue and <= int.MaxValue ? (int)l : (object)l)
            : v.GetDouble(),
        _ => null,
    };
}
