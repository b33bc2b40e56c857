namespace Voxbury.Game.Services;

/// <summary>The platform's local notifications: a channel, reminders at a time, and taking them back.</summary>
public interface INotificationService
{
    /// <summary>Registers the channel reminders are posted to; registering it again is harmless.</summary>
    void RegisterChannel(string id, string name, string description);

    /// <summary>Schedules <paramref name="body"/> for <paramref name="fireUtc"/> on the channel and returns the reminder's id.</summary>
    int Schedule(string channelId, DateTime fireUtc, string body, string smallIcon);

    void Cancel(int id);

    void CancelAllDisplayed();

    void CancelAllScheduled();
}
