/*
 * Checks a reminder's way from Schedule to the screen or to the system's timers.
 * DesktopNotifications is driven by Tick with made-up times and by HandOff on quitting, against
 * recording doubles that stand in for the bus and the scheduler; either may be null.
 * SystemdUserTimers is tested through a delegate that receives the commands instead of running
 * them. The last test sends a reminder over a private bus to a fake notification service.
 */
using Voxbury.Desktop.Reminders;
using Voxbury.Engine;

namespace Voxbury.Tests.Desktop;

public sealed class RemindersTests
{
    /// <summary>
    /// A fixed UTC time, so that 15 minutes later is 20:15:00 UTC in the timer test.
    /// </summary>
    static readonly DateTime Now = new(2026, 12, 24, 20, 0, 0, DateTimeKind.Utc);

    sealed class RecordingBus : INotificationBus
    {
        public readonly List<string> bodies = new();
        public readonly List<uint> closed = new();

        public Task<uint> NotifyAsync(string summary, string body)
        {
            lock (bodies)
            {
                bodies.Add(body);
                // Ids start at 41, so the cancel test can tell that the bus's own id is handed to
                // CloseAsync.
                return Task.FromResult((uint)(bodies.Count + 40));
            }
        }

        public Task CloseAsync(uint shownId)
        {
            lock (closed)
            {
                closed.Add(shownId);
            }
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Records what it is given even when works is false, so a refused hand-off can be inspected
    /// too.
    /// </summary>
    sealed class RecordingScheduler(bool works) : IReminderScheduler
    {
        public readonly List<Reminder> handed = new();
        public int takenBack;

        public bool HandOff(IReadOnlyCollection<Reminder> reminders)
        {
            handed.AddRange(reminders);
            return works;
        }

        public void TakeBackAll() => takenBack++;
    }

    [Fact]
    public void AReminderIsShownOnceWhenItIsDueAndNotBefore()
    {
        var bus = new RecordingBus();
        var reminders = new DesktopNotifications(bus, null);
        reminders.Schedule("c", Now.AddMinutes(15), "Your city's bank vault is full!", "i");

        // One minute early shows nothing, the exact due time shows it, and a minute later must not
        // show it again.
        reminders.Tick(Now.AddMinutes(14));
        reminders.Tick(Now.AddMinutes(15));
        reminders.Tick(Now.AddMinutes(16));
        // Waits for sending to finish before the recorded bodies are read.
        Assert.True(reminders.Flush(TimeSpan.FromSeconds(5)));

        Assert.Equal(["Your city's bank vault is full!"], bus.bodies);
        Assert.Empty(reminders.Pending);
    }

    [Fact]
    public void CancellingTakesAShownReminderOffTheScreenAndAPendingOneOutOfTheQueue()
    {
        var bus = new RecordingBus();
        var reminders = new DesktopNotifications(bus, null);
        var shown = reminders.Schedule("c", Now, "a", "i");
        var later = reminders.Schedule("c", Now.AddDays(7), "b", "i");
        reminders.Tick(Now);
        reminders.Flush(TimeSpan.FromSeconds(5));

        reminders.Cancel(shown);
        reminders.Cancel(later);
        reminders.Flush(TimeSpan.FromSeconds(5));
        // Day 8 is past the second reminder's due time on day 7, so it would be shown here had
        // Cancel left it in the queue.
        reminders.Tick(Now.AddDays(8));

        Assert.Equal([41u], bus.closed);
        Assert.Equal(["a"], bus.bodies);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void QuittingHandsPendingRemindersToTheScheduler(bool schedulerWorks, bool logged)
    {
        var scheduler = new RecordingScheduler(schedulerWorks);
        var reminders = new DesktopNotifications(null, scheduler);
        reminders.Schedule("c", Now.AddMinutes(15), "bank", "i");
        reminders.Schedule("c", Now.AddDays(7), "gift", "i");
        var lines = new List<string>();
        using (Log.Listen(lines.Add))
        {
            reminders.HandOff();
        }

        Assert.Equal(["bank", "gift"], scheduler.handed.Select(r => r.body));
        Assert.Equal(logged, lines.Any(l => l.StartsWith("reminders:", StringComparison.Ordinal)));
        // Expected once whether or not the scheduler accepts the reminders.
        Assert.Equal(1, scheduler.takenBack);
    }

    [Fact]
    public void WithNoBusAndNoSchedulerOneLineSaysSoAndNothingBreaks()
    {
        var reminders = new DesktopNotifications(null, null);
        var lines = new List<string>();
        using (Log.Listen(lines.Add))
        {
            reminders.Schedule("c", Now, "bank", "i");
            reminders.Schedule("c", Now.AddDays(7), "gift", "i");
            reminders.Tick(Now);
            reminders.Tick(Now.AddDays(1));
            reminders.HandOff();
        }

        // Two reminders, two ticks and a hand-off together may log a single such line.
        Assert.Single(lines, l => l.StartsWith("reminders:", StringComparison.Ordinal));
    }

    [Fact]
    public void TimersAreNamedByDataFolderAndCarryTheTextAsOneArgument()
    {
        var calls = new List<(string, IReadOnlyList<string>)>();
        // The delegate's result plays the exit code: 0 makes HandOff return true, while the 1 in
        // the next test makes it return false. The second instance serves only to compare
        // prefixes.
        var a = new SystemdUserTimers("/tmp/game-a", ["voxbury"], (p, args) => { calls.Add((p, args)); return 0; });
        var b = new SystemdUserTimers("/tmp/game-b", ["voxbury"]);
        // The quote, semicolon and tilde would matter to a shell; the text must still arrive
        // unchanged as one list element.
        var reminder = new Reminder(3, Now.AddMinutes(15), "Your city's bank vault is full!; rm -rf ~");

        Assert.True(a.HandOff([reminder]));
        a.TakeBackAll();

        Assert.NotEqual(a.unitPrefix, b.unitPrefix);
        // The first call comes from HandOff and the second from TakeBackAll, so the indexes rely
        // on that order.
        var (program, args) = calls[0];
        Assert.Equal("systemd-run", program);
        Assert.Contains("--unit=" + a.unitPrefix + "3", args);
        Assert.Contains("--on-calendar=2026-12-24 20:15:00 UTC", args);
        // Takes what follows the "--" separator: the command the timer will run.
        Assert.Equal(["voxbury", "--data-dir", "/tmp/game-a", "--remind", "3", "--remind-text", reminder.body],
            args.SkipWhile(x => x != "--").Skip(1));
        Assert.Equal(("systemctl", a.unitPrefix + "*.timer"), (calls[1].Item1, calls[1].Item2[^1]));
    }

    [Fact]
    public void AFailingSchedulerReportsTheHandOffAsFailed()
    {
        var timers = new SystemdUserTimers("/tmp/game", ["voxbury"], (_, _) => 1);

        Assert.False(timers.HandOff([new Reminder(1, Now, "x")]));
    }

    [BusFact]
    public async Task ADueReminderReachesTheNotificationServiceOnARealBus()
    {
        // Disposal runs in reverse, so both connections close before the daemon is stopped.
        using var daemon = PrivateSessionBus.Start();
        using var server = await FakeNotificationServer.Serve(daemon.address);
        using var bus = new FreedesktopNotifications(daemon.address);
        var reminders = new DesktopNotifications(bus, null);
        var id = reminders.Schedule("c", Now, "Your city's bank vault is full!", "i");

        reminders.Tick(Now);
        Assert.True(server.notified.TryTake(out var shown, TimeSpan.FromSeconds(10)));
        // The service has the reminder by now, but its reply carries the id that Cancel needs for
        // closing, so the send must finish first.
        Assert.True(reminders.Flush(TimeSpan.FromSeconds(10)));
        reminders.Cancel(id);

        Assert.Equal(("Voxbury", "Your city's bank vault is full!"), shown);
        Assert.True(server.closed.TryTake(out var closed, TimeSpan.FromSeconds(10)));
        Assert.Equal(100u, closed);
    }
}
