using System.Runtime.InteropServices;

namespace Voxbury.Desktop;

/// <summary>
/// Whether the X display the game is pointed at takes a connection. GLFW that cannot connect leaves raylib half set
/// up, and the process dies in the window's opening with no word of why; asking first lets the game say so.
/// </summary>
static partial class X11Display
{
    /// <summary>False only when an X display is named and refuses a connection; true when it answers or cannot be asked.</summary>
    public static bool Answers()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }
            // Closing a connection that just opened has nothing to report.
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without Xlib GLFW cannot reach X either; let it tell its own story.
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
