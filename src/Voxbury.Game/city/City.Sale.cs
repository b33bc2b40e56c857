/*
 * Runs a daily sale of one special building, kept in PlayerPrefs so it survives a restart.
 * DrawDailySale must run first each day, because TrySpecialBldSale announces whatever building is
 * stored without checking its draw day.
 */
using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    public const string SaleDayKey = "sbsaleday";
    public const string SaleFabKey = "sbsalefab";
    public const string SaleShownDayKey = "sbsaleshownday";

    static int Today => GameClock.Now.DayOfYear;

    /// <summary>The first away handling of a day draws that day's special building on sale (none when all are unlocked).</summary>
    static void DrawDailySale()
    {
        // The default -1 matches no day of the year, so a first run always draws.
        if (PlayerPrefs.GetInt(SaleDayKey, -1) == Today)
        {
            return;
        }
        PlayerPrefs.SetInt(SaleDayKey, Today);
        // Removes the previous building, so none lingers when nothing is locked.
        PlayerPrefs.DeleteKey(SaleFabKey);
        var locked = BuildingDefs.BuildingInfoList(true, false);
        if (locked.Count > 0)
        {
            PlayerPrefs.SetString(SaleFabKey, locked[YbRandom.Range(0, locked.Count)].Fab);
        }
    }

    /// <summary>Announces the day's sale, at most once a day.</summary>
    public static void TrySpecialBldSale()
    {
        // A stored building that no longer resolves to a row is passed over without using up the
        // day's announcement.
        if (!PlayerPrefs.HasKey(SaleFabKey) || PlayerPrefs.GetInt(SaleShownDayKey, -1) == Today
            || BuildingDefs.infoWithFab(PlayerPrefs.GetString(SaleFabKey)) is not { } row)
        {
            return;
        }
        PlayerPrefs.SetInt(SaleShownDayKey, Today);
        Dialogs.Show("", "Special Building Sale!\n<b>" + row.Name + "</b> is 25% OFF today only!", "Continue", "View",
            HandleSpecialBldSaleDlg, row, row.Fab);
    }

    public static void HandleSpecialBldSaleDlg(int btnIndex, DlgStub dlg)
    {
        // Button 1 is "View"; "Continue" just closes the offer.
        if (btnIndex == 1 && dlg.data is BuildingRow row)
        {
            GameView.port.OpenBuildingShop(row);
        }
    }
}
