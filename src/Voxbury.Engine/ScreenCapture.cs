namespace Voxbury.Engine;

/// <summary>
/// Requests for a picture of the screen. The front end takes them after the frame is drawn and
/// answers each with the captured picture; headless runs answer with null.
/// </summary>
public static class ScreenCapture
{
    static readonly List<CaptureRequest> pending = new();

    /// <summary>Asks for the next drawn frame: the whole screen, or its centred square when <paramref name="square"/>.</summary>
    public static void Request(bool square, Action<CapturedImage?> onCaptured) => pending.Add(new CaptureRequest(square, onCaptured));

    public static bool HasPending => pending.Count > 0;

    /// <summary>Hands the waiting requests to the front end and forgets them.</summary>
    public static CaptureRequest[] TakePending()
    {
        var taken = pending.ToArray();
        pending.Clear();
        return taken;
    }

    public static void Reset() => pending.Clear();
}
