using System.Collections;

namespace Voxbury.Engine;

/// <summary>A running routine started by <see cref="Component.StartCoroutine"/>. Yield it from another routine to wait for its end.</summary>
public sealed class Coroutine
{
    // A little slack so that waits summed from float frame times do not slip by a frame.
    const double TimeSlack = 1e-5;

    readonly IEnumerator routine;
    Wait wait;
    int yieldFrame;
    long yieldPass;
    double resumeAt;
    Func<bool>? condition;
    Coroutine? awaited;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        this.routine = routine;
    }

    enum Wait
    {
        Frame,
        ScaledSeconds,
        RealSeconds,
        Until,
        Routine,
        EndOfFrame,
    }

    /// <summary>True once the routine ended, was stopped or its object was destroyed.</summary>
    public bool isDone { get; private set; }

    internal Component owner { get; }

    internal void Stop() => isDone = true;

    internal void Advance()
    {
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception ex)
        {
            Log.Exception(Where(), ex);
            more = false;
        }
        if (!more)
        {
            isDone = true;
        }
        else if (!isDone)
        {
            Hold(routine.Current);
        }
    }

    /// <summary>Whether the routine may run on in this pass (end-of-frame pass or the one after Update).</summary>
    internal bool Ready(bool endOfFrame, long pass)
    {
        if (wait == Wait.EndOfFrame)
        {
            return endOfFrame && pass > yieldPass;
        }
        if (endOfFrame || Time.frameCount <= yieldFrame)
        {
            return false;
        }
        switch (wait)
        {
            case Wait.ScaledSeconds:
                return Time.scaledTotal + TimeSlack >= resumeAt;
            case Wait.RealSeconds:
                return Time.unscaledTotal + TimeSlack >= resumeAt;
            case Wait.Routine:
                return awaited!.isDone;
            case Wait.Until:
                try
                {
                    return condition!();
                }
                catch (Exception ex)
                {
                    Log.Exception(Where() + " wait condition", ex);
                    isDone = true;
                    return false;
                }
            default:
                return true;
        }
    }

    void Hold(object? instruction)
    {
        yieldFrame = Time.frameCount;
        yieldPass = Coroutines.pass;
        condition = null;
        awaited = null;
        switch (instruction)
        {
            case WaitForSeconds w:
                wait = Wait.ScaledSeconds;
                resumeAt = Time.scaledTotal + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                wait = Wait.RealSeconds;
                resumeAt = Time.unscaledTotal + w.seconds;
                break;
            case WaitUntil w:
                wait = Wait.Until;
                condition = w.condition;
                break;
            case WaitForEndOfFrame:
                wait = Wait.EndOfFrame;
                break;
            case Coroutine other:
                wait = Wait.Routine;
                awaited = other;
                break;
            case IEnumerator nested:
                wait = Wait.Routine;
                awaited = Coroutines.Start(owner, nested);
                break;
            default:
                // null and anything unknown: the next frame.
                wait = Wait.Frame;
                break;
        }
    }

    string Where() => "coroutine " + routine.GetType().Name + " of " + owner.GetType().Name + " on " + owner.gameObject.name;
}
