namespace Voxbury.Desktop.Reminders;

/// <summary>The desktop's notification service: show a notification now, take a shown one away.</summary>
interface INotificationBus
{
    /// <summary>Shows <paramref name="body"/> under <paramref name="summary"/>; the service's id of the shown notification.</summary>
    Task<uint> NotifyAsync(string summary, string body);

    Task CloseAsync(uint shownId);
}
