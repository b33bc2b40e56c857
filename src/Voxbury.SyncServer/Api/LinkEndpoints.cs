/*
 * Links outside ids to accounts and answers which account such an id belongs to. The register
 * handlers and SwapSocial come through MapSigned with a known player. CheckGamesService and
 * SwapGamesService have no player row to start from, so they share Unsigned for parsing, digest
 * and replay checks, and find the account through the linked id. Both of those first require the
 * GamesServiceTakeover setting.
 */
using System.Globalization;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>Games-service and legacy social ids linked to accounts, and the takeovers through them.</summary>
static class LinkEndpoints
{
    internal static void Map(IEndpointRouteBuilder app)
    {
        app.MapSigned(new SignedEndpoint(SyncEndpoints.RegisterGamesService, 5, NonceRule.Once(NonceUse.RegisterGamesService)), RegisterGamesService);
        // This route and SwapGamesService bypass MapSigned because their digest is made without an
        // account's salt. Their segment counts must match those passed to Unsigned.
        app.MapGet(SyncEndpoints.CheckGamesService + "{gid}/{sid}/{salt}/{h}", CheckGamesService);
        app.MapGet(SyncEndpoints.SwapGamesService + "{gid}/{pid}/{sid}/{salt}/{h}", SwapGamesService);
        app.MapSigned(new SignedEndpoint(SyncEndpoints.RegisterSocial, 5, NonceRule.Once(NonceUse.RegisterSocial)), RegisterSocial);
        app.MapSigned(new SignedEndpoint(SyncEndpoints.SwapSocial, 6, NonceRule.Once(NonceUse.SwapSocial)), SwapSocial);
    }

    static async Task<IResult> RegisterGamesService(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        // Links without looking for an earlier owner first, so how an existing link is treated is
        // up to the store.
        await sync.Store.LinkOutsideId(LinkedId.GamesService, player.Id, request[2]).ConfigureAwait(false);
        return ApiResult.Ok(new QMSyncRegisterIDResponse { success = SyncAnswers.Linked });
    }

    /// <summary>Requests signed with the shared string alone, allowed only where the operator turned takeovers on.</summary>
    static async Task<(SyncRequest? Request, IResult? Refusal)> Unsigned(HttpContext http, SyncContext sync, string endpoint, int count, NonceUse? refuseReplay)
    {
        // Exactly one half of the returned pair is set. Callers rely on this when they test the
        // request for null and then return the refusal with "!".
        var request = SyncRequest.Parse(http, sync, endpoint, count);
        if (request == null || !request.GameMatches || !GameNonce.IsValid(request.Nonce))
        {
            return (null, ApiResult.Refuse(SyncAnswers.BadRequest));
        }
        // Checked before the nonce is recorded, so a request with a wrong digest leaves nothing
        // behind in the store.
        if (!SyncDigest.Matches(SyncDigest.OfPath(request.Signed, sync.Settings.SharedString), request.Digest))
        {
            return (null, ApiResult.Refuse(SyncAnswers.BadHash));
        }
        // Without an account the whole request is the nonce, kept a day (see NonceJanitor).
        if (refuseReplay is { } use && !await request.UseNonce("", string.Join('/', request.Signed[1..]), NonceRule.Once(use)).ConfigureAwait(false))
        {
            return (null, ApiResult.Refuse(SyncAnswers.Replay));
        }
        return (request, null);
    }

    static async Task<IResult> CheckGamesService(HttpContext http, SyncContext sync)
    {
        // Tested before parsing, so while takeovers are off every request gets Disabled, whatever
        // it contains.
        if (!sync.Settings.GamesServiceTakeover)
        {
            return ApiResult.Refuse(SyncAnswers.Disabled);
        }
        // With null for refuseReplay no nonce is recorded, and the same check can be repeated; it
        // only reads.
        var (request, refusal) = await Unsigned(http, sync, SyncEndpoints.CheckGamesService, 4, refuseReplay: null).ConfigureAwait(false);
        if (request == null)
        {
            return refusal!;
        }
        var player = await sync.Store.FindByOutsideId(LinkedId.GamesService, request[1]).ConfigureAwait(false);
        var open = player == null ? null : await PublicSave.Load(sync, player.Id).ConfigureAwait(false);
        // An id with no account and an account for which no public save loads give the same
        // answer.
        if (player == null || open == null)
        {
            return ApiResult.Refuse(SyncAnswers.NotFound);
        }
        return ApiResult.Ok(new QMSyncPlayerHasSaveResponse
        {
            success = SyncAnswers.Found, player_id = player.Id, id = player.SaveVersion.ToString(CultureInfo.InvariantCulture), data = open,
        });
    }

    static async Task<IResult> SwapGamesService(HttpContext http, SyncContext sync)
    {
        if (!sync.Settings.GamesServiceTakeover)
        {
            return ApiResult.Refuse(SyncAnswers.Disabled);
        }
        // Unlike the check, this answer hands out the account's salt, so each signed request is
        // accepted once and a repeat gets Replay.
        var (request, refusal) = await Unsigned(http, sync, SyncEndpoints.SwapGamesService, 5, NonceUse.SwapGamesService).ConfigureAwait(false);
        if (request == null)
        {
            return refusal!;
        }
        var player = await sync.Store.FindByOutsideId(LinkedId.GamesService, request[2]).ConfigureAwait(false);
        // The caller must name the account that the outside id is linked to. An unlinked id, a
        // different account and a blacklisted one all get NotFound, so the answer does not tell
        // them apart.
        if (player == null || player.Id != request[1] || player.Blacklisted)
        {
            return ApiResult.Refuse(SyncAnswers.NotFound);
        }
        return ApiResult.Ok(new QMSyncRegisterResponse { player_id = player.Id, player_ss = player.Salt, registered = player.Registered ? 1 : 0 });
    }

    /// <summary>
    /// Has three outcomes, all sent with status 200: the id belongs to another account, is already
    /// linked to this one, or is linked now.
    /// </summary>
    static async Task<IResult> RegisterSocial(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        var owner = await sync.Store.FindByOutsideId(LinkedId.Social, request[2]).ConfigureAwait(false);
        if (owner != null && owner.Id != player.Id)
        {
            // Sent through Ok and not Refuse, because the answer must also carry the owner's id,
            // which a refusal has no field for.
            return ApiResult.Ok(new QMSyncFBRegisterResponse { error = SyncAnswers.IdMismatch, playerID = owner.Id });
        }
        // Only the player's own link can reach this point, so repeating the registration under a
        // new nonce writes nothing and reports NoChange.
        if (owner != null)
        {
            return ApiResult.Ok(new QMSyncFBRegisterResponse { success = SyncAnswers.NoChange, playerID = player.Id });
        }
        await sync.Store.LinkOutsideId(LinkedId.Social, player.Id, request[2]).ConfigureAwait(false);
        return ApiResult.Ok(new QMSyncFBRegisterResponse { success = SyncAnswers.Updated, playerID = player.Id });
    }

    /// <summary>Confirms which account owns the social id; the game changes nothing on it, so no salt is handed out.</summary>
    static async Task<IResult> SwapSocial(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        var owner = await sync.Store.FindByOutsideId(LinkedId.Social, request[3]).ConfigureAwait(false);
        // Here request[2] is the account the game expects and request[3] the social id. An
        // unlinked id and a different owner are answered alike.
        if (owner == null || owner.Id != request[2])
        {
            return ApiResult.Refuse(SyncAnswers.NotFound);
        }
        return ApiResult.Ok(new QMSyncVerifyCodeResponse { success = SyncAnswers.NewDevice, player_id = owner.Id });
    }
}
