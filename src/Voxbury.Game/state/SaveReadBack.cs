using System.Text.Json;

namespace Voxbury.Game.State;

/// <summary>
/// What a save's read-back checks: the written text is read through to its end, as any loader would,
/// and the values that prove it faithful are kept.
/// </summary>
internal readonly record struct SaveReadBack(long pTaps, double pBux, double pKeys, double pKeysSpent, int lots)
{
    /// <summary>The values of a written document, or null when it does not read back as a save.</summary>
    public static SaveReadBack? Read(ReadOnlySpan<byte> utf8)
    {
        try
        {
            var reader = new Utf8JsonReader(utf8);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return null;
            }
            long taps = 0;
            double bux = 0, keys = 0, keysSpent = 0;
            var lots = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                switch (name)
                {
                    case "pTaps" when reader.TokenType == JsonTokenType.Number: taps = reader.GetInt64(); break;
                    case "pBux" when reader.TokenType == JsonTokenType.Number: bux = reader.GetDouble(); break;
                    case "pKeys" when reader.TokenType == JsonTokenType.Number: keys = reader.GetDouble(); break;
                    case "pKeysSpent" when reader.TokenType == JsonTokenType.Number: keysSpent = reader.GetDouble(); break;
                    case "cLots" when reader.TokenType == JsonTokenType.StartObject: lots = CountRecords(ref reader); break;
                    default: reader.Skip(); break;
                }
            }
            return reader.TokenType == JsonTokenType.EndObject && !reader.Read()
                ? new SaveReadBack(taps, bux, keys, keysSpent, lots)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static int CountRecords(ref Utf8JsonReader reader)
    {
        var count = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            reader.Read();
            count++;
            reader.Skip();
        }
        return count;
    }
}
