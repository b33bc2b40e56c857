using Voxbury.Engine;
using Voxbury.Game.Cameras;

namespace Voxbury.Game.UI;

public sealed partial class BuildingFocus
{
    /// <summary>The picture handed on for sharing, in the data folder.</summary>
    public const string ShareFileName = "share.png";

    /// <summary>Captures the screen as it is (panel included) and hands the picture on with a line about the building.</summary>
    public void ShareTapped()
    {
        if (closing || focusLot == null)
        {
            return;
        }
        pendingScreenshot = null;
        var message = "Check out my " + (focusLot.buildingInfo?.Str("name") ?? "") + " in Voxbury!";
        TouchCamera.StartScreenshot(null, image => ScreenshotCompleted(image, message), false);
    }

    void ScreenshotCompleted(CapturedImage? image, string message)
    {
        pendingScreenshot = image;
        Share(message, image);
    }

    /// <summary>
    /// Until the platform's share sheet exists the picture is kept as <see cref="ShareFileName"/> in the data folder,
    /// named in the log with the message it would go out with. Returns where it was written, or null.
    /// </summary>
    public static string? Share(string message, CapturedImage? image)
    {
        if (image?.pngPath is not { } source || !File.Exists(source))
        {
            Log.Write("share: no picture was captured for \"" + message + "\"");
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
        Log.Write("share: picture written to " + target + " for \"" + message + "\"");
        return target;
    }
}
