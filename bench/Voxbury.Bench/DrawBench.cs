namespace Voxbury.Bench;

/// <summary>
/// Drawing speed of the biggest city at the phone-like window sizes, measured by the desktop front end in a
/// real window; needs a display (run the bench under xvfb-run on a machine without one).
/// </summary>
static class DrawBench
{
    static readonly (int width, int height)[] sizes = [(540, 960), (1080, 1920)];

    public static void Run()
    {
        if (!Desktop.Display.Available())
        {
            Console.WriteLine("draw: skipped, no display (run: xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run -c Release --project bench/Voxbury.Bench)");
            return;
        }
        foreach (var (width, height) in sizes)
        {
            Desktop.DrawBench.Run(width, height);
        }
    }
}
