/*
 * Tests TouchCamera by feeding it scripted touches frame by frame and comparing where the camera
 * ends up. The constructor resets the global game state and builds a scene with one camera at a
 * fixed start view; Frame then sets the touches and advances the scene once. Panning and zooming
 * are checked through the ground: the point under a finger or pinch midpoint must stay under it.
 * Further tests cover the glide after a release, blocking by the button strip and menus, the
 * static view helpers and screenshots.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cameras;
using Voxbury.Game.UI;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;
using Plane = Voxbury.Engine.Plane;

namespace Voxbury.Tests.Cameras;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because these tests change
/// static state such as Hud.BotHudHeight and Time.timeScale.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class TouchCameraTests
{
    // City 1's start view: pitch 30°, yaw 45°, zoom 130, on a 540 × 960 portrait screen.
    static readonly Vector3 startPosition = new(-262, 277, -264);
    static readonly Vector3 viewAngles = new(30, 45, 0);
    const float StartSize = 130;
    const float Dt = 1 / 30f;

    readonly TestScene scene;
    readonly Camera cam;
    readonly TouchCamera touchCam;

    /// <summary>
    /// xUnit creates a new instance per test case, so each case starts from this view. The resets
    /// come first so that the scene is built on clean static state, and the closing Frame lets the
    /// new components run once without touches.
    /// </summary>
    public TouchCameraTests()
    {
        GameReset.All();
        ScreenCapture.Reset();
        scene = TestScene.Create();
        var obj = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        obj.transform.position = startPosition;
        obj.transform.rotation = EMath.Euler(viewAngles);
        cam = obj.AddComponent<Camera>();
        cam.orthographicSize = StartSize;
        cam.nearClipPlane = 1;
        cam.farClipPlane = 3000;
        touchCam = obj.AddComponent<TouchCamera>();
        Frame();
    }

    Vector3 position => cam.transform.position;

    void Frame(params Touch[] touches) => Frame(Dt, touches);

    void Frame(float dt, params Touch[] touches)
    {
        // The touches have to be in place before the step that reads them. Calling Frame without
        // touches means that no finger is down.
        InputFeed.SetTouches(touches);
        scene.Step(dt: dt);
    }

    static Touch Began(int id, Vector2 p) => new(id, TouchPhase.Began, p);

    static Touch Moved(int id, Vector2 p) => new(id, TouchPhase.Moved, p);

    static Touch Held(int id, Vector2 p) => new(id, TouchPhase.Stationary, p);

    static Touch Ended(int id, Vector2 p) => new(id, TouchPhase.Ended, p);

    /// <summary>
    /// Casts a ray through the pixel onto the plane y = 0. It fails the test if the ray misses, so
    /// it suits views that look down at the ground.
    /// </summary>
    Vector3 GroundUnder(Vector2 pixel)
    {
        var ray = cam.ScreenPointToRay(new Vector3(pixel, 0));
        Assert.True(new Plane(Vector3.UnitY, Vector3.Zero).Raycast(ray, out var enter));
        return ray.GetPoint(enter);
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // Puts a finger down at start and moves it to end in a few frames, leaving it down.
    void DragAndHold(Vector2 start, Vector2 end, int moves = 4)
    {
        Frame(Began(0, start));
        for (var i = 1; i <= moves; i++)
        {
            // Spreads the way evenly: 4 moves over 200 pixels give 50 per frame. The last move
            // lands exactly on end, and no Ended touch is sent.
            Frame(Moved(0, Vector2.Lerp(start, end, (float)i / moves)));
        }
    }

    [Theory]
    [InlineData(0, -100)]
    [InlineData(150, 0)]
    [InlineData(-40, 70)]
    public void DragKeepsTheGroundUnderTheFinger(float dx, float dy)
    {
        var start = new Vector2(270, 500);
        var end = start + new Vector2(dx, dy);
        var grabbed = GroundUnder(start);
        var before = position;

        DragAndHold(start, end);

        // The position must match the finger exactly, although the velocity used for gliding still
        // lags behind after four moves.
        Near(grabbed, GroundUnder(end));
        // The camera itself moves against the finger, one pixel's worth of world per pixel.
        var expectedMove = cam.transform.TransformDirection(new Vector3(-dx, -dy, 0) * StartSize / cam.pixelHeight * 2);
        Near(before + expectedMove, position, 0.01f);
    }

    /// <summary>
    /// The fractions are 1 - (2/3)^moves, a third of the remaining gap closed per frame: 1/3, then
    /// 5/9, and 65/81 after four.
    /// </summary>
    [Theory]
    [InlineData(1, 1 / 3f)]
    [InlineData(2, 5 / 9f)]
    [InlineData(4, 65 / 81f)]
    public void VelocityCatchesUpWithTheFingerOverAboutThreeFrames(int moves, float fraction)
    {
        var step = new Vector2(30, -20);

        DragAndHold(new Vector2(270, 500), new Vector2(270, 500) + moves * step, moves);

        Assert.Equal(-step.X * fraction, touchCam.vel.X, 3);
        Assert.Equal(-step.Y * fraction, touchCam.vel.Y, 3);
    }

    /// <summary>
    /// A frame of 1/30 s should keep 0.9 of the speed and one of 1/60 s 0.8, while doubling
    /// timeScale must change nothing.
    /// </summary>
    [Theory]
    [InlineData(1 / 30f, 1f, 0.9f)]
    [InlineData(1 / 60f, 1f, 0.8f)]
    [InlineData(1 / 30f, 2f, 0.9f)]
    public void ReleasedDragGlidesOnAndDecaysByRealFrameTime(float dt, float timeScale, float keptPerFrame)
    {
        Time.timeScale = timeScale;
        var start = new Vector2(270, 300);
        var end = new Vector2(270, 500);
        DragAndHold(start, end);
        var dragMove = position;

        var before = position;
        Frame(dt, Ended(0, end));
        var first = position - before;
        before = position;
        Frame(dt);
        var second = position - before;
        before = position;
        Frame(dt);
        var third = position - before;

        // The finger pushed upwards, so the camera keeps moving the way the drag moved it.
        Assert.True(Vector3.Dot(first, dragMove - startPosition) > 0);
        // Comparing the lengths of successive moves gives the decay per frame without needing the
        // absolute speed.
        Assert.Equal(keptPerFrame, second.Length() / first.Length(), 3);
        Assert.Equal(keptPerFrame, third.Length() / second.Length(), 3);

        // The drag leaves a speed of about 50 × 65/81 = 40, which at 0.9 per frame falls below 1
        // after some 35 frames, so 200 are ample. The velocity must then be exactly zero, not just
        // small.
        for (var i = 0; i < 200; i++)
        {
            Frame(dt);
        }
        Assert.Equal(Vector2.Zero, touchCam.vel);
        before = position;
        Frame(dt);
        Assert.Equal(before, position);
    }

    /// <summary>
    /// The limit applies to each component and not to the length: (0.99, -0.99) has length 1.4 and
    /// still stops, while (1, 0) goes on.
    /// </summary>
    [Theory]
    [InlineData(0.99f, -0.99f, false)]
    [InlineData(1f, 0f, true)]
    [InlineData(0f, -1f, true)]
    public void GlideStopsOnlyOnceBothComponentsAreBelowOne(float vx, float vy, bool moves)
    {
        touchCam.vel = new Vector2(vx, vy);
        var before = position;

        Frame();

        Assert.Equal(moves, position != before);
        Assert.Equal(moves, touchCam.vel != Vector2.Zero);
    }

    /// <summary>
    /// With frames this short a decay step could overshoot zero and flip the direction; the test
    /// demands a velocity of exactly zero and a finite position.
    /// </summary>
    [Fact]
    public void AtVeryHighFrameRatesTheGlideEndsInsteadOfSwinging()
    {
        touchCam.vel = new Vector2(40, -25);

        for (var i = 0; i < 20; i++)
        {
            Frame(1 / 1000f);
        }

        Assert.Equal(Vector2.Zero, touchCam.vel);
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z));
    }

    /// <summary>
    /// The expected size is 130 × startDistance / endDistance, held between 100 and 2500: 200 to
    /// 100 gives 260, 100 to 200 gives 65 and so 100, and 600 to 10 gives 7800 and so 2500. If
    /// either distance is 0 there is no usable ratio and the size stays.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 260)]
    [InlineData(100, 200, 100)]
    [InlineData(20, 600, 100)]
    [InlineData(600, 10, 2500)]
    [InlineData(0, 50, StartSize)]
    [InlineData(50, 0, StartSize)]
    public void PinchZoomsWithinTheLimitsAroundTheMidpoint(float startDistance, float endDistance, float expectedSize)
    {
        var startMid = new Vector2(300, 600);
        var endMid = new Vector2(250, 500);
        // Puts the fingers half the distance to either side of the midpoint, on a horizontal line.
        var half = new Vector2(0.5f, 0);
        var anchored = GroundUnder(startMid);

        Frame(Began(0, startMid + startDistance * half), Began(1, startMid - startDistance * half));
        Frame(Moved(0, endMid + endDistance * half), Moved(1, endMid - endDistance * half));

        Assert.Equal(expectedSize, cam.orthographicSize, 3);
        // The midpoint moves as well as the spread, so this checks panning and zooming together,
        // including the cases where the size is clamped.
        Near(anchored, GroundUnder(endMid));
    }

    /// <summary>
    /// With a height of 120 the strip covers y below 120, so 119.5 is blocked and 120 is not. Where
    /// the touch began decides: the later moves are well above the strip in each case.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(119.5f, false)]
    [InlineData(120, true)]
    public void TouchBeginningOnTheButtonStripNeverPans(float startY, bool pans)
    {
        Hud.BotHudHeight = 120;
        var before = position;

        Frame(Began(0, new Vector2(270, startY)));
        Frame(Moved(0, new Vector2(270, 300)));
        Frame(Moved(0, new Vector2(200, 500)));
        Frame(Moved(0, new Vector2(250, 800)));

        Assert.Equal(pans, position != before);
    }

    [Fact]
    public void ButtonStripBlockIsLiftedOnceEveryFingerIsUp()
    {
        Hud.BotHudHeight = 120;
        DragAndHold(new Vector2(270, 60), new Vector2(270, 600));
        // Without this release the second drag would still belong to the blocked touch.
        Frame(Ended(0, new Vector2(270, 600)));
        var grabbed = GroundUnder(new Vector2(270, 400));

        DragAndHold(new Vector2(270, 400), new Vector2(300, 700));

        Near(grabbed, GroundUnder(new Vector2(300, 700)));
    }

    /// <summary>
    /// This is the reverse case: the drag starts above the strip and slides onto it. From then on
    /// the finger no longer steers, and the camera glides as if it had been released.
    /// </summary>
    [Fact]
    public void DragSlidingOntoTheButtonStripGlidesWhileHeldThere()
    {
        Hud.BotHudHeight = 120;
        DragAndHold(new Vector2(270, 600), new Vector2(270, 200));
        var strip = new Vector2(270, 60);
        var velocity = touchCam.vel;

        var before = position;
        Frame(Moved(0, strip));
        var first = position - before;
        before = position;
        Frame(Held(0, strip));
        var second = position - before;

        Assert.True(first.Length() > 0);
        Assert.Equal(0.9f, second.Length() / first.Length(), 3);
        // Two frames on the strip each keep 0.9, hence 0.81.
        Assert.Equal(velocity * 0.81f, touchCam.vel);
    }

    [Fact]
    public void OpenMenuFreezesTouchesAndGlideUntilItCloses()
    {
        var hud = new SceneObject("HUD").AddComponent<Hud>();
        touchCam.vel = new Vector2(30, 0);
        hud.showingMenu = new SceneObject("menu");
        var before = position;

        DragAndHold(new Vector2(270, 500), new Vector2(100, 200));
        Frame();

        Assert.Equal(before, position);
        // The velocity is paused, not decayed or cleared, which is why the glide resumes in the
        // frame after the menu closes.
        Assert.Equal(new Vector2(30, 0), touchCam.vel);
        hud.showingMenu = null;
        Frame();
        Assert.NotEqual(before, position);
    }

    [Fact]
    public void ClearVelocitiesStopsTheGlideAndReanchorsTheFinger()
    {
        DragAndHold(new Vector2(270, 300), new Vector2(270, 600));
        TouchCamera.ClearVelocities();
        var before = position;

        // The finger moves 200 pixels further, yet the camera must stay: after the clearing, the
        // finger's next position becomes the new anchor. Lifting it must not start a glide either.
        Frame(Moved(0, new Vector2(270, 800)));
        Frame(Ended(0, new Vector2(270, 800)));
        Frame();

        Assert.Equal(before, position);
        Assert.Equal(Vector2.Zero, touchCam.vel);
    }

    [Fact]
    public void AddingOrLiftingASecondFingerNeverJumps()
    {
        var first = new Vector2(200, 500);
        var second = new Vector2(400, 300);
        DragAndHold(new Vector2(200, 300), first);
        var velocity = touchCam.vel;
        var before = position;

        // The drag left a velocity of about 40 pixels per frame, so a glide or a jump in any of
        // these frames would show against the 0.01 tolerance below.
        Frame(Held(0, first), Began(1, second));
        Frame(Held(0, first), Held(1, second));
        Frame(Ended(0, first), Held(1, second));
        // A pinch neither uses nor changes the pan velocity.
        Assert.Equal(velocity, touchCam.vel);
        Frame(Held(1, second));

        Near(before, position, 0.01f);
        Assert.Equal(StartSize, cam.orthographicSize, 3);
        var grabbed = GroundUnder(second);
        // The finger that stayed down takes over the pan, although it was the second to land and
        // keeps id 1.
        Frame(Moved(1, second + new Vector2(-50, 80)));
        Near(grabbed, GroundUnder(second + new Vector2(-50, 80)));
    }

    /// <summary>
    /// The values follow from the start view. The centre ray drops 277 at 0.5 per unit, so it
    /// travels 554 and reaches x = -262 + 554 × 0.612 = 77.2. The top and bottom rays start 130 up
    /// or down the view's vertical axis.
    /// </summary>
    public static TheoryData<string, Vector3> GroundPoints => new()
    {
        { "centre", new Vector3(77.2f, 0, 75.2f) },
        { "top", new Vector3(261.0f, 0, 259.0f) },
        { "bottom", new Vector3(-106.6f, 0, -108.6f) },
    };

    [Theory]
    [MemberData(nameof(GroundPoints))]
    public void GroundPointsOfTheStartView(string where, Vector3 expected)
    {
        var point = where switch
        {
            "centre" => TouchCamera.LookingAtXZ(),
            "top" => TouchCamera.ScreenTopXZ(),
            _ => TouchCamera.ScreenBotXZ(),
        };

        Near(expected, point, 0.5f);
    }

    [Theory]
    [InlineData(-30)]
    [InlineData(0)]
    public void LookingAwayFromTheGroundSeesNoGroundPoint(float pitch)
    {
        cam.transform.rotation = EMath.Euler(pitch, 45, 0);

        // A level or rising view ray does not meet the ground, and zero is the answer for that.
        // Callers therefore cannot tell it from a hit at the world's origin.
        Assert.Equal(Vector3.Zero, TouchCamera.LookingAtXZ());
    }

    [Theory]
    [InlineData(77, 0, 75, 30, 45, false)]
    [InlineData(900, 0, -300, 60, 200, false)]
    [InlineData(10, 40, 10, 30, 45, true)]
    public void CenterOnPutsThePointInTheMiddleOfTheView(float x, float y, float z, float pitch, float yaw, bool asObject)
    {
        var rotation = EMath.Euler(pitch, yaw, 0);
        cam.transform.rotation = rotation;
        var point = new Vector3(x, y, z);

        if (asObject)
        {
            TouchCamera.CenterOn(new SceneObject("target") { transform = { position = point } });
        }
        else
        {
            TouchCamera.CenterOn(point);
        }

        // Viewport (0.5, 0.5) is the middle of the view, and the third component is depth, so the
        // camera must also stand at TouchCamera.Distance from the point.
        Near(new Vector3(0.5f, 0.5f, TouchCamera.Distance), cam.WorldToViewportPoint(point), 0.01f);
        VectorAssert.SameRotation(rotation, cam.transform.rotation);
        Assert.Equal(StartSize, cam.orthographicSize);
        // LookingAtXZ finds the point on the ground plane, so it matches the target just when that
        // lies at y = 0; the object at height 40 is left out.
        if (y == 0)
        {
            Near(point, TouchCamera.LookingAtXZ());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScreenshotCallsTakenThenCompleteOnceTheCaptureIsAnswered(bool square)
    {
        var calls = new List<string>();
        CapturedImage? received = null;
        var image = new CapturedImage(540, 540, new byte[540 * 540 * 4], null);

        TouchCamera.StartScreenshot(() => calls.Add("taken"), img =>
        {
            calls.Add("complete");
            received = img;
        }, square);
        Frame();

        // The request waits in ScreenCapture until someone answers it. Neither callback may run
        // before that, even though a frame has passed.
        Assert.Empty(calls);
        var requests = ScreenCapture.TakePending();
        var request = Assert.Single(requests);
        Assert.Equal(square, request.square);
        // The test plays the part of the capturer here. The answer must run taken before complete
        // and pass on the same image instance.
        request.onCaptured(image);
        Assert.Equal(["taken", "complete"], calls);
        Assert.Same(image, received);
    }

    [Fact]
    public void ScreenshotWithoutACameraControllerIsLoggedNotThrown()
    {
        // Removes the controller and runs a frame before asking for the screenshot, so the call
        // finds no TouchCamera to work with.
        SceneObject.Destroy(touchCam.gameObject);
        Frame();
        var lines = new List<string>();
        using (Log.Listen(lines.Add))
        {
            TouchCamera.StartScreenshot(() => { }, _ => { }, square: false);
        }
        Frame();

        // The extra frame before this check would expose a request that was queued late.
        Assert.False(ScreenCapture.HasPending);
        Assert.Contains(lines, l => l.Contains("no camera controller", StringComparison.Ordinal));
    }
}
