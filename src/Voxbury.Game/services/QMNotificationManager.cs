using System.Globalization;
using Voxbury.Engine;

namespace Voxbury.Game.Services;

/// <summary>
/// The game's reminders (bank full, special building gift), posted through the platform's notification service. They
/// exist only while the game is away: every pause cancels and schedules, every return cancels.
/// </summary>
public static class QMNotificationManager
{
    public const string DisabledKey = "QMNotificationManager_notesDisabled";
    public const string IdsKey = "anids";

    public static readonly string AndroidChannelId = "com.quillmont.voxbury";
    public static readonly int AndroidNotifID = 1;

    static bool _notesDisabled;

    /// <summary>The platform's service; without one, reminders are logged and go nowhere.</summary>
    public static INotificationService? service;

    public static bool notesDisabled
    {
        get => _notesDisabled;
        set
        {
            _notesDisabled = value;
            PlayerPrefs.SetInt(DisabledKey, value ? 1 : 0);
        }
    }

    public static void Init()
    {
        if (PlayerPrefs.HasKey(DisabledKey))
        {
            _notesDisabled = PlayerPrefs.GetInt(DisabledKey) == 1;
        }
    }

    /// <summary>The desktop asks no permission for reminders.</summary>
    public static void Register() { }

    public static void CancelAllNotifications()
    {
        service?.RegisterChannel(AndroidChannelId, "Gameplay", "Gameplay notifications");
        var ids = PlayerPrefs.GetString(IdsKey);
        if (ids.Length > 0)
        {
            foreach (var piece in ids.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                {
                    service?.Cancel(id);
                }
                else
                {
                    Log.Write("anids: skipped \"" + piece + "\"");
                }
            }
            PlayerPrefs.SetString(IdsKey, "");
        }
        service?.CancelAllDisplayed();
        service?.CancelAllScheduled();
    }

    /// <summary>Schedules a reminder at <paramref name="fDate"/> (UTC). Only the body is shown: a reminder has no title of its own.</summary>
    public static void ScheduleNotification(DateTime fDate, string titleText, string bodyText, string actionText, int badgeNumber)
    {
        Log.Write("ScheduleNotification: " + bodyText + ", " + badgeNumber);
        if (_notesDisabled || service == null)
        {
            return;
        }
        var id = service.Schedule(AndroidChannelId, fDate, bodyText, "alarm_icon_small");
        PlayerPrefs.SetString(IdsKey, PlayerPrefs.GetString(IdsKey) + id.ToString(CultureInfo.InvariantCulture) + ",");
    }

    internal static void ResetState()
    {
        _notesDisabled = false;
        service = null;
    }
}
