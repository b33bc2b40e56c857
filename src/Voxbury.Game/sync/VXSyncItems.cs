/*
 * Turns synced items into gift dialogs and credits what they carry. Start registers
 * HandleSyncItems with QMSyncItems and asks for items, and each return from pause asks again. For
 * counted gifts the dialog carries the amount to a handler, which passes it with its currency to
 * Grant to be credited and saved.
 */
using System.Globalization;
using Voxbury.Engine;
using Voxbury.Game.Ports;
using Voxbury.Game.State;

namespace Voxbury.Game.Sync;

/// <summary>Tells the player about each verified gift from the makers and grants it when the dialog is confirmed.</summary>
public sealed class VXSyncItems : Component
{
    public static VXSyncItems? instance;

    public static void Init()
    {
        if (instance == null)
        {
            instance = new SceneObject("VX Sync Items").AddComponent<VXSyncItems>();
        }
    }

    protected override void Start()
    {
        QMSyncItems.Init();
        // Registered before the request below, so the handler is in place when items come in.
        QMSyncItems.add(HandleSyncItems);
        QMSyncItems.getSyncItems();
    }

    protected override void OnApplicationPause(bool paused)
    {
        QMUtils.Log("Paused: " + paused);
        if (!paused)
        {
            QMSyncItems.getSyncItems();
        }
    }

    public static void HandleSyncItems(List<QMSyncItem> items)
    {
        foreach (var item in items)
        {
            var parts = item.itemStr.Split(':');
            // An item string reads kind:amount; one without a colon yields a single part and is
            // skipped, which keeps parts[1] below in range.
            if (parts.Length < 2 || item.itemFrom != "1")
            {
                continue;
            }
            // This kind takes effect and is saved before its dialog shows, so it needs no handler;
            // its second part must exist but is not read.
            if (parts[0] == "d")
            {
                Player.infinite = true;
                Player.SaveGranted();
                Dialogs.Show("", "Quillmont sent you Infinite Double Time", "", "OK");
                continue;
            }
            // "k:1500" parses to 1500, while "k:1,500" or a number beyond int range skips the
            // item.
            if (!int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
            {
                continue;
            }
            (string noun, Action<int, DlgStub> handler)? grant = parts[0] switch
            {
                "k" => (amount == 1 ? "Key" : "Keys", keysDlg),
                "b" => ("Bux", buxDlg),
                "c" => (amount == 1 ? "Coin" : "Coins", coinsDlg),
                _ => null,
            };
            if (grant is { } g)
            {
                Dialogs.Show("", "Quillmont sent you " + amount.ToString("N0", CultureInfo.InvariantCulture) + " " + g.noun, "", "OK",
                    g.handler, amount);
            }
        }
    }

    public static void keysDlg(int btnIdx, DlgStub dlg) => Grant(dlg, Currency.Keys);

    public static void buxDlg(int btnIdx, DlgStub dlg) => Grant(dlg, Currency.Bux);

    public static void coinsDlg(int btnIdx, DlgStub dlg) => Grant(dlg, Currency.Coins);

    static void Grant(DlgStub dlg, Currency currency)
    {
        // The amount set in HandleSyncItems comes back as the dialog's data; anything but an int
        // grants nothing.
        if (dlg.data is int amount)
        {
            Purse.Receive(currency, amount);
            Player.SaveGranted();
        }
    }

    internal static void ResetState() => instance = null;
}
