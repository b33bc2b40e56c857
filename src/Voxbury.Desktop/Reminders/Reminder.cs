namespace Voxbury.Desktop.Reminders;

/// <summary>One reminder the game asked for: its id, when it is due (UTC) and the text shown.</summary>
readonly record struct Reminder(int id, DateTime fireUtc, string body);
