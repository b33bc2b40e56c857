using System.Globalization;
using System.Text.Json;

namespace Voxbury.Game.State;

/// <summary>
/// Reads the saved lots ("cLots") into records of plain values, keeping each number's kind as written: the lot loader
/// tells a level (an integer) from a rotation (a double) by it. A record that is not an object is dropped with a note.
/// The values a city is full of (small levels and zones, the two rotations, flags, no building) come from shared boxes,
/// so reading a city of hundreds of lots allocates little more than the records themselves.
/// </summary>
internal static class SavedLotsReader
{
    const int SharedInts = 256;

    static readonly object[] ints = Enumerable.Range(0, SharedInts).Select(i => (object)i).ToArray();
    static readonly object zeroDouble = 0.0;
    static readonly object ninetyDouble = 90.0;
    static readonly object yes = true;
    static readonly object no = false;

    public static string? Read(ref Utf8JsonReader r, out Dictionary<string, DSO> lots, List<string> notes)
    {
        lots = new Dictionary<string, DSO>();
        if (r.TokenType != JsonTokenType.StartObject)
        {
            return "cLots is " + r.TokenType.ToString().ToLowerInvariant() + ", not the kind a save writes";
        }
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            var name = r.GetString()!;
            r.Read();
            if (r.TokenType != JsonTokenType.StartObject)
            {
                notes.Add("cLots." + name + " dropped");
                r.Skip();
                continue;
            }
            var row = new DSO(6);
            while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
            {
                var field = r.GetString()!;
                r.Read();
                if (Value(ref r) is { } value)
                {
                    row[field] = value;
                }
            }
            lots[name] = row;
        }
        return null;
    }

    /// <summary>A number is an integer only when its text is one, so 3.0 stays a double; nested values are skipped.</summary>
    static object? Value(ref Utf8JsonReader r)
    {
        switch (r.TokenType)
        {
            case JsonTokenType.String:
                return r.ValueSpan.IsEmpty ? "" : r.GetString();
            case JsonTokenType.True:
                return yes;
            case JsonTokenType.False:
                return no;
            case JsonTokenType.Number:
                if (r.ValueSpan.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0 && r.TryGetInt64(out var l))
                {
                    return l is >= 0 and < SharedInts ? ints[l] : l is >= int.MinValue and <= int.MaxValue ? (int)l : l;
                }
                var d = double.Parse(r.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture);
                return d == 0 ? zeroDouble : d == 90 ? ninetyDouble : d;
            default:
                r.Skip();
                return null;
        }
    }
}
