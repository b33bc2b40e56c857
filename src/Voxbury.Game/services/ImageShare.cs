using Voxbury.Engine;
using Voxbury.Game.UI;

namespace Voxbury.Game.Services;

/// <summary>The bridge to the platform's share sheet; a picture that lands in a folder is announced with a toast that opens it.</summary>
public static class ImageShare
{
    /// <summary>The front end's share sheet; none in headless runs and tests, where sharing ends with the file.</summary>
    public static IShareSheet? sheet;

    public static void Share(string imgPath, string message, string title)
    {
        if (sheet == null)
        {
            Log.Write("share: no share sheet for \"" + message + "\"");
            return;
        }
        if (sheet.Share(imgPath, message, title) is not { } folder)
        {
            return;
        }
        var shown = sheet;
        Toast.Show("Picture saved to " + FolderName(folder), "Open folder", () => shown.OpenFolder(folder));
    }

    /// <summary>The folder as the player knows it: under the home folder it starts with "~".</summary>
    internal static string FolderName(string folder)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 1 && folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return "~" + folder[home.Length..];
        }
        return folder;
    }

    internal static void ResetState() => sheet = null;
}
