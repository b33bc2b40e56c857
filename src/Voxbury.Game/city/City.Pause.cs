using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.Sync;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>
    /// Going to the background pauses the music, leaves reminders behind, saves and uploads; coming back resumes the
    /// music, takes the reminders away and pays the time away.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        QMSoundManager.PauseMusic(paused);
        if (paused)
        {
            QMNotificationManager.CancelAllNotifications();
            var now = GameClock.UtcNow;
            QMNotificationManager.ScheduleNotification(now.AddSeconds(BankMinCap() * 60), "Bank Full!", "Your city's bank vault is full!",
                "Voxbury", 1);
            if (BuildingDefs.BuildingInfoList(true, false).Count > 0)
            {
                QMNotificationManager.ScheduleNotification(now.AddDays(7), "Special Building Gift!", "You have a new special building!",
                    "Voxbury", 1);
            }
            Player.Save();
            QMSync.pushToServer();
            return;
        }
        // Saves are refused for the first seconds after coming back.
        _awakeTime = GameClock.MonotonicTicks;
        QMNotificationManager.CancelAllNotifications();
        HandleAbsence(lastEarningsTime);
        QMSync.getSaveIfNeeded();
    }

    void DoubleTimeExpired()
    {
        if (Dialogs.IsShowing())
        {
            return;
        }
        var restart = GameView.port.IsPanelOpen ? "" : "Restart";
        Dialogs.Show("Double Time Expired!", "Visit the Boost Menu at any time to start again!", restart, "Continue",
            HandleDoubleTimeExpiredDialog);
    }

    static void HandleDoubleTimeExpiredDialog(int btnIndex, DlgStub dlg)
    {
        if (btnIndex != 0)
        {
            return;
        }
        GameView.port.OfferDoubleTime();
    }

    /// <summary>A deep link: every "register" piece followed by a code asks the server to activate this device with it.</summary>
    public static void HandleUrl(string url)
    {
        var pieces = url.Split("://", StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length != 2)
        {
            return;
        }
        var path = pieces[1].Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i + 1 < path.Length; i++)
        {
            if (path[i].Equals("register", StringComparison.OrdinalIgnoreCase))
            {
                QMSync.registerCode(path[i + 1], GameView.port.ActivationCodeAnswered);
            }
        }
    }

    /// <summary>After a games-service sign-in: offer its legacy save once, otherwise link it to this account.</summary>
    public static void HandleSocialAuth(bool success)
    {
        if (!success)
        {
            return;
        }
        if (!QMSync.shouldCheckIfSocalSave())
        {
            QMSync.sendSocialIDIfNeeded();
            return;
        }
        QMSync.checkIfSocialHasSave((ok, id, save) =>
        {
            if (ok)
            {
                Player.HandleHasSocialSave(id, save);
            }
            else
            {
                QMSync.sendSocialIDIfNeeded();
            }
        });
    }
}
