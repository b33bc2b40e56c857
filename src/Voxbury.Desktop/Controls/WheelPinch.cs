using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Desktop.Controls;

/// <summary>
/// Turns mouse wheel notches into a two-finger pinch around the cursor, which the camera's pinch code zooms
/// with: the fingers go down on one frame, spread apart (wheel up) or close in (wheel down) on the next, and
/// lift on the first frame with no further notch, so no finger outlives the gesture.
/// </summary>
sealed class WheelPinch
{
    /// <summary>Finger ids no real finger or the mouse uses.</summary>
    public const int FirstFinger = 1000;

    /// <summary>How much one notch spreads (or closes) the fingers; the camera's view shrinks by the same factor.</summary>
    public const float StepFactor = 1.25f;

    // Finger distances stay within sane bounds; past them the gesture restarts from the base spread.
    const float MinHalfSpread = 8;
    const float MaxHalfSpread = 4000;

    enum Stage
    {
        Idle,
        Down,
        Moving,
    }

    Stage stage;
    Vector2 centre;
    float halfSpread;
    float pending;

    /// <summary>
    /// Advances the gesture by one frame and reports its fingers to <paramref name="tracker"/>. <paramref name="centreYUp"/>
    /// is the cursor with y up; <paramref name="screenWidth"/> sets the base spread so the fingers always move
    /// farther than the city's tap threshold (a fiftieth of the width).
    /// </summary>
    public void Step(TouchTracker tracker, float notches, Vector2 centreYUp, int screenWidth)
    {
        pending += notches;
        switch (stage)
        {
            case Stage.Idle:
                if (pending == 0)
                {
                    return;
                }
                centre = centreYUp;
                halfSpread = MathF.Max(screenWidth, 64) / 8f;
                stage = Stage.Down;
                Report(tracker);
                return;
            case Stage.Down or Stage.Moving when pending != 0:
                Spread(tracker);
                return;
            default:
                Lift(tracker);
                return;
        }
    }

    // A burst of notches can ask for more spread than one pinch has: the fingers go as far as they may, and the
    // rest waits for a fresh pinch from the base spread. A pinch that cannot move at all drops the rest, so no
    // fingers go down and up on one spot, which the city would take for taps.
    void Spread(TouchTracker tracker)
    {
        var wanted = halfSpread * MathF.Pow(StepFactor, pending);
        var next = Math.Clamp(wanted, MinHalfSpread, MaxHalfSpread);
        if (next == halfSpread)
        {
            if (stage == Stage.Down)
            {
                pending = 0;
            }
            Lift(tracker);
            return;
        }
        pending = next == wanted ? 0 : pending - MathF.Log(next / halfSpread, StepFactor);
        halfSpread = next;
        stage = Stage.Moving;
        Report(tracker);
    }

    /// <summary>Ends the gesture at once (a real finger or the mouse button took over).</summary>
    public void Cancel(TouchTracker tracker)
    {
        if (stage != Stage.Idle)
        {
            Lift(tracker);
        }
        pending = 0;
    }

    void Report(TouchTracker tracker)
    {
        var offset = new Vector2(halfSpread, 0);
        tracker.Down(FirstFinger, centre - offset);
        tracker.Down(FirstFinger + 1, centre + offset);
    }

    void Lift(TouchTracker tracker)
    {
        var offset = new Vector2(halfSpread, 0);
        tracker.Up(FirstFinger, centre - offset);
        tracker.Up(FirstFinger + 1, centre + offset);
        stage = Stage.Idle;
    }
}
