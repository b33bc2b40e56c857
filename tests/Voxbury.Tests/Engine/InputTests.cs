/*
 * Covers two steps of input: TouchTracker turns press and release reports into one phase per
 * finger and frame, and Input reads back what InputFeed was given. Tracker tests make their own
 * tracker, report with Down and Up, then call Advance to close the frame and get its touches. The
 * Input tests work on static state, so the constructor resets the game state before each test and
 * the class belongs to the shared game state collection.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class InputTests
{
    public InputTests() => GameReset.All();

    /// <summary>
    /// A span is no IEnumerable, so Assert.Single cannot take it; the length is checked by hand
    /// before the index is used.
    /// </summary>
    static Touch Single(ReadOnlySpan<Touch> frame)
    {
        Assert.Equal(1, frame.Length);
        return frame[0];
    }

    [Fact]
    public void HeldFingerBeginsOnceThenMovesOrStaysThenEndsOnce()
    {
        var tracker = new TouchTracker();
        tracker.Down(0, new Vector2(10, 20));
        var began = Single(tracker.Advance());
        Assert.Equal((TouchPhase.Began, new Vector2(10, 20), Vector2.Zero), (began.phase, began.position, began.deltaPosition));

        // A second Down for a held finger only updates its position. It is the same as before, so
        // the phase is Stationary and not a second Began.
        tracker.Down(0, new Vector2(10, 20));
        Assert.Equal(TouchPhase.Stationary, Single(tracker.Advance()).phase);

        // No report at all this frame: an event-style front end only reports changes, so the finger is still held.
        Assert.Equal(TouchPhase.Stationary, Single(tracker.Advance()).phase);

        tracker.Down(0, new Vector2(15, 12));
        var moved = Single(tracker.Advance());
        Assert.Equal((TouchPhase.Moved, new Vector2(5, -8)), (moved.phase, moved.deltaPosition));

        // Up brings a position of its own, so the last delta is measured from the previous frame:
        // 16 - 15 = 1 along x.
        tracker.Up(0, new Vector2(16, 12));
        var ended = Single(tracker.Advance());
        Assert.Equal((TouchPhase.Ended, new Vector2(16, 12), new Vector2(1, 0)), (ended.phase, ended.position, ended.deltaPosition));

        // Ended is handed out for one frame only; after that the finger is forgotten and no longer
        // counts as active.
        Assert.Equal(0, tracker.Advance().Length);
        Assert.Equal(0, tracker.activeCount);
    }

    [Fact]
    public void SeveralFingersKeepTheirOwnPhasesInPressOrder()
    {
        var tracker = new TouchTracker();
        tracker.Down(7, new Vector2(1, 1));
        tracker.Advance();
        tracker.Down(3, new Vector2(5, 5));
        // Finger 7 is reported after finger 3 here but must still come first, because the order
        // follows the presses and not the reports.
        tracker.Down(7, new Vector2(2, 1));
        var frame = tracker.Advance().ToArray();
        Assert.Equal([(7, TouchPhase.Moved), (3, TouchPhase.Began)], frame.Select(t => (t.fingerId, t.phase)));

        tracker.Up(7, new Vector2(2, 1));
        frame = tracker.Advance().ToArray();
        Assert.Equal([(7, TouchPhase.Ended), (3, TouchPhase.Stationary)], frame.Select(t => (t.fingerId, t.phase)));

        // The id is free again: the next press with it is a new touch.
        tracker.Down(7, new Vector2(9, 9));
        frame = tracker.Advance().ToArray();
        // Finger 7 now stands behind finger 3, since its new press came later.
        Assert.Equal([(3, TouchPhase.Stationary), (7, TouchPhase.Began)], frame.Select(t => (t.fingerId, t.phase)));
    }

    [Fact]
    public void TapBetweenTwoFramesStillBeginsAndEnds()
    {
        var tracker = new TouchTracker();
        tracker.Down(0, new Vector2(40, 40));
        // Both reports arrive before any Advance. The release is held back for one frame, so a
        // quick tap is seen as Began and then as Ended at the release position.
        tracker.Up(0, new Vector2(41, 40));
        Assert.Equal(TouchPhase.Began, Single(tracker.Advance()).phase);
        var ended = Single(tracker.Advance());
        Assert.Equal((TouchPhase.Ended, new Vector2(41, 40)), (ended.phase, ended.position));
        Assert.Equal(0, tracker.Advance().Length);
    }

    [Fact]
    public void PollingFrontEndEndsFingersItNoLongerReports()
    {
        var tracker = new TouchTracker();
        tracker.Down(1, new Vector2(0, 0));
        tracker.Down(2, new Vector2(9, 9));
        // With releaseUnreported, a finger without a Down since the last Advance counts as lifted.
        // Both were reported for this frame, so both begin; finger 1 is left out of the next one
        // and ends.
        tracker.Advance(releaseUnreported: true);
        tracker.Down(2, new Vector2(9, 9));
        var frame = tracker.Advance(releaseUnreported: true).ToArray();
        Assert.Equal([(1, TouchPhase.Ended), (2, TouchPhase.Stationary)], frame.Select(t => (t.fingerId, t.phase)));
    }

    [Fact]
    public void CancelEndsEveryStartedFingerAsCanceled()
    {
        var tracker = new TouchTracker();
        tracker.Down(0, new Vector2(1, 1));
        tracker.Advance();
        // Finger 1 has had no Advance yet, so its Began was never handed out. Cancelling drops it
        // silently, and only finger 0, which had begun, is reported as Canceled.
        tracker.Down(1, new Vector2(2, 2));
        tracker.CancelAll();
        var canceled = Single(tracker.Advance());
        Assert.Equal((0, TouchPhase.Canceled), (canceled.fingerId, canceled.phase));
        Assert.Equal(0, tracker.activeCount);
    }

    [Fact]
    public void BeginFrameClearsWhatLastsOneFrameAndKeepsThePointer()
    {
        InputFeed.SetTouches([new Touch(0, TouchPhase.Began, new Vector2(3, 4)), new Touch(1, TouchPhase.Moved, new Vector2(5, 6))]);
        InputFeed.PressBack();
        InputFeed.PressKey(Key.Enter);
        // Text and scrolling add up within a frame: "ab" and "c" read back as "abc", and (0, 1)
        // and (0, 2) as (0, 3).
        InputFeed.Type("ab");
        InputFeed.Type("c");
        InputFeed.Scroll(new Vector2(0, 1));
        InputFeed.Scroll(new Vector2(0, 2));
        InputFeed.MovePointer(new Vector2(7, 8));

        Assert.Equal(2, Input.touchCount);
        Assert.Equal(new Vector2(5, 6), Input.GetTouch(1).position);
        Assert.True(Input.backKeyDown);
        Assert.True(Input.GetKeyDown(Key.Enter));
        Assert.False(Input.GetKeyDown(Key.Backspace));
        Assert.Equal("abc", Input.inputString);
        Assert.Equal(new Vector2(0, 3), Input.mouseScrollDelta);

        // Touches, keys, text and scrolling are events of one frame and must be gone after this
        // call. The pointer position is a lasting state, so it stays at (7, 8).
        InputFeed.BeginFrame();

        Assert.Equal(0, Input.touchCount);
        Assert.Equal(0, Input.touches.Length);
        Assert.False(Input.backKeyDown);
        Assert.False(Input.GetKeyDown(Key.Enter));
        Assert.Equal("", Input.inputString);
        Assert.Equal(Vector2.Zero, Input.mouseScrollDelta);
        Assert.Equal(new Vector2(7, 8), Input.mousePosition);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void TouchIndexOutsideThisFrameThrows(int index)
    {
        // With one touch only index 0 is valid; index 1, equal to the count, tests the upper
        // limit.
        InputFeed.SetTouches([new Touch(0, TouchPhase.Began, Vector2.One)]);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(index));
    }

    [Fact]
    public void MoreTouchesThanTheBufferHeldAreAllKept()
    {
        var many = Enumerable.Range(0, 25).Select(i => new Touch(i, TouchPhase.Began, new Vector2(i, 0))).ToArray();
        InputFeed.SetTouches(many);
        // Comparing whole arrays checks the number, the order and the content of the touches at
        // once.
        Assert.Equal(many, Input.touches.ToArray());
    }
}
