using Voxbury.Engine;

namespace Voxbury.Game.Services;

/// <summary>Shares a captured picture: kept as <see cref="ShareFileName"/> in the data folder, then handed to the share sheet.</summary>
public static class QMShareManager
{
    public const string ShareFileName = "share.png";

    /// <summary>The game's title, under which every share goes out.</summary>
    public const string Title = "Voxbury";

    /// <summary>Writes <paramref name="screenshot"/> as <see cref="ShareFileName"/>, replacing the last one, then shares it. Returns that file, or null.</summary>
    public static string? Share(string msg, CapturedImage? screenshot)
    {
        if (screenshot?.pngPath is not { } source || !File.Exists(source))
        {
            Log.Write("share: no picture was captured for \"" + msg + "\"");
            return null;
        }
        var target = Path.Combine(DataFolder.path, ShareFileName);
        try
        {
            Directory.CreateDirectory(DataFolder.path);
            // Moved rather than copied: the capture was made for this and would otherwise pile up.
            File.Move(source, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("share: could not write " + target + ": " + e.Message);
            return null;
        }
        Log.Write("share: picture written to " + target + " for \"" + msg + "\"");
        DoShare(msg, target);
        return target;
    }

    public static void DoShare(string msg, string? filePath) => ImageShare.Share(filePath ?? "", msg, Title);
}
