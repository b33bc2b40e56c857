using System.Globalization;
using System.Text.Json;

namespace Voxbury.Game.State;

/// <summary>
/// Reads the saved lots ("cLots") into records of plain values, keeping each number's kind as written: the lot loader
/// tells a level (an integer) from a rotation (a double) by it. A record that is not an object, and a value inside one
/// that no save writes (null, an array, an object), is dropped with a note.
/// The values a city is full of come from shared <see cref="Boxes"/>, so reading a city of hundreds of lots allocates
/// little more than the records themselves.
/// </summary>
internal static class SavedLotsReader
{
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
                var field = FieldName(ref r);
                r.Read();
                if (Value(ref r) is { } value)
                {
                    row[field] = value;
                }
                else
                {
                    notes.Add("cLots." + name + "." + field + " dropped");
                }
            }
            lots[name] = row;
        }
        return null;
    }

    /// <summary>A record's key; the six a save writes come without a new string each.</summary>
    static string FieldName(ref Utf8JsonReader r)
    {
        if (!r.ValueIsEscaped && r.ValueSpan.Length == 1)
        {
            switch (r.ValueSpan[0])
            {
                case (byte)'l': return "l";
                case (byte)'z': return "z";
                case (byte)'f': return "f";
                case (byte)'r': return "r";
                case (byte)'b': return "b";
                case (byte)'h': return "h";
                default: break;
            }
        }
        return r.GetString()!;
    }

    /// <summary>A number is an integer only when its text is one, so 3.0 stays a double; nested values are skipped.</summary>
    static object? Value(ref Utf8JsonReader r)
    {
        switch (r.TokenType)
        {
            case JsonTokenType.String:
                return r.ValueSpan.IsEmpty ? "" : r.GetString();
            case JsonTokenType.True:
                return Boxes.Bool(true);
            case JsonTokenType.False:
                return Boxes.Bool(false);
            case JsonTokenType.Number:
                if (r.ValueSpan.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0 && r.TryGetInt64(out var l))
                {
                    return Boxes.Integer(l);
                }
                var d = double.Parse(r.ValueSpan, NumberStyles.Float, CultureInfo.InvariantCulture);
                return Boxes.Double(d);
            default:
                r.Skip();
                return null;
        }
    }
}
