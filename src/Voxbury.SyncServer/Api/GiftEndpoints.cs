/*
 * Hands waiting gifts to a polling player and stores items that one player sends another. SendItem
 * adds a gift row under the recipient's id, and GetItems later takes it from the store and signs
 * it for that recipient.
 */
using Voxbury.SyncServer.Limits;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>Gifts waiting for a player, and items players send each other.</summary>
static class GiftEndpoints
{
    /// <summary>
    /// Counted in UTF-16 units of the form text: 256 pass, 257 are refused.
    /// </summary>
    const int MaxItemChars = 256;

    internal static void Map(IEndpointRouteBuilder app)
    {
        // The game draws a fresh nonce for every poll: one seen anywhere before is a replayed or borrowed URL. It is
        // recorded by the answer, while it looks for pending gifts; nothing is handed out before it is.
        app.MapSigned(new SignedEndpoint(SyncEndpoints.GetItems, 4, null), GetItems);
        // The item type is read from segment 1 and the recipient from segment 3, so idIndex points
        // to segment 2 for the sender's id.
        app.MapSigned(new SignedEndpoint(SyncEndpoints.SendItem, 6, NonceRule.Once(NonceUse.SendItem), idIndex: 2, fields: "itemStr"), SendItem, post: true)
            .RequireRateLimiting(RequestRateLimits.ItemsPerRecipient);
    }

    static async Task<IResult> GetItems(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        var salt = request[2];
        // This lookup only tells whether gifts are waiting. They are taken in a later step, once
        // the nonce has proved fresh, so a replay cannot use them up.
        var (fresh, pending) = await request.WhileUsingNonce(player.Id, new NonceRule(NonceUse.GetItems, NonceUse.Any), sync.Store.HasPendingGifts(player.Id)).ConfigureAwait(false);
        if (!fresh)
        {
            return ApiResult.Refuse(SyncAnswers.Replay);
        }
        // A poll with nothing waiting skips the take and answers with an empty list; otherwise one
        // answer is limited to GiftPageSize.
        var gifts = pending ? await sync.Store.TakeGifts(player.Id, sync.Now(), sync.Settings.GiftPageSize).ConfigureAwait(false) : [];
        // Each gift carries its own digest over its texts, the request's salt and the player's
        // salt. A stored type that does not parse is sent as None, while gift_type still shows the
        // stored text.
        return ApiResult.Ok(new QMSyncItemsGetResponse
        {
            success = SyncAnswers.Found,
            gifts = gifts.Select(g => new QMSyncItemsGift
            {
                gift_id = g.Id, gift_to = g.To, gift_from = g.From, gift_type = g.Type, gift_str = g.Text,
                item_type = Enum.TryParse<QMSyncItemType>(g.Type, out var t) ? t : QMSyncItemType.None,
                h = SyncDigest.Of(g.Id, g.To, g.From, g.Type, g.Text, salt, player.Salt, sync.Settings.SharedString),
            }).ToList(),
        });
    }

    static async Task<IResult> SendItem(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        var text = fields[0];
        if (text.Length > MaxItemChars)
        {
            return ApiResult.Refuse(SyncAnswers.TooLarge);
        }
        // TryParse also accepts numbers and padded names. Comparing with the name printed back
        // refuses those: a defined value sent as "1" parses, but prints as its name and not "1".
        if (!Enum.TryParse<QMSyncItemType>(request[1], ignoreCase: false, out var type) || !Enum.IsDefined(type) || request[1] != type.ToString())
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        if (await sync.Store.FindPlayer(request[3]).ConfigureAwait(false) == null)
        {
            return ApiResult.Refuse(SyncAnswers.UnknownPlayer);
        }
        // The sender is taken from the resolved player row, and the recipient was found just
        // above.
        await sync.Store.AddGift(new GiftRow(ServerIds.GiftId(), request[3], player.Id, type.ToString(), text), sync.Now()).ConfigureAwait(false);
        return ApiResult.Ok(new QMSyncItemsSendResponse { success = SyncAnswers.Sent });
    }
}
