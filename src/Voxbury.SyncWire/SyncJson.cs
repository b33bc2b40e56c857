using System.Text.Json;

namespace Voxbury.SyncWire;

/// <summary>Answers read and written by key name; a body that is not the record's JSON reads as null.</summary>
public static class SyncJson
{
    static readonly JsonSerializerOptions options = new() { AllowTrailingCommas = true };

    public static T? Read<T>(string body) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, options);
}
