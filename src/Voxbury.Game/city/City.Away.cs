using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.Game.Sync;
using Voxbury.Game.UI;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>
    /// Pays the bank's share of what the city would have earned since <paramref name="leftTicks"/>
    /// (UTC), capped by the bank's minutes.
    /// </summary>
    public void HandleAbsence(long leftTicks)
    {
        float secsAway = (GameClock.UtcTicks - leftTicks) / 10_000_000;
        var cap = BankMinCap() * 60;
        if (secsAway > cap)
        {
            secsAway = cap;
        }
        if (secsAway <= 0)
        {
            return;
        }
        var awayCoins = GetEarnings(secsAway) * BankPercentage() / 100;
        Log.Write("secsAway = " + secsAway);
        Log.Write("awayCoins = " + awayCoins);
        totalEarn += awayCoins;
        // The welcome-back dialog with its video doubling comes with the dialog work; until then
        // the savings are paid straight away so that nothing earned is lost.
        Player.coins += awayCoins;
    }

    /// <summary>Going to the background saves and uploads; coming back pays the time away.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Player.Save();
            QMSync.pushToServer();
            return;
        }
        _awakeTime = GameClock.MonotonicTicks;
        HandleAbsence(lastEarningsTime);
        QMSync.getSaveIfNeeded();
    }

    void DoubleTimeExpired()
    {
        if (NavController.IsShowingDialog())
        {
            return;
        }
        var restart = Hud.instance?.showingMenu == null ? "Restart" : "";
        NavController.ShowDialog("Double Time Expired!", "Visit the Boost Menu at any time to start again!", restart, "Continue",
            HandleDoubleTimeExpiredDialog);
    }

    static void HandleDoubleTimeExpiredDialog(int btnIndex, DlgStub dlg)
    {
        if (btnIndex == 0)
        {
            Hud.ShowBoostMenu();
        }
    }

    static void HandleUrl(string url) => Log.Write("url: " + url);

    static void HandleSocialAuth(bool signedIn) { }
}
