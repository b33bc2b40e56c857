namespace Voxbury.Bench;

/// <summary>
/// What the interface alone costs a frame at the phone-like window sizes, measured by the desktop front end in a real
/// window; needs a display. With a folder, each size's picture is saved there for comparing the look.
/// </summary>
static class HudBench
{
    static readonly (int width, int height)[] sizes = [(540, 960), (1080, 1920)];

    public static void Run(string? pictures)
    {
        if (!Desktop.Display.Available())
        {
            Console.WriteLine("hud: skipped, no display (run: xvfb-run -a -s \"-screen 0 1280x2048x24\" dotnet run -c Release --project bench/Voxbury.Bench)");
            return;
        }
        foreach (var (width, height) in sizes)
        {
            Desktop.HudBench.Run(width, height, pictures == null ? null : Path.Combine(pictures, $"hud-{width}x{height}.png"));
        }
    }
}
