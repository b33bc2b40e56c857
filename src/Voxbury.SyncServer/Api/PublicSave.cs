using System.Text.Json;
using System.Text.Json.Nodes;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>A save as handed to someone other than its account: without the account's id, salt and address.</summary>
static class PublicSave
{
    static readonly string[] IdentityKeys = ["playerI", "playerS", "playerR", "playerE"];

    internal static string? Strip(string data, int maxBytes)
    {
        var json = SavePayload.Decode(data, maxBytes);
        if (json == null)
        {
            return null;
        }
        try
        {
            if (JsonNode.Parse(json) is not JsonObject doc)
            {
                return null;
            }
            foreach (var key in IdentityKeys)
            {
                doc.Remove(key);
            }
            return SavePayload.Encode(doc.ToJsonString());
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
