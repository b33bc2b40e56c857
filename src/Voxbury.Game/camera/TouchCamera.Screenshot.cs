using System.Collections;
using Voxbury.Engine;

namespace Voxbury.Game.Cameras;

public sealed partial class TouchCamera
{
    public static Action? onScreenshotTaken;

    /// <summary>Receives the picture; null when the front end has no screen to read (headless runs).</summary>
    public static Action<CapturedImage?>? onScreenshotComplete;

    /// <summary>Captures the next drawn frame, whole or its centred square, then calls onTaken and onCompleted in that order.</summary>
    public static void StartScreenshot(Action? onTaken, Action<CapturedImage?>? onCompleted, bool square)
    {
        Log.Write("StartScreenshot... _instance:" + instance);
        onScreenshotTaken = onTaken;
        onScreenshotComplete = onCompleted;
        if (instance == null)
        {
            Log.Write("StartScreenshot: no camera controller to capture with");
            return;
        }
        instance.StartCoroutine(instance.CaptureScreen(square));
    }

    IEnumerator CaptureScreen(bool square)
    {
        Log.Write("Waiting for end of frame...");
        yield return new WaitForEndOfFrame();
        ScreenCapture.Request(square, ScreenshotTaken);
    }

    // The callbacks stay stored, so the ones in place when the picture arrives are the ones called.
    static void ScreenshotTaken(CapturedImage? image)
    {
        onScreenshotTaken?.Invoke();
        onScreenshotComplete?.Invoke(image);
    }
}
