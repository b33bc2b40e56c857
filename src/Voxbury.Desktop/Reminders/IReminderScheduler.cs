namespace Voxbury.Desktop.Reminders;

/// <summary>Somewhere outside the game that shows reminders after it has quit.</summary>
interface IReminderScheduler
{
    /// <summary>Leaves the reminders with the scheduler; false when there is no scheduler to take them.</summary>
    bool HandOff(IReadOnlyCollection<Reminder> reminders);

    /// <summary>Removes every reminder this game left with the scheduler (the player is back).</summary>
    void TakeBackAll();
}
