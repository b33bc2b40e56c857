using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Voxbury.Engine;

namespace Voxbury.Desktop.Reminders;

/// <summary>
/// Hands reminders to the user's systemd as one-shot timers that start this program again to show them. Each data
/// folder has its own timer names, so two games on one login never take each other's reminders.
/// </summary>
sealed class SystemdUserTimers : IReminderScheduler
{
    /// <summary>Runs a program with its arguments (never through a shell) and gives its exit code, or null when it cannot start.</summary>
    public delegate int? ProcessRunner(string program, IReadOnlyList<string> arguments);

    readonly string dataFolder;
    readonly IReadOnlyList<string> self;
    readonly ProcessRunner run;

    public SystemdUserTimers(string dataFolder, IReadOnlyList<string> self, ProcessRunner? run = null)
    {
        this.dataFolder = dataFolder;
        this.self = self;
        this.run = run ?? RunProcess;
        unitPrefix = "voxbury-reminder-" + FolderTag(dataFolder) + "-";
    }

    public string unitPrefix { get; }

    /// <summary>The timers of this login's systemd user manager, or null when it is not running (no login session, a container).</summary>
    public static SystemdUserTimers? ForThisLogin(string dataFolder)
    {
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return string.IsNullOrEmpty(runtime) || !File.Exists(Path.Combine(runtime, "systemd", "private"))
            ? null : new SystemdUserTimers(dataFolder, SelfCommand());
    }

    /// <summary>How this program is started again: its own executable, or the runtime with its assembly under "dotnet run".</summary>
    public static IReadOnlyList<string> SelfCommand()
    {
        var process = Environment.ProcessPath ?? "voxbury";
        var assembly = typeof(SystemdUserTimers).Assembly.Location;
        return Path.GetFileNameWithoutExtension(process) == "dotnet" && assembly.Length > 0 ? [process, assembly] : [process];
    }

    public bool HandOff(IReadOnlyCollection<Reminder> reminders)
    {
        foreach (var reminder in reminders)
        {
            if (run("systemd-run", TimerArguments(reminder)) != 0)
            {
                return false;
            }
        }
        return true;
    }

    public void TakeBackAll() => run("systemctl", ["--user", "--quiet", "stop", unitPrefix + "*.timer"]);

    public IReadOnlyList<string> TimerArguments(Reminder reminder)
    {
        var when = reminder.fireUtc.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC";
        var id = reminder.id.ToString(CultureInfo.InvariantCulture);
        return
        [
            "--user", "--quiet", "--collect", "--unit=" + unitPrefix + id, "--description=Voxbury reminder",
            "--on-calendar=" + when, "--timer-property=AccuracySec=1s", "--",
            .. self, "--data-dir", dataFolder, "--remind", id, "--remind-text", reminder.body,
        ];
    }

    static string FolderTag(string folder) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(folder))))[..12];

    static int? RunProcess(string program, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        try
        {
            using var process = Process.Start(info);
            if (process == null)
            {
                return null;
            }
            process.StandardOutput.ReadToEnd();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0 && errors.Length > 0)
            {
                Log.Write(program + ": " + errors.Trim().ReplaceLineEndings(" "));
            }
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
