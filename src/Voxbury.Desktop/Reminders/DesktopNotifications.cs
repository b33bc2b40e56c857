using System.Collections.Concurrent;
using Voxbury.Engine;
using Voxbury.Game.Services;

namespace Voxbury.Desktop.Reminders;

/// <summary>
/// The game's reminders on the desktop. While the game runs (in the background: the game cancels them on its return)
/// a due reminder is shown through the desktop's notification service; reminders still pending when the game quits
/// are left with the user's scheduler. Without either, one log line says so and the game goes on.
/// </summary>
sealed class DesktopNotifications : INotificationService
{
    const string Summary = "Voxbury";

    readonly INotificationBus? bus;
    readonly IReminderScheduler? scheduler;
    readonly Dictionary<int, Reminder> pending = new();

    /// <summary>Reminders on screen, by the game's id, with the service's id; filled from the service's answers.</summary>
    readonly ConcurrentDictionary<int, uint> shown = new();

    readonly List<Task> sending = new();
    int nextId = 1;
    int told;

    public DesktopNotifications(INotificationBus? bus, IReminderScheduler? scheduler)
    {
        this.bus = bus;
        this.scheduler = scheduler;
        // Whatever an earlier session left with the scheduler is for a player who was away; they are back.
        scheduler?.TakeBackAll();
    }

    public IReadOnlyCollection<Reminder> Pending => pending.Values;

    public void RegisterChannel(string id, string name, string description) { }

    public int Schedule(string channelId, DateTime fireUtc, string body, string smallIcon)
    {
        var id = nextId++;
        pending[id] = new Reminder(id, fireUtc, body);
        return id;
    }

    public void Cancel(int id)
    {
        pending.Remove(id);
        if (shown.TryRemove(id, out var shownId))
        {
            Send(bus => bus.CloseAsync(shownId));
        }
    }

    public void CancelAllDisplayed()
    {
        foreach (var id in shown.Keys)
        {
            Cancel(id);
        }
    }

    public void CancelAllScheduled()
    {
        pending.Clear();
        scheduler?.TakeBackAll();
    }

    /// <summary>Shows the reminders due at <paramref name="utcNow"/>; called every frame.</summary>
    public void Tick(DateTime utcNow)
    {
        if (pending.Count == 0)
        {
            return;
        }
        foreach (var reminder in pending.Values.Where(r => r.fireUtc <= utcNow).ToList())
        {
            pending.Remove(reminder.id);
            Send(async bus => shown[reminder.id] = await bus.NotifyAsync(Summary, reminder.body).ConfigureAwait(false));
        }
    }

    /// <summary>The game is quitting: what is still pending goes to the scheduler.</summary>
    public void HandOff()
    {
        if (pending.Count == 0)
        {
            return;
        }
        if (scheduler == null || !scheduler.HandOff(pending.Values.ToList()))
        {
            TellOnce("no user scheduler keeps " + pending.Count + " reminders after the game quits; they are dropped");
        }
        pending.Clear();
    }

    /// <summary>Waits for the notifications being sent, for at most <paramref name="timeout"/>.</summary>
    public bool Flush(TimeSpan timeout)
    {
        Task[] running;
        lock (sending)
        {
            running = sending.ToArray();
        }
        return Task.WaitAll(running, timeout);
    }

    void Send(Func<INotificationBus, Task> call)
    {
        if (bus == null)
        {
            TellOnce("the desktop's notification service cannot be reached (no session bus); reminders are not shown");
            return;
        }
        var task = Task.Run(async () =>
        {
            try
            {
                await call(bus).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                TellOnce("the desktop's notification service cannot be reached (" + e.GetType().Name + ": " + e.Message + "); reminders are not shown");
            }
        });
        lock (sending)
        {
            sending.RemoveAll(t => t.IsCompleted);
            sending.Add(task);
        }
    }

    /// <summary>Only the first problem of a session is logged: a desktop without these services is not an error worth a line per reminder.</summary>
    void TellOnce(string what)
    {
        // Sends finish on other threads.
        if (Interlocked.Exchange(ref told, 1) == 0)
        {
            Log.Write("reminders: " + what);
        }
    }
}
