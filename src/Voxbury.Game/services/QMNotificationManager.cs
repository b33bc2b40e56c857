namespace Voxbury.Game.Services;

/// <summary>Local reminders (bank full, gifts). The desktop has no notification service yet.</summary>
public static class QMNotificationManager
{
    public static void Init() { }

    public static void Register() { }
}
