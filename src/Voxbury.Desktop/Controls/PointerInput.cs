using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Desktop.Controls;

/// <summary>
/// One pointer layer over mouse and touch: real touch points (distinct ids) win when present; otherwise the left
/// mouse button is finger 0 and the wheel a pinch around the cursor. Positions leave here with y up from the
/// bottom edge, as the game measures them; this is the one place the window's top-down y is turned over.
/// </summary>
sealed class PointerInput
{
    public const int MouseFinger = 0;

    readonly TouchTracker tracker = new();
    readonly WheelPinch pinch = new();

    /// <summary>This frame's touches, with phases; the span is valid until the next call.</summary>
    public ReadOnlySpan<Touch> Map(PointerFrame frame, int screenWidth)
    {
        if (HasRealTouches(frame))
        {
            pinch.Cancel(tracker);
            foreach (var (id, position) in frame.touches)
            {
                tracker.Down(id, YUp(position, frame.screenHeight));
            }
        }
        else if (frame.leftDown)
        {
            pinch.Cancel(tracker);
            tracker.Down(MouseFinger, YUp(frame.mouse, frame.screenHeight));
        }
        else
        {
            pinch.Step(tracker, frame.wheel, YUp(frame.mouse, frame.screenHeight), screenWidth);
        }
        // Fingers are polled, not evented: one missing from this frame's report has been lifted.
        return tracker.Advance(releaseUnreported: true);
    }

    /// <summary>Every finger down is reported Canceled next frame (the window lost focus or was hidden).</summary>
    public void CancelAll()
    {
        pinch.Cancel(tracker);
        tracker.CancelAll();
    }

    public static Vector2 YUp(Vector2 topDown, int screenHeight) => new(topDown.X, screenHeight - topDown.Y);

    static bool HasRealTouches(PointerFrame frame)
    {
        var touches = frame.touches;
        for (var i = 0; i < touches.Count; i++)
        {
            for (var j = i + 1; j < touches.Count; j++)
            {
                if (touches[i].id == touches[j].id)
                {
                    return false;
                }
            }
        }
        return touches.Count > 0;
    }
}
