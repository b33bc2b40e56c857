/*
 * Turns the command line into one run mode and an exit code: 2 for arguments that fail to parse, 0
 * for help, otherwise the chosen runner's result. Simulation wins over the drawing bench, and both
 * return before the log file opens.
 */
using Voxbury.Engine;

namespace Voxbury.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var options = GameOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine("voxbury: " + error);
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }
        if (options.dataDir != null)
        {
            // Has to precede the read of DataFolder.path below, which places the log.
            DataFolder.Use(options.dataDir);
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
