/*
 * Feeds hand-made pointer frames to one PointerInput and checks the touches it reports for the
 * mouse button, the wheel and real touch points. The mapper remembers earlier frames, so the order
 * of calls to the Frame helper is the story under test: press, hold, release, or a notch followed
 * by idle frames. The wheel tests compare the distance between two simulated fingers with
 * WheelPinch.StepFactor. The last tests settle which source wins when several are active at once.
 */
using System.Numerics;
using Voxbury.Desktop.Controls;
using Voxbury.Engine;

namespace Voxbury.Tests.Desktop;

public sealed class PointerInputTests
{
    const int Width = 540;
    const int Height = 960;

    readonly PointerInput input = new();

    /// <summary>
    /// One call is one frame. Leaving out the button, wheel or a touch means it is absent in that
    /// frame, which is how a test releases the button or lifts a finger.
    /// </summary>
    Touch[] Frame(Vector2 mouse, bool leftDown = false, float wheel = 0, params (int id, Vector2 position)[] touches)
    {
        var frame = new PointerFrame { screenHeight = Height, mouse = mouse, leftDown = leftDown, wheel = wheel };
        frame.touches.AddRange(touches);
        // The array keeps this frame's touches, so a test can compare them with later frames after
        // Map has run again.
        return input.Map(frame, Width).ToArray();
    }

