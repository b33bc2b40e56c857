using Voxbury.Engine;
using Voxbury.Game.Services;

namespace Voxbury.Desktop.Reminders;

/// <summary>
/// What a handed-off timer runs: shows one reminder, unless the player has been back since (the game cancelled it,
/// so its id is no longer listed) or has switched reminders off.
/// </summary>
static class ReminderCommand
{
    public static int Run(int id, string text)
    {
        if (!StillWanted(id))
        {
            Log.Write("reminder " + id + " is no longer wanted");
            return 0;
        }
        using var bus = FreedesktopNotifications.Session();
        if (bus == null)
        {
            Log.Write("reminders: no session bus to show reminder " + id);
            return 1;
        }
        try
        {
            bus.NotifyAsync("Voxbury", text).GetAwaiter().GetResult();
            return 0;
        }
        catch (Exception e)
        {
            Log.Write("reminders: reminder " + id + " not shown: " + e.GetType().Name + ": " + e.Message);
            return 1;
        }
    }

    public static bool StillWanted(int id) =>
        PlayerPrefs.GetInt(QMNotificationManager.DisabledKey) != 1
        && PlayerPrefs.GetString(QMNotificationManager.IdsKey).Split(',').Contains(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
