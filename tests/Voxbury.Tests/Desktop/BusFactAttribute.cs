namespace Voxbury.Tests.Desktop;

/// <summary>A test against a real D-Bus daemon: skipped where dbus-daemon is not installed, but never under CI (CI=true).</summary>
public sealed class BusFactAttribute : FactAttribute
{
    public BusFactAttribute()
    {
        if (!PrivateSessionBus.Installed && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = "dbus-daemon is not installed";
        }
    }
}
