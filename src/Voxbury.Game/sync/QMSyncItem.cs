using Voxbury.SyncWire;

namespace Voxbury.Game.Sync;

/// <summary>One item received from or sent to another player; gifts from the makers come from "1".</summary>
public sealed class QMSyncItem
{
    public string itemTo = "";
    public string itemFrom = "";
    public QMSyncItemType itemType;
    public string itemStr = "";

    public static QMSyncItem itemWithValues(string itemTo, string itemFrom, QMSyncItemType itemType, string itemStr) =>
        new() { itemTo = itemTo, itemFrom = itemFrom, itemType = itemType, itemStr = itemStr };

    /// <summary>The gift as an item when its digest (over its fields and the fetching request's nonce) matches; else null.</summary>
    public static QMSyncItem? itemFromGift(QMSyncItemsGift item, string salt)
    {
        if (!SyncDigest.Matches(QMSync.genHash(item.gift_id + item.gift_to + item.gift_from + item.gift_type + item.gift_str + salt), item.h))
        {
            return null;
        }
        if (!Enum.TryParse<QMSyncItemType>(item.gift_type, ignoreCase: true, out var type) || !Enum.IsDefined(type))
        {
            return null;
        }
        return itemWithValues(item.gift_to, item.gift_from, type, item.gift_str);
    }

    /// <summary>The gifts that verify, in the server's order.</summary>
    public static List<QMSyncItem> getGifts(List<QMSyncItemsGift> items, string salt) =>
        items.Select(g => itemFromGift(g, salt)).OfType<QMSyncItem>().ToList();
}
