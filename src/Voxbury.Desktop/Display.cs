namespace Voxbury.Desktop;

/// <summary>Whether a window can be opened at all: without a display raylib's InitWindow kills the process outright.</summary>
static class Display
{
    public const string NoDisplayMessage = "voxbury: no display found (DISPLAY is not set); use --headless to run without a window";

    public static string RefusedMessage =>
        $"voxbury: the display {Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")} refused the window; use --headless to run without a window";

    public static bool Available() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
