using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Voxbury.SyncServer;

/// <summary>
/// This server run as a child process on a free 127.0.0.1 port, from the build beside this assembly, for the
/// load bench and the tests that want the real process. Disposing it ends that process (and only it).
/// </summary>
public sealed class LocalServerProcess : IDisposable
{
    readonly Process process;

    LocalServerProcess(Process process, string baseUrl)
    {
        this.process = process;
        this.baseUrl = baseUrl;
    }

    public string baseUrl { get; }

    /// <summary>The processor time the server process has used so far, all its threads together.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <param name="settings">More settings by their environment names ("Sync__RateLimits__Requests__Permits").</param>
    public static async Task<LocalServerProcess> Start(string dataFolder, string sharedString, string connectionString = "", IReadOnlyDictionary<string, string>? settings = null)
    {
        var port = FreePort();
        var baseUrl = "http://127.0.0.1:" + port;
        var exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Voxbury.SyncServer.exe" : "Voxbury.SyncServer");
        var start = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "serve", "--urls", baseUrl, "--Logging:LogLevel:Default=Warning" })
        {
            start.ArgumentList.Add(arg);
        }
        // Settings by environment, so the shared string never shows in a process listing.
        start.Environment["Sync__DataFolder"] = dataFolder;
        start.Environment["Sync__SharedString"] = sharedString;
        start.Environment["ConnectionStrings__Sync"] = connectionString;
        foreach (var (name, value) in settings ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + exe);
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var server = new LocalServerProcess(process, baseUrl);
        using var http = new HttpClient();
        for (var attempt = 0; attempt < 300; attempt++)
        {
            if (process.HasExited)
            {
                throw new InvalidOperationException("the sync server exited with code " + process.ExitCode);
            }
            try
            {
                using var answer = await http.GetAsync(baseUrl + "/").ConfigureAwait(false);
                return server;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(50).ConfigureAwait(false);
            }
        }
        server.Dispose();
        throw new TimeoutException("the sync server did not answer on " + baseUrl);
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
