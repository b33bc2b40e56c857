using System.Globalization;
using Voxbury.Engine;
using Voxbury.Game.Services;

namespace Voxbury.Desktop.Sharing;

/// <summary>
/// The desktop's share sheet: the picture is copied into the pictures folder's "Voxbury" folder under a dated name,
/// where the player finds it to post it wherever they like; the game then says where, with a button to open the folder.
/// </summary>
sealed class PicturesShareSheet(Func<string> picturesFolder, XdgOpen opener) : IShareSheet
{
    public const string FolderName = "Voxbury";

    public string? Share(string imgPath, string message, string title)
    {
        if (imgPath.Length == 0 || !File.Exists(imgPath))
        {
            Log.Write("share: nothing to put in the pictures folder for \"" + message + "\"");
            return null;
        }
        var folder = Path.Combine(picturesFolder(), FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            var target = FreeName(folder, GameClock.Now);
            File.Copy(imgPath, target);
            Log.Write("share: picture copied to " + target);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("share: could not copy the picture into " + folder + ": " + e.Message);
            return null;
        }
    }

    public bool OpenFolder(string folder) => opener.OpenFolder(folder);

    /// <summary>"Voxbury 2027-01-02 10-15-30.png", with " (2)" and up when that name is taken.</summary>
    internal static string FreeName(string folder, DateTime local)
    {
        var stem = FolderName + " " + local.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, stem + " (" + n.ToString(CultureInfo.InvariantCulture) + ").png");
        }
        return path;
    }
}
