using System.Numerics;

namespace Voxbury.Engine;

/// <summary>
/// Turns "finger id is down at this point" and "finger id went up" reports into touches with proper phases:
/// Began once, then Moved or Stationary each frame, then Ended once. Report during a frame, then call
/// <see cref="Advance"/> once to get that frame's touches (in the order the fingers went down).
/// A finger pressed and released between two frames still begins in one frame and ends in the next, so quick taps survive.
/// </summary>
public sealed class TouchTracker
{
    struct Finger
    {
        public int id;
        public Vector2 position;
        public Vector2 published;
        public bool began;
        public bool released;
        public bool reported;
    }

    readonly List<Finger> fingers = [];
    Touch[] frame = new Touch[4];
    bool canceling;

    /// <summary>Fingers that went down and have not yet been reported ended or canceled.</summary>
    public int activeCount => fingers.Count;

    /// <summary>The finger is down at <paramref name="position"/>: a press when new, a move otherwise. Ignored while its release is still unpublished.</summary>
    public void Down(int fingerId, Vector2 position)
    {
        var index = IndexOf(fingerId);
        if (index < 0)
        {
            fingers.Add(new Finger { id = fingerId, position = position, published = position, reported = true });
            return;
        }
        var finger = fingers[index];
        if (finger.released)
        {
            return;
        }
        finger.position = position;
        finger.reported = true;
        fingers[index] = finger;
    }

    /// <summary>The finger was lifted at <paramref name="position"/>; an unknown id is ignored.</summary>
    public void Up(int fingerId, Vector2 position)
    {
        var index = IndexOf(fingerId);
        if (index < 0)
        {
            return;
        }
        var finger = fingers[index];
        finger.position = position;
        finger.released = true;
        fingers[index] = finger;
    }

    /// <summary>Every finger that already began is reported Canceled on the next frame (focus lost, window hidden).</summary>
    public void CancelAll() => canceling = true;

    /// <summary>
    /// Closes the frame and returns its touches. With <paramref name="releaseUnreported"/> a finger that got no
    /// <see cref="Down"/> this frame counts as lifted where it was last seen: for front ends that poll the fingers
    /// currently down rather than report press and release events.
    /// </summary>
    public ReadOnlySpan<Touch> Advance(bool releaseUnreported = false)
    {
        if (frame.Length < fingers.Count)
        {
            frame = new Touch[fingers.Count * 2];
        }
        var count = 0;
        var kept = 0;
        for (var i = 0; i < fingers.Count; i++)
        {
            var finger = fingers[i];
            if (releaseUnreported && !finger.reported)
            {
                finger.released = true;
            }
            TouchPhase phase;
            if (!finger.began)
            {
                if (canceling)
                {
                    continue;
                }
                phase = TouchPhase.Began;
                finger.began = true;
            }
            else if (canceling)
            {
                phase = TouchPhase.Canceled;
            }
            else if (finger.released)
            {
                phase = TouchPhase.Ended;
            }
            else
            {
                phase = finger.position == finger.published ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            frame[count++] = new Touch(finger.id, phase, finger.position, finger.position - finger.published);
            finger.published = finger.position;
            finger.reported = false;
            if (phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                fingers[kept++] = finger;
            }
        }
        fingers.RemoveRange(kept, fingers.Count - kept);
        canceling = false;
        return new ReadOnlySpan<Touch>(frame, 0, count);
    }

    int IndexOf(int fingerId)
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].id == fingerId)
            {
                return i;
            }
        }
        return -1;
    }
}
