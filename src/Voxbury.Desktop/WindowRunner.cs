namespace Voxbury.Desktop;

/// <summary>The game in a window.</summary>
static class WindowRunner
{
    public static int Run(GameOptions options)
    {
        Console.Error.WriteLine("voxbury: the window is not built yet; running headless");
        options.headless = true;
        return HeadlessRunner.Run(options);
    }
}
