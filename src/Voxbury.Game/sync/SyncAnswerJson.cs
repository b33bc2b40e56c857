using System.Text.Json;

namespace Voxbury.Game.Sync;

/// <summary>
/// The server's answers, read strictly: a null where the record has no room for one (a text field, a list entry),
/// a value of the wrong kind or cut-off text makes the whole answer unreadable, so its handler takes the failure
/// branch instead of tripping over the hole halfway through.
/// </summary>
internal static class SyncAnswerJson
{
    static readonly JsonSerializerOptions options = new() { AllowTrailingCommas = true, RespectNullableAnnotations = true };

    public static T? Read<T>(string body) where T : class
    {
        try
        {
            using var doc = JsonDocument.Parse(body, new JsonDocumentOptions { AllowTrailingCommas = true });
            return HasNullEntry(doc.RootElement) ? null : doc.RootElement.Deserialize<T>(options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The reader's depth limit bounds the recursion.
    static bool HasNullEntry(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Array => e.EnumerateArray().Any(x => x.ValueKind == JsonValueKind.Null || HasNullEntry(x)),
        JsonValueKind.Object => e.EnumerateObject().Any(p => HasNullEntry(p.Value)),
        _ => false,
    };
}
