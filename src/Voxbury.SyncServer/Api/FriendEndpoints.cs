using System.Globalization;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>Other players' saves and summaries, always without their identity.</summary>
static class FriendEndpoints
{
    const int MaxFriends = 100;

    internal static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(SyncEndpoints.FriendPull + "{gid}/{pid}/{friend}/{salt}/{h}", PullGame);
        app.MapPost(SyncEndpoints.FriendMeta + "{gid}/{pid}/{salt}/{h}", PullMeta);
    }

    static async Task<IResult> PullGame(HttpContext http, SyncContext sync)
    {
        var request = SyncRequest.Parse(http, sync, SyncEndpoints.FriendPull, 5);
        if (request == null)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        var (player, refusal) = await request.Authenticate(1, refuseReplay: false).ConfigureAwait(false);
        if (player == null)
        {
            return refusal!;
        }
        var friend = await sync.Store.FindPlayer(request[2]).ConfigureAwait(false);
        var data = friend == null ? null : await sync.Store.LoadSave(friend.Id).ConfigureAwait(false);
        var open = data == null ? null : PublicSave.Strip(data, sync.Settings.MaxSaveBytes);
        if (friend == null || open == null)
        {
            return ApiResult.Refuse(SyncAnswers.NotFound);
        }
        var version = friend.SaveVersion.ToString(CultureInfo.InvariantCulture);
        return ApiResult.Ok(new QMSyncFriendGameSaveResponse
        {
            success = SyncAnswers.Found, id = friend.SaveVersion, player_id = friend.Id, data = open,
            h = SyncDigest.Of(player.Id, friend.Id, request[3], version, open, player.Salt, sync.Settings.SharedString),
        });
    }

    static async Task<IResult> PullMeta(HttpContext http, SyncContext sync)
    {
        var request = SyncRequest.Parse(http, sync, SyncEndpoints.FriendMeta, 4);
        var list = request == null ? null : await request.Field("friends").ConfigureAwait(false);
        if (request == null || list == null)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        var (player, refusal) = await request.Authenticate(1, refuseReplay: false, list).ConfigureAwait(false);
        if (player == null)
        {
            return refusal!;
        }
        var ids = list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (ids.Length > MaxFriends || ids.Any(id => id.Length > sync.Settings.MaxSegmentChars))
        {
            return ApiResult.Refuse(SyncAnswers.TooLarge);
        }
        var versions = await sync.Store.SaveVersions(ids).ConfigureAwait(false);
        var meta = versions.ToDictionary(v => v.Key, v => (object)new Dictionary<string, object> { ["saveVersion"] = v.Value }, StringComparer.Ordinal);
        return ApiResult.Ok(new QMSyncFriendGameMetaResponse { success = SyncAnswers.Found, meta = meta });
    }
}
