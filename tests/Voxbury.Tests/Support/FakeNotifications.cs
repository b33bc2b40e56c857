/*
 * Stands in for the platform's notifications so that tests can read back what was scheduled,
 * cancelled or registered.
 */
using Voxbury.Game.Services;

namespace Voxbury.Tests.Support;

/// <summary>A notification service that keeps what it is asked in memory, numbering reminders from 1.</summary>
internal sealed class FakeNotifications : INotificationService
{
    public readonly Dictionary<int, (DateTime fireUtc, string body)> scheduled = new();
    public readonly List<int> cancelled = new();
    public int channelRegistrations;
    int nextId = 1;

    public void RegisterChannel(string id, string name, string description) => channelRegistrations++;

    public int Schedule(string channelId, DateTime fireUtc, string body, string smallIcon)
    {
        scheduled[nextId] = (fireUtc, body);
        // Returns the number just used as key, then moves on: the first call stores and returns 1.
        // Numbers are not reused, even after a cancel.
        return nextId++;
    }

    public void Cancel(int id)
    {
        cancelled.Add(id);
        // An unknown id is still recorded above; removing it does nothing.
        scheduled.Remove(id);
    }

    public void CancelAllDisplayed() { }

    public void CancelAllScheduled() => scheduled.Clear();
}
