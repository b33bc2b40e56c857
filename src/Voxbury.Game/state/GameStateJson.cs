using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text;

namespace Voxbury.Game.State;

/// <summary>
/// Writes the save document. Doubles always carry a decimal point and integers never do,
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
}
