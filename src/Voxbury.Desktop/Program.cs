using System.CommandLine.Invocation;
using Voxbury.Desktop.Links;
using Voxbury.Desktop.Reminders;
using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.Game.Sync;

namespace Voxbury.Desktop;

static class Program
{
    /// <summary>The exit code of a command line the game cannot run.</summary>
    const int UsageError = 2;

    const string LockFileName = "voxbury.lock";

    /// <summary>How long a closing game waits for its last upload to reach the sync server.</summary>
    static readonly TimeSpan UploadGrace = TimeSpan.FromSeconds(5);

    static int Main(string[] args)
    {
        GameFolder.Name();
        var parsed = GameOptions.Command().Parse(args);
        if (parsed.Action is ParseErrorAction)
        {
            parsed.Invoke();
            return UsageError;
        }
        // --help and shell completion answer and stop.
        if (parsed.Action != null)
        {
            return parsed.Invoke();
        }
        return Run(GameOptions.From(parsed));
    }

    static int Run(GameOptions options)
    {
        if (options.installDesktopEntry)
        {
            return DesktopEntry.Install(DesktopEntry.DataHome(), Console.Out, Console.Error);
        }
        if (options.dataDir != null)
        {
            DataFolder.Use(options.dataDir);
        }
        if (options.remindId > 0)
        {
            return ReminderCommand.Run(options.remindId, options.remindText);
        }
        if (options.simulate == GameOptions.AllCities)
        {
            return PacingRunner.Run(options.chart);
        }
        if (options.simulate > 0)
        {
            return SimulationRunner.Run(options);
        }
        if (options.benchWidth > 0)
        {
            return DrawBench.Run(options.benchWidth, options.benchHeight, options.benchWindow, !options.benchNoHud, options.screenshot);
        }
        // Two games on one folder would overwrite each other's saves: the second one leaves it alone.
        using var folderLock = FolderLock.TryTake(DataFolder.path, LockFileName, out var problem, out var detail);
        if (folderLock == null)
        {
            if (problem == LockProblem.HeldByAnother && options.link != null && LinkHandOver.Send(DataFolder.path, options.link))
            {
                Console.WriteLine("The link was handed to the running game.");
                return 0;
            }
            var refusal = LockRefusal.For(problem, DataFolder.path, detail);
            Console.Error.WriteLine(refusal.message);
            return refusal.exitCode;
        }
        FolderLock.held = folderLock;
        // A logout, kill or closed terminal is the player leaving: the loop ends and the game saves as on closing the window.
        using var signals = QuitSignals.Listen();
        Log.OpenFile(Path.Combine(DataFolder.path, "voxbury.log"));
        SyncConfig.Load();
        using var handOver = LinkHandOver.Listen(DataFolder.path);
        if (options.link != null)
        {
            URLScheme.Enqueue(options.link);
        }
        if (options.awayHours > 0)
        {
            AwayRewind.Apply(options.awayHours);
        }
        try
        {
            return options.headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
        }
        finally
        {
            // The last save (the one on leaving) is still being uploaded and written in the background.
            QMSync.WaitForUploads(UploadGrace);
            PlayerPrefs.Flush();
            Log.CloseFile();
        }
    }
}
