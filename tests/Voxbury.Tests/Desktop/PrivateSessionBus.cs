/*
 * Starts a dbus-daemon from a generated configuration, so a test can talk to a real bus apart from
 * the user's session. Start creates the folder, launches the process and returns once the address
 * is known; Dispose ends the process and then removes the folder.
 */
using System.Diagnostics;

namespace Voxbury.Tests.Desktop;

/// <summary>A dbus-daemon of its own for one test, in a scratch folder, stopped when disposed.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    const string DaemonPath = "/usr/bin/dbus-daemon";

    readonly Process daemon;
    readonly string folder;

    PrivateSessionBus(Process daemon, string folder, string address)
    {
        this.daemon = daemon;
        this.folder = folder;
        this.address = address;
    }

    public string address { get; }

    public static bool Installed => File.Exists(DaemonPath);

    public static PrivateSessionBus Start()
    {
        var folder = Directory.CreateTempSubdirectory("voxbury-bus-").FullName;
        var config = Path.Combine(folder, "bus.conf");
        // The socket is created inside the scratch folder, and the policy lets a connection own
        // any name, which a test needs to pose as a service.
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
              "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>session</type>
              <listen>unix:dir={folder}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        var info = new ProcessStartInfo(DaemonPath) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add("--config-file=" + config);
        // Without this the daemon could move to another process, and Kill would miss it.
        info.ArgumentList.Add("--nofork");
        info.ArgumentList.Add("--print-address");
        var daemon = Process.Start(info)!;
        // Blocks until the daemon prints its address, or gives null if its output closes first.
        var address = daemon.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(address))
        {
            daemon.Kill();
            throw new InvalidOperationException("dbus-daemon printed no address");
        }
        return new PrivateSessionBus(daemon, folder, address);
    }

    public void Dispose()
    {
        if (!daemon.HasExited)
        {
            daemon.Kill();
            // Kill does not wait for the end, so this does, before the folder is deleted.
            daemon.WaitForExit();
        }
        daemon.Dispose();
        Directory.Delete(folder, true);
    }
}