    [Fact]
    public void MouseButtonIsFingerZeroWithYMeasuredUpFromTheBottom()
    {
        // Mouse y counts down from the top and touch y up from the bottom: 960 - 100 = 860.
        var began = Assert.Single(Frame(new Vector2(10, 100), leftDown: true));
        Assert.Equal((PointerInput.MouseFinger, TouchPhase.Began, new Vector2(10, 860)), (began.fingerId, began.phase, began.position));

        // The mouse goes from y 100 to 90, which is up the screen, so the delta is +10 in touch
        // coordinates.
        var moved = Assert.Single(Frame(new Vector2(30, 90), leftDown: true));
        Assert.Equal((TouchPhase.Moved, new Vector2(20, 10)), (moved.phase, moved.deltaPosition));

        var ended = Assert.Single(Frame(new Vector2(30, 90)));
        Assert.Equal((TouchPhase.Ended, new Vector2(30, 870)), (ended.phase, ended.position));
        Assert.Empty(Frame(new Vector2(30, 90)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void WheelNotchIsAPinchAroundTheCursorThatEndsByItself(float notches, bool spreads)
    {
        var cursor = new Vector2(200, 300);
        var centre = new Vector2(200, Height - 300);
        // One notch takes three frames: both fingers go down here, move in the next frame and lift
        // in the one after, without further wheel input.
        var down = Frame(cursor, wheel: notches);
        Assert.Equal(2, down.Length);
        Assert.All(down, t => Assert.Equal(TouchPhase.Began, t.phase));
        VectorAssertNear(centre, (down[0].position + down[1].position) / 2);

        var moved = Frame(cursor);
        Assert.All(moved, t => Assert.Equal(TouchPhase.Moved, t.phase));
        var before = Vector2.Distance(down[0].position, down[1].position);
        var after = Vector2.Distance(moved[0].position, moved[1].position);
        Assert.Equal(spreads ? WheelPinch.StepFactor : 1 / WheelPinch.StepFactor, after / before, 3);
        VectorAssertNear(centre, (moved[0].position + moved[1].position) / 2);
        // Each finger must travel past the city's tap threshold, or a wheel notch would tap a lot.
        Assert.All(moved, t => Assert.True(t.deltaPosition.Length() > Width / 50f, "finger moved only " + t.deltaPosition.Length()));

        var ended = Frame(cursor);
        Assert.Equal(2, ended.Length);
        Assert.All(ended, t => Assert.Equal(TouchPhase.Ended, t.phase));
        Assert.Empty(Frame(cursor));
    }

    [Fact]
    public void NotchesInARowKeepOnePinchGoingAndEachCountsOnce()
    {
        var cursor = new Vector2(100, 100);
        var down = Frame(cursor, wheel: 1);
        Frame(cursor, wheel: 1);
        // Three notches over three frames must all be in the spread by now, although the first
        // only put the fingers down: the ratio is StepFactor cubed.
        var last = Frame(cursor, wheel: 1);
        Assert.All(last, t => Assert.Equal(TouchPhase.Moved, t.phase));
        var spread = Vector2.Distance(last[0].position, last[1].position) / Vector2.Distance(down[0].position, down[1].position);
        Assert.Equal(MathF.Pow(WheelPinch.StepFactor, 3), spread, 3);
        Assert.All(Frame(cursor), t => Assert.Equal(TouchPhase.Ended, t.phase));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(-20)]
    [InlineData(-60)]
    public void ABurstOfNotchesZoomsAllTheWayAndNeverLiftsAFingerWhereItWentDown(float notches)
    {
        var cursor = new Vector2(270, 480);
        var began = new Dictionary<int, Vector2>();
        var zoom = 1.0;
        // The whole burst arrives in a single frame; the 40 idle frames after it give the mapper
        // time to play it out.
        var frames = new List<Touch[]> { Frame(cursor, wheel: notches) };
        for (var i = 0; i < 40; i++)
        {
            frames.Add(Frame(cursor));
        }
        foreach (var frame in frames)
        {
            foreach (var touch in frame.Where(t => t.phase == TouchPhase.Began))
            {
                // Overwrites the earlier start, since a later pinch may use the same finger ids
                // again.
                began[touch.fingerId] = touch.position;
            }
            var ended = frame.Where(t => t.phase == TouchPhase.Ended).ToArray();
            // 540 / 50 = 10.8 pixels is the least distance between where a finger went down and
            // where it lifted.
            Assert.All(ended, t => Assert.True(Vector2.Distance(began[t.fingerId], t.position) > Width / 50f, "a wheel finger lifted where it went down"));
            if (ended.Length == 2)
            {
                zoom *= (double)Vector2.Distance(ended[0].position, ended[1].position) / Vector2.Distance(began[ended[0].fingerId], began[ended[1].fingerId]);
            }
        }
        Assert.Empty(frames[^1]);
        // However many pinches it takes, the spreads multiply to one step per notch.
        Assert.Equal(notches, Math.Log(zoom, WheelPinch.StepFactor), 2);
    }

    [Fact]
    public void PressingTheButtonDuringAPinchLiftsThePinchFingers()
    {
        var cursor = new Vector2(100, 100);
        Frame(cursor, wheel: 1);
        // Three touches are the mouse finger and the two lifting pinch fingers. The notch in this
        // same frame must not keep the pinch alive, so the next frame holds a single touch.
        var frame = Frame(cursor, leftDown: true, wheel: 1);
        Assert.Equal(3, frame.Length);
        Assert.All(frame.Where(t => t.fingerId != PointerInput.MouseFinger), t => Assert.Equal(TouchPhase.Ended, t.phase));
        Assert.Single(Frame(cursor, leftDown: true));
    }

    [Fact]
    public void RealTouchesWinOverTheMouse()
    {
        var frame = Frame(new Vector2(5, 5), leftDown: true, wheel: 1, (3, new Vector2(50, 60)), (7, new Vector2(70, 80)));
        Assert.Equal([3, 7], frame.Select(t => t.fingerId));
        Assert.Equal(new Vector2(70, Height - 80), frame[1].position);

        // Finger 7 is missing from this frame, and that alone must be reported as its end.
        var lifted = Frame(new Vector2(5, 5), touches: (3, new Vector2(50, 60)));
        Assert.Equal(TouchPhase.Ended, lifted.Single(t => t.fingerId == 7).phase);
    }

    [Fact]
    public void TouchPointsSharingAnIdAreNotTrustedAndTheMouseCounts()
    {
        // Both points claim id 0, so neither is used and the pressed mouse gives the one touch, at
        // y 960 - 5 = 955.
        var frame = Frame(new Vector2(5, 5), leftDown: true, touches: [(0, new Vector2(50, 60)), (0, new Vector2(70, 80))]);
        var only = Assert.Single(frame);
        Assert.Equal(new Vector2(5, Height - 5), only.position);
    }

    static void VectorAssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
