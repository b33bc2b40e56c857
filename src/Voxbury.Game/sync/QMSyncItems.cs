/*
 * Fetches gifts from the sync server and sends items to other players through one lazily created
 * component. getSyncItems moves _lastCheck on and sends a signed request; HandleItems then
 * verifies the gifts and passes the good ones to the listeners. A full page brings _lastCheck
 * forward and sets nextPageDue, which makes Update poll again by itself. Fetching and sending
 * share one nonce, redrawn once an answer has been handled.
 */
using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.SyncWire;

namespace Voxbury.Game.Sync;

/// <summary>Asks the sync server for gifts at most every ten minutes, verifies each, and hands the good ones on.</summary>
public sealed class QMSyncItems : Component
{
    public const float _checkDuration = 600;

    /// <summary>The most gifts the server hands out in one answer (its page setting has the same default): a full page means more are waiting.</summary>
    public const int GiftPage = 50;

    /// <summary>Seconds from a full page to the poll for the next one.</summary>
    public const float NextPageDelay = 5;
    public static QMSyncItems? instance;
    /// <summary>
    /// Static, so listeners can be added before the component exists.
    /// </summary>
    static Action<List<QMSyncItem>>? SignalSyncItemsRecieved;

    /// <summary>Local time of the earliest next check.</summary>
    public DateTime _lastCheck;
    /// <summary>
    /// Signs the requests, and also goes into the digest of each gift that comes back, so it must
    /// outlast the verification.
    /// </summary>
    public string _salt = "";
    public bool _running;
    Action<bool>? _SignalSendItemComplete;

    /// <summary>Set by a full page: the next poll comes at <see cref="_lastCheck"/> without waiting for a return.</summary>
    bool nextPageDue;

    public static void Init()
    {
        if (instance != null)
        {
            return;
        }
        instance = new SceneObject("QM Sync Items").AddComponent<QMSyncItems>();
        // The earliest next check is set to the present, so the first poll need not wait ten
        // minutes.
        instance._lastCheck = GameClock.Now;
        QMUtils.Log("Regen: Start");
        instance.RegenSalt();
    }

    public static void startInstanceIfNeeded() => Init();

    public static void add(Action<List<QMSyncItem>> listener) => SignalSyncItemsRecieved += listener;

    /// <summary>
    /// Removal works by delegate equality: pass the same method or stored delegate that was added,
    /// not a newly written lambda.
    /// </summary>
    public static void remove(Action<List<QMSyncItem>> listener) => SignalSyncItemsRecieved -= listener;

    /// <summary>
    /// This nonce is separate from the one QMSync holds, so redrawing it does not disturb a QMSync
    /// request still awaiting verification.
    /// </summary>
    void RegenSalt() => _salt = QMSync.NewNonce();

    static string pid => QMSync.playerID ?? "";

    public static void getSyncItems()
    {
        startInstanceIfNeeded();
        var items = instance!;
        // A call that comes too early, or without an account, is dropped silently, so callers may
        // call as often as they like.
        if (!SyncConfig.enabled || GameClock.Now < items._lastCheck || string.IsNullOrEmpty(QMSync.playerID))
        {
            return;
        }
        // Moved on before the answer is known, so a failed request also waits the full interval. A
        // poll at 12:00:00 allows the next at 12:10:00.
        items._lastCheck = GameClock.Now.AddSeconds(_checkDuration);
        QMUtils.Log("QMSync: Check for items");
        items._running = true;
        string[] segments = [QMSync._gameID, pid, items._salt];
        var digest = SyncDigest.OfPath(segments, QMSync.playerSalt ?? "", SyncConfig.secret);
        var call = QMSync.Send(SyncEndpoints.GetItems, segments, digest);
        items.StartCoroutine(QMSync.Await(call, null, null, items.HandleItems));
    }

