using System.Runtime.InteropServices;
using Voxbury.Engine;

namespace Voxbury.Desktop;

/// <summary>SIGTERM (logout, kill), SIGINT (Ctrl+C) and SIGHUP (terminal closed) ask the game loop to end, so the game saves and exits as when the window closes.</summary>
static class QuitSignals
{
    /// <summary>Handles the three signals until disposed.</summary>
    public static IDisposable Listen()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        return new Registrations(signals.Select(signal => PosixSignalRegistration.Create(signal, Quit)).ToArray());
    }

    static void Quit(PosixSignalContext context)
    {
        // Left to the runtime the signal ends the process at once, without the save.
        context.Cancel = true;
        Log.Write(context.Signal + ": saving and quitting");
        Application.RequestQuit();
    }

    sealed class Registrations(PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in registrations)
            {
                registration.Dispose();
            }
        }
    }
}
