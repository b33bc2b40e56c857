using System.CommandLine.Invocation;
using Voxbury.Desktop.Reminders;
using Voxbury.Engine;

namespace Voxbury.Desktop;

static class Program
{
    /// <summary>The exit code of a command line the game cannot run.</summary>
    const int UsageError = 2;

    static int Main(string[] args)
    {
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
        if (options.dataDir != null)
        {
            DataFolder.Use(options.dataDir);
        }
        if (options.remindId > 0)
        {
            return ReminderCommand.Run(options.remindId, options.remindText);
        }
        if (options.simulate > 0)
        {
            return SimulationRunner.Run(options);
        }
        if (options.benchWidth > 0)
        {
            return DrawBench.Run(options.benchWidth, options.benchHeight, options.screenshot);
        }
        Log.OpenFile(Path.Combine(DataFolder.path, "voxbury.log"));
        try
        {
            return options.headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
