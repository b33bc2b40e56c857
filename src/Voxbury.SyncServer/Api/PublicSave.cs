using System.Text.Json;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>A save as handed to someone other than its account: without the account's id, salt and address.</summary>
static class PublicSave
{
    static readonly HashSet<string> IdentityKeys = new(["playerI", "playerS", "playerR", "playerE"], StringComparer.Ordinal);

    /// <summary>
    /// The public form of a save document, packed like an upload, or null when the document is not a JSON object.
    /// Every copy of an identity key goes, so a document that repeats one cannot slip a copy through.
    /// </summary>
    internal static string? FromDocument(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartObject();
                foreach (var property in doc.RootElement.EnumerateObject())
                {
                    if (!IdentityKeys.Contains(property.Name))
                    {
                        property.WriteTo(writer);
                    }
                }
                writer.WriteEndObject();
            }
            return SavePayload.Encode(System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The public form of an uploaded save's text, or null when it does not unpack (within the cap) to a JSON object.</summary>
    internal static string? FromUpload(string data, int maxBytes) =>
        SavePayload.Decode(data, maxBytes) is { } json ? FromDocument(json) : null;

    /// <summary>
    /// The account's save as friends see it: kept since its upload, or made (and kept) once for a save stored before
    /// public forms were. Null when there is no readable save.
    /// </summary>
    internal static async Task<string?> Load(SyncContext sync, string playerId)
    {
        var (stored, data, version) = await sync.Store.LoadPublicSave(playerId).ConfigureAwait(false);
        if (stored != null || data == null)
        {
            return stored;
        }
        var made = FromUpload(data, sync.Settings.MaxSaveBytes);
        if (made != null)
        {
            await sync.Store.KeepPublicSave(playerId, version, made).ConfigureAwait(false);
        }
        return made;
    }
}
