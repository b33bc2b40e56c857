using Raylib_cs;
using Voxbury.Game.Services;

namespace Voxbury.Desktop;

/// <summary>Full screen for the settings menu and F11: a borderless window over the whole monitor, the old size back after.</summary>
sealed class WindowDisplay : IDisplayControl
{
    public void SetFullScreen(bool on)
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != on)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
