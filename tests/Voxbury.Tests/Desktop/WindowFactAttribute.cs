namespace Voxbury.Tests.Desktop;

/// <summary>
/// A test that opens a real window. Skipped, visibly, on a machine without a display; but under CI (CI=true)
/// a missing display is a failure, so the window tests can never silently stop running there.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = SkipReason;
    }

    /// <summary>Why a window test cannot run here, or null when it can.</summary>
    public static string? SkipReason => !HasDisplay && Environment.GetEnvironmentVariable("CI") != "true"
        ? "no display (DISPLAY is not set): run under xvfb-run to include the window tests"
        : null;

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
