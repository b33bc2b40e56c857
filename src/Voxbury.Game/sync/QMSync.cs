namespace Voxbury.Game.Sync;

/// <summary>The cloud save client. The start-up and pause steps call it in their order; the protocol comes with the sync work.</summary>
public static class QMSync
{
    /// <summary>Raised with a newer cloud save's text and version.</summary>
    public static Action<string, int>? SignalNewSave;

    public static void Init() { }

    public static void getPlayerIDIfNeeded() { }

    public static void getSaveIfNeeded() { }

    public static void pushToServer() { }

    internal static void ResetState() => SignalNewSave = null;
}
