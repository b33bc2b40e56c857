using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.Services;

namespace Voxbury.Game.UI;

public sealed partial class BuildingFocus
{
    /// <summary>Captures the screen as it is (panel included) and hands the picture on with a line about the building.</summary>
    public void ShareTapped()
    {
        if (closing || focusLot == null)
        {
            return;
        }
        pendingScreenshot = null;
        var message = "Check out my " + (focusLot.buildingInfo?.Name ?? "") + " in Voxbury!";
        TouchCamera.StartScreenshot(null, image => ScreenshotCompleted(image, message), false);
    }

    void ScreenshotCompleted(CapturedImage? image, string message)
    {
        pendingScreenshot = image;
        QMShareManager.Share(message, image);
    }
}
