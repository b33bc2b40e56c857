using System.Globalization;
using System.Text.Json;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>The cloud save: its version, its download and our own upload.</summary>
static class SaveEndpoints
{
    internal static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(SyncEndpoints.CurrentVersion + "{gid}/{pid}/{salt}/{h}", CurrentVersion);
        app.MapGet(SyncEndpoints.Pull + "{gid}/{pid}/{salt}/{h}", Pull);
        app.MapPost(SyncEndpoints.Push + "{gid}/{pid}/{salt}/{h}", Push);
    }

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    static async Task<IResult> CurrentVersion(HttpContext http, SyncContext sync)
    {
        var request = SyncRequest.Parse(http, sync, SyncEndpoints.CurrentVersion, 4);
        if (request == null)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        var (player, refusal) = await request.Authenticate(1, refuseReplay: false).ConfigureAwait(false);
        if (player == null)
        {
            return refusal!;
        }
        if (player.SaveVersion == 0)
        {
            return ApiResult.Refuse(SyncAnswers.NoSave);
        }
        return ApiResult.Ok(new QMSyncCurrentCheckResponse
        {
            success = SyncAnswers.Found, id = player.SaveVersion,
            h = SyncDigest.Of(player.Id, request[2], Text(player.SaveVersion), player.Salt, sync.Settings.SharedString),
        });
    }

    static async Task<IResult> Pull(HttpContext http, SyncContext sync)
    {
        var request = SyncRequest.Parse(http, sync, SyncEndpoints.Pull, 4);
        if (request == null)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        var (player, refusal) = await request.Authenticate(1, refuseReplay: false).ConfigureAwait(false);
        if (player == null)
        {
            return refusal!;
        }
        var data = await sync.Store.LoadSave(player.Id).ConfigureAwait(false);
        if (data == null || player.SaveVersion == 0)
        {
            return ApiResult.Refuse(SyncAnswers.NoSave);
        }
        return ApiResult.Ok(new QMSyncGameSaveResponse
        {
            success = SyncAnswers.Found, id = player.SaveVersion, data = data,
            h = SyncDigest.Of(player.Id, request[2], Text(player.SaveVersion), data, player.Salt, sync.Settings.SharedString),
        });
    }

    static async Task<IResult> Push(HttpContext http, SyncContext sync)
    {
        var request = SyncRequest.Parse(http, sync, SyncEndpoints.Push, 4);
        if (request == null)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        if (http.Request.ContentLength > sync.Settings.MaxSaveChars + 1024)
        {
            return ApiResult.Refuse(SyncAnswers.TooLarge);
        }
        var data = await request.Field("data").ConfigureAwait(false);
        if (data == null)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        if (data.Length > sync.Settings.MaxSaveChars)
        {
            return ApiResult.Refuse(SyncAnswers.TooLarge);
        }
        var (player, refusal) = await request.Authenticate(1, refuseReplay: true, data).ConfigureAwait(false);
        if (player == null)
        {
            return refusal!;
        }
        if (!IsSaveDocument(data, sync.Settings.MaxSaveBytes))
        {
            sync.Log.LogWarning("refused upload for account {Player}: not a compressed save document", player.Id);
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        var version = await sync.Store.StoreSave(player.Id, data, sync.Now()).ConfigureAwait(false);
        return ApiResult.Ok(new QMSyncPushResponse
        {
            success = SyncAnswers.Stored, id = version,
            h = SyncDigest.Of(player.Id, request[2], Text(version), player.Salt, sync.Settings.SharedString),
        });
    }

    /// <summary>Only a compressed JSON object is kept, so a download always gives the game a document it can read.</summary>
    internal static bool IsSaveDocument(string data, int maxBytes)
    {
        var json = SavePayload.Decode(data, maxBytes);
        if (json == null)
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
}
