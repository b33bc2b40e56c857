using System.Globalization;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>The cloud save: its version, its download and our own upload.</summary>
static class SaveEndpoints
{
    internal static void Map(IEndpointRouteBuilder app)
    {
        // The game repeats a check with its nonce, which may be the last download's or upload's: a check is never
        // refused for its nonce, but recorded, so that a logged check URL sent on to a download is refused.
        app.MapSigned(new SignedEndpoint(SyncEndpoints.CurrentVersion, 4, new NonceRule(NonceUse.CurrentVersion, NonceUse.None)), CurrentVersion);
        // A download's nonce is always fresh: one seen anywhere before is somebody else's URL. It is recorded by the
        // answer, while the save is read.
        app.MapSigned(new SignedEndpoint(SyncEndpoints.Pull, 4, null), Pull);
        // The upload's nonce is used up in the same write that stores the save (see Push).
        app.MapSigned(new SignedEndpoint(SyncEndpoints.Push, 4, null, fields: "data"), Push, post: true);
    }

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    static Task<IResult> CurrentVersion(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        if (player.SaveVersion == 0)
        {
            return Task.FromResult(ApiResult.Refuse(SyncAnswers.NoSave));
        }
        return Task.FromResult(ApiResult.Ok(new QMSyncCurrentCheckResponse
        {
            success = SyncAnswers.Found, id = player.SaveVersion,
            h = SyncDigest.Of(player.Id, request[2], Text(player.SaveVersion), player.Salt, sync.Settings.SharedString),
        }));
    }

    static async Task<IResult> Pull(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        var (fresh, data) = await request.WhileUsingNonce(player.Id, new NonceRule(NonceUse.Pull, NonceUse.Any), sync.Store.LoadSave(player.Id)).ConfigureAwait(false);
        if (!fresh)
        {
            return ApiResult.Refuse(SyncAnswers.Replay);
        }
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

    static async Task<IResult> Push(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        var data = fields[0];
        if (data.Length > sync.Settings.MaxSaveChars)
        {
            return ApiResult.Refuse(SyncAnswers.TooLarge);
        }
        // Only a compressed JSON object is kept, so a download always gives the game a document it can read.
        if (!PublicSave.IsSave(data, sync.Settings.MaxSaveBytes))
        {
            sync.Log.LogWarning("refused upload for account {Player}: not a compressed save document of at most {Bytes} bytes", player.Id, sync.Settings.MaxSaveBytes);
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        var version = await sync.Store.StoreSave(player.Id, data, sync.Now(), request.Nonce).ConfigureAwait(false);
        if (version is not { } stored)
        {
            request.LogReplay();
            return ApiResult.Refuse(SyncAnswers.Replay);
        }
        return ApiResult.Ok(new QMSyncPushResponse
        {
            success = SyncAnswers.Stored, id = stored,
            h = SyncDigest.Of(player.Id, request[2], Text(stored), player.Salt, sync.Settings.SharedString),
        });
    }
}
