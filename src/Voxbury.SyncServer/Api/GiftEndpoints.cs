using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>Gifts waiting for a player, and items players send each other.</summary>
static class GiftEndpoints
{
    const int MaxItemChars = 256;

    internal static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(SyncEndpoints.GetItems + "{gid}/{pid}/{salt}/{h}", GetItems);
        app.MapPost(SyncEndpoints.SendItem + "{gid}/{type}/{pid}/{to}/{salt}/{h}", SendItem);
    }

    static async Task<IResult> GetItems(HttpContext http, SyncContext sync)
    {
        var request = SyncRequest.Parse(http, sync, SyncEndpoints.GetItems, 4);
        if (request == null)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        var (player, refusal) = await request.Authenticate(1, refuseReplay: false).ConfigureAwait(false);
        if (player == null)
        {
            return refusal!;
        }
        var salt = request[2];
        var gifts = await sync.Store.TakeGifts(player.Id, sync.Now()).ConfigureAwait(false);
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

    static async Task<IResult> SendItem(HttpContext http, SyncContext sync)
    {
        var request = SyncRequest.Parse(http, sync, SyncEndpoints.SendItem, 6);
        var text = request == null ? null : await request.Field("itemStr").ConfigureAwait(false);
        if (request == null || text == null)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        if (text.Length > MaxItemChars)
        {
            return ApiResult.Refuse(SyncAnswers.TooLarge);
        }
        var (player, refusal) = await request.Authenticate(2, refuseReplay: true, text).ConfigureAwait(false);
        if (player == null)
        {
            return refusal!;
        }
        if (!Enum.TryParse<QMSyncItemType>(request[1], ignoreCase: false, out var type) || !Enum.IsDefined(type) || request[1] != type.ToString())
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        if (await sync.Store.FindPlayer(request[3]).ConfigureAwait(false) == null)
        {
            return ApiResult.Refuse(SyncAnswers.UnknownPlayer);
        }
        await sync.Store.AddGift(new GiftRow(ServerIds.GiftId(), request[3], player.Id, type.ToString(), text), sync.Now()).ConfigureAwait(false);
        return ApiResult.Ok(new QMSyncItemsSendResponse { success = SyncAnswers.Sent });
    }
}