    void HandleItems(SyncCall call)
    {
        if (call.error != null)
        {
            QMUtils.Log("WWW Error: " + call.error);
        }
        else if (call.text.Length > 0)
        {
            QMUtils.Log(call.text);
            var answer = SyncAnswerJson.Read<QMSyncItemsGetResponse>(call.text);
            if (answer?.success == SyncAnswers.Found && answer.gifts != null)
            {
                QMUtils.Log("gifts: " + answer.gifts.Count);
                // Gifts are counted before verification, so a page with rejected gifts still
                // counts as full: 49 gifts leave the ten-minute wait, while 50 arriving at
                // 12:00:02 bring the next poll to 12:00:07.
                if (answer.gifts.Count >= GiftPage)
                {
                    _lastCheck = GameClock.Now.AddSeconds(NextPageDelay);
                    nextPageDue = true;
                }
                // Has to run before RegenSalt below, because the gift digests cover the nonce this
                // request was sent with. Gifts that fail are left out, and listeners are not
                // called for an empty list.
                var good = QMSyncItem.getGifts(answer.gifts, _salt);
                if (good.Count > 0)
                {
                    SignalSyncItemsRecieved?.Invoke(good);
                }
            }
            else
            {
                QMUtils.Log(answer is { error.Length: > 0 } ? "Sync API Error: " + answer.error : "Sync Unknowen Error: " + call.text);
            }
        }
        _running = false;
        RegenSalt();
    }

    protected override void Update()
    {
        if (nextPageDue && GameClock.Now >= _lastCheck)
        {
            // Cleared before polling, since getSyncItems moves _lastCheck on. Left set, the flag
            // would start another poll every ten minutes without a full page.
            nextPageDue = false;
            getSyncItems();
        }
    }

    /// <summary>Sends an item to another player; answers whether the server took it.</summary>
    public static void sendSyncItem(QMSyncItem item, Action<bool> onComplete)
    {
        startInstanceIfNeeded();
        var items = instance!;
        if (!SyncConfig.enabled || string.IsNullOrEmpty(QMSync.playerID))
        {
            // Unlike a skipped poll, a refused send answers at once, so the caller is not left
            // waiting.
            onComplete(false);
            return;
        }
        items._SignalSendItemComplete += onComplete;
        QMUtils.Log("QMSync: Send item");
        items._running = true;
        string[] segments = [QMSync._gameID, item.itemType.ToString(), pid, item.itemTo, items._salt];
        // The item text is not a path segment, but it is part of the digest, so changing it on the
        // way would break the signature.
        var digest = SyncDigest.OfPath(segments, item.itemStr, QMSync.playerSalt ?? "", SyncConfig.secret);
        var call = QMSync.Send(SyncEndpoints.SendItem, segments, digest, ("itemStr", item.itemStr));
        items.StartCoroutine(QMSync.Await(call, null, null, c =>
        {
            var ok = false;
            if (c.error != null)
            {
                QMUtils.Log("WWW Error: " + c.error);
            }
            else if (c.text.Length > 0)
            {
                var answer = SyncAnswerJson.Read<QMSyncItemsSendResponse>(c.text);
                // Any non-empty success text counts as taken; an unreadable answer reads as null
                // and gives false.
                ok = answer is { success.Length: > 0 };
                if (!ok)
                {
                    QMUtils.Log(answer is { error.Length: > 0 } ? "Sync API Error: " + answer.error : "Sync Unknowen Error: " + c.text);
                }
            }
            var pending = items._SignalSendItemComplete;
            // Emptied before the callbacks run, so one that sends another item does not have its
            // new registration wiped.
            items._SignalSendItemComplete = null;
            pending?.Invoke(ok);
            items._running = false;
            items.RegenSalt();
        }));
    }

    internal static void ResetState()
    {
        // With the instance gone, the next Init builds a fresh component with a new nonce and
        // check time.
        instance = null;
        SignalSyncItemsRecieved = null;
    }
}
