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

    /// <summary>Whether an upload's text unpacks (within the cap) to a JSON object, the only kind of save kept.</summary>
    internal static bool IsSave(string data, int maxBytes)
    {
        if (SavePayload.Decode(data, maxBytes) is not { } json)
        {
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static string? FromUpload(string data, int maxBytes) => SavePayload.Decode(data, maxBytes) is { } json ? FromDocument(json) : null;

    /// <summary>
    /// The account's save as friends see it, made at the first friend pull of each version and kept beside it, so
    /// later pulls unpack nothing; pulls of one version at the same moment share one making. Uploads, far more common
    /// than friend pulls, only clear it. Null when there is no readable save.
    /// </summary>
    internal static async Task<string?> Load(SyncContext sync, string playerId)
    {
        var (stored, data, version) = await sync.Store.LoadPublicSave(playerId).ConfigureAwait(false);
        if (stored != null || data == null)
        {
            return stored;
        }
        var key = playerId + "/" + version.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var making = Making.GetOrAdd(key, _ => new Lazy<Task<string?>>(() => Make(sync, playerId, version, data)));
        try
        {
            return await making.Value.ConfigureAwait(false);
        }
        finally
        {
            Making.TryRemove(KeyValuePair.Create(key, making));
        }
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<Task<string?>>> Making = new(StringComparer.Ordinal);

    static async Task<string?> Make(SyncContext sync, string playerId, int version, string data)
    {
        var made = await Task.Run(() => FromUpload(data, sync.Settings.MaxSaveBytes)).ConfigureAwait(false);
        if (made != null)
        {
            await sync.Store.KeepPublicSave(playerId, version, made).ConfigureAwait(false);
        }
        return made;
    }
}
