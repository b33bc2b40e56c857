using Raylib_cs;
using Voxbury.Game.Services;

namespace Voxbury.Desktop;

/// <summary>The window's clipboard, as the desktop session shares it.</summary>
sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
