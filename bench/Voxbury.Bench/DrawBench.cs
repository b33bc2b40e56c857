namespace Voxbury.Bench;

/// <summary>
/// Drawing speed of the biggest cities at the phone-like window sizes, measured by the desktop front end: into an
/// off-screen target of each size, then straight into a window of that size as the game draws; needs a display
/// at least that big (run the bench under xvfb-run with a 1280x2048 screen on a machine without one).
/// </summary>
static class DrawBench
{
    static readonly (int width, int height)[] sizes = [(540, 960), (1080, 1920)];

    public static void Run()
    {
        if (!Desktop.Display.Available())
        {
            Console.WriteLine("draw: skipped, no display (run: xvfb-run -a -s \"-screen 0 1280x2048x24\" dotnet run -c Release --project bench/Voxbury.Bench)");
            return;
        }
        foreach (var (width, height) in sizes)
        {
            Desktop.DrawBench.Run(width, height);
            if (Desktop.DrawBench.Run(width, height, inWindow: true) != 0)
            {
                Console.WriteLine($"draw {width}x{height} window: skipped, the screen cannot hold the window");
            }
        }
    }
}
