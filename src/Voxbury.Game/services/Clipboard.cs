using Voxbury.Engine;

namespace Voxbury.Game.Services;

/// <summary>Copying for the interface; without a front end's clipboard (headless tools) a copy only leaves a log line.</summary>
public static class Clipboard
{
    /// <summary>Set by the front end before the game starts.</summary>
    public static IClipboard? port;

    /// <summary>Copies <paramref name="text"/>; false when there is no clipboard to copy it to.</summary>
    public static bool Copy(string text)
    {
        if (port == null)
        {
            Log.Write("Clipboard: no clipboard, nothing copied");
            return false;
        }
        port.SetText(text);
        return true;
    }

    internal static void ResetState() => port = null;
}
