/*
 * Runs the fuzz and kill checks whose counts are above zero and prints a summary line for each
 * run, with its listed failures indented beneath.
 */
namespace Voxbury.Bench;

/// <summary>The save's robustness figures: the fuzz run of damaged saves and the kill-while-saving torture run.</summary>
static class SaveRobustnessBench
{
    public static void Run(int fuzzCases, int kills)
    {
        // A memory-backed folder where there is one: the figures are about the game, not about the disk's flushes.
        var root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        // Has to start empty and last through all the kills: SaveTorture expects 0 taps at first,
        // then compares each round with the save the previous one left here.
        var folder = Directory.CreateTempSubdirectory("voxbury-robust-");
        var memory = Directory.CreateDirectory(Path.Combine(root, "voxbury-fuzz-" + Environment.ProcessId));
        try
        {
            if (fuzzCases > 0)
            {
                foreach (var seed in new[] { 1, 2 })
                {
                    // Each seed gets half the cases, rounded down, so 101 runs 50 and 50; the
                    // fixed seeds repeat the same damage choices for the same save texts.
                    var figures = SaveFuzz.Run(fuzzCases / 2, seed, memory.FullName);
                    Console.WriteLine($"save fuzz (seed {seed}): {figures}");
                    figures.failures.ToList().ForEach(f => Console.WriteLine("  " + f));
                }
            }
            if (kills > 0)
            {
                // One round per ten kills, but at least one: 200 kills give 20 rounds, 5 give 1.
                var swap = SwapKills.Run(rounds: Math.Max(1, kills / 10), memory.FullName);
                Console.WriteLine($"save swap kills (in process): {swap}");
                swap.failures.ToList().ForEach(f => Console.WriteLine("  " + f));
                var executable = Path.Combine(AppContext.BaseDirectory, "voxbury.dll");
                // Each start lives between 0.4 and 2.5 seconds, so some kills may land before the
                // save has loaded.
                var figures = SaveTorture.Run(executable, folder.FullName, kills, seed: 7, TimeSpan.FromSeconds(0.4), TimeSpan.FromSeconds(2.5));
                Console.WriteLine($"save torture (killed during play and saves): {figures}");
                figures.failures.ToList().ForEach(f => Console.WriteLine("  " + f));
            }
        }
        finally
        {
            folder.Delete(true);
            // Recursive because a hang ends SaveFuzz.Run with its case folder still inside.
            memory.Delete(true);
        }
    }
}
