/*
 * Lets a player fetch one friend's public save or the save versions of many friends. Both handlers
 * come through MapSigned, so they receive the calling player's row, and both only read from the
 * store.
 */
using System.Globalization;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>Other players' saves and summaries, always without their identity.</summary>
static class FriendEndpoints
{
    /// <summary>
    /// Bounds the ids one PullMeta request may look up: 100 pass, 101 are refused.
    /// </summary>
    const int MaxFriends = 100;

    internal static void Map(IEndpointRouteBuilder app)
    {
        app.MapSigned(new SignedEndpoint(SyncEndpoints.FriendPull, 5, new NonceRule(NonceUse.FriendPull, NonceUse.None)), PullGame);
        app.MapSigned(new SignedEndpoint(SyncEndpoints.FriendMeta, 4, new NonceRule(NonceUse.FriendMeta, NonceUse.None), fields: "friends"), PullMeta, post: true);
    }

    static async Task<IResult> PullGame(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        var friend = await sync.Store.FindPlayer(request[2]).ConfigureAwait(false);
        // An unknown friend and a friend for whom no public save loads both end in the same
        // NotFound.
        var open = friend == null ? null : await PublicSave.Load(sync, friend.Id).ConfigureAwait(false);
        if (friend == null || open == null)
        {
            return ApiResult.Refuse(SyncAnswers.NotFound);
        }
        var version = friend.SaveVersion.ToString(CultureInfo.InvariantCulture);
        // The digest uses the caller's salt, not the friend's, because the caller has to check it.
        // It also takes in request[3], which ties the answer to this request.
        return ApiResult.Ok(new QMSyncFriendGameSaveResponse
        {
            success = SyncAnswers.Found, id = friend.SaveVersion, player_id = friend.Id, data = open,
            h = SyncDigest.Of(player.Id, friend.Id, request[3], version, open, player.Salt, sync.Settings.SharedString),
        });
    }

    static async Task<IResult> PullMeta(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        // Blank entries are dropped before counting, so "a, ,b" gives two ids.
        var ids = fields[0].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The length check applies the limit for path segments to ids that arrive in the form
        // instead.
        if (ids.Length > MaxFriends || ids.Any(id => id.Length > sync.Settings.MaxSegmentChars))
        {
            return ApiResult.Refuse(SyncAnswers.TooLarge);
        }
        var versions = await sync.Store.SaveVersions(ids).ConfigureAwait(false);
        var meta = versions.ToDictionary(v => v.Key, v => (object)new Dictionary<string, object> { ["saveVersion"] = v.Value }, StringComparer.Ordinal);
        return ApiResult.Ok(new QMSyncFriendGameMetaResponse { success = SyncAnswers.Found, meta = meta });
    }
}
