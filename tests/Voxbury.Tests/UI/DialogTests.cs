/*
 * Drives the dialog queue of NavController through simulated touches and frames, and checks which
 * box is up, what is still queued and what the callback heard. A test asks for boxes with Show,
 * steps the UI scene with Press or Frames, then reads Box, the queue and the selections that
 * Record collected. A request stays at the head of the queue for as long as its box is up, leaving
 * animation included, and many checks rest on that. The queue and the current box are static
 * state, so the class runs in the game state collection and disposes its scene after each test.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.Ports;
using Voxbury.Game.UI;
using Voxbury.Game.World;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class DialogTests : IDisposable
{
    // More frames than the box's 1/6 s leaving animation needs at the UI scene's 1/30 s per frame.
    const int PastDismiss = 8;

    readonly UIScene ui = new();
    readonly List<(int index, string title, bool wasCurrentHead)> selections = [];

    /// <summary>
    /// Runs before each test, since xUnit makes a new instance per test. The templates have to be
    /// registered before the first Show, which builds its box in the same call.
    /// </summary>
    public DialogTests()
    {
        WorldTemplates.RegisterAll();
        DialogTemplates.RegisterAll();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Fails on a null reference when no box is up, so a test that reads it also asserts that one
    /// is. It is looked up afresh on each use; keep the result in a local to follow one box while
    /// it leaves.
    /// </summary>
    static DialogController Box => NavController.CurrentDialog()!;

    /// <summary>
    /// Looks at root objects, so it fits tests without a HUD; with one, the box becomes a child of
    /// the HUD and is not counted.
    /// </summary>
    static int LiveBoxes() => Scene.roots.Count(r => r.name == "DialogWS" && !r.destroyed);

    // Also notes whether the answered box was still the current one, with its request at the head of the queue.
    void Record(int index, DlgStub stub) => selections.Add((index, stub.title,
        NavController.CurrentDialog()?.stub == stub && NavController.dlgQueue.TryPeek(out var head) && head == stub));

    /// <summary>
    /// Passes Record as the callback, so each answer to a box asked for here ends up in selections
    /// with index 0 for left and 1 for right.
    /// </summary>
    void Show(string title, string left = "No", string right = "Yes", string body = "Body", string? model = null,
        Action<IDialogBox>? onUpdate = null) =>
        NavController.ShowDialog(title, body, left, right, Record, null, model, onUpdate);

    static Vector2 Centre(SceneObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect().center;

    /// <summary>Finger down on one frame, up on the next: the click lands on the second.</summary>
    void Press(Vector2 at)
    {
        ui.Frame(new Touch(0, TouchPhase.Began, at));
        ui.Frame(new Touch(0, TouchPhase.Ended, at));
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            ui.Frame();
        }
    }

    [Fact]
    public void RequestsMadeInOneFrameShowInOrderEachBoxAppearingTheFrameThePreviousGoes()
    {
        Show("A");
        Show("B");
        Show("C");
        ui.Frame();
        // All three requests are still queued after a frame, although A is already on screen:
        // showing a box does not take its request off.
        Assert.Equal(["A", "B", "C"], NavController.dlgQueue.Select(s => s.title));
        var seen = new List<string>();

        for (var round = 0; round < 3; round++)
        {
            var box = Box;
            seen.Add(box.titleLabel.text);
            Press(Centre(box.rightButtonObj));
            // Steps until another box, or none, is current. The limit of 30 frames, one second,
            // turns a box that gets stuck into a failed assertion instead of an endless loop.
            for (var frame = 0; frame < 30 && NavController.CurrentDialog() == box; frame++)
            {
                ui.Frame();
                // Holds in the very frame of the change too: the old box must be gone and the next
                // one up, with no frame showing two boxes or none in between.
                Assert.Equal(NavController.IsShowingDialog() ? 1 : 0, LiveBoxes());
            }
            Assert.True(box.gameObject.destroyed);
            // Rounds 0 and 1 are followed by B and C; after round 2 nothing is left to show.
            Assert.Equal(round < 2, NavController.IsShowingDialog());
        }

        Assert.Equal(["A", "B", "C"], seen);
        Assert.Equal(["A", "B", "C"], selections.Select(s => s.title));
        Assert.Empty(NavController.dlgQueue);
        Assert.Null(NavController.CurrentDialog());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void TheCallbackHearsTheTappedButtonOnceWhileItsBoxIsStillCurrent(bool left, int index)
    {
        Show("Pick");
        ui.Frame();

        Press(Centre(left ? Box.leftButtonObj : Box.rightButtonObj));
        Frames(PastDismiss);

        // One entry proves a single call, and its true proves that the box was still current, with
        // its request at the head, when the callback ran.
        Assert.Equal([(index, "Pick", true)], selections);
        Assert.False(NavController.IsShowingDialog());
    }

    [Fact]
    public void ASecondTapWhileTheBoxLeavesNeitherCallsBackAgainNorSkipsTheNextRequest()
    {
        Show("A");
        Show("B");
        ui.Frame();
        var first = Box;
        // Measured before the first tap, so that both taps hit the same point whatever the leaving
        // animation does to the button.
        var right = Centre(first.rightButtonObj);

        Press(right);
        Press(right);
        // These calls go round the touch input and reach the box directly, and the animated clear
        // asks an already leaving box to leave again. If one of them dismissed a second time, B's
        // request would be lost with A's.
        first.LeftButtonTapped();
        first.RightButtonTapped();
        NavController.ClearCurrentDialog(false);
        Frames(PastDismiss);

        Assert.Equal([(1, "A", true)], selections);
        Assert.Equal("B", Box.titleLabel.text);
        Assert.Equal(["B"], NavController.dlgQueue.Select(s => s.title));
    }

    [Fact]
    public void ADialogAskedForByACallbackComesUpOnlyAfterTheAnsweredBoxIsGone()
    {
        // The callback asks for the second box while the first is still current, so the request
        // has to wait in the queue behind the one being answered.
        NavController.ShowDialog("First", "", "", "OK", (_, _) => Show("Second"));
        ui.Frame();
        var first = Box;

        Press(Centre(first.rightButtonObj));
        Assert.Same(first, NavController.CurrentDialog());
        Assert.Equal(["First", "Second"], NavController.dlgQueue.Select(s => s.title));
        Frames(PastDismiss);

        Assert.True(first.gameObject.destroyed);
        Assert.Equal("Second", Box.titleLabel.text);
    }

    [Fact]
    public void ACallbackThatClearsItsOwnBoxAtOnceShowsTheNextWhichThenStays()
    {
        // An immediate clear inside the callback destroys the answered box and brings up the next
        // before the tap has been fully handled. The rest of that handling must then not dismiss
        // the new box, which is why the test looks again after the animation time.
        NavController.ShowDialog("Next City?", "", "Cancel", "Next City", (_, _) => NavController.ClearCurrentDialog(true));
        Show("After");
        ui.Frame();
        var first = Box;

        Press(Centre(first.rightButtonObj));
        Assert.True(first.gameObject.destroyed);
        Assert.Equal("After", Box.titleLabel.text);
        Frames(PastDismiss);

        Assert.Equal("After", Box.titleLabel.text);
        Assert.Equal(["After"], NavController.dlgQueue.Select(s => s.title));
    }

    [Fact]
    public void ABoxTornDownFromOutsideDoesNotHoldTheQueueUp()
    {
        Show("Lost");
        Show("Waiting");
        ui.Frame();

        // Removes the box behind the controller's back, leaving its request in the queue with no
        // box to finish it. The next Show has to drop that request and bring up Waiting in the
        // same call; no frame is stepped before the check.
        SceneObject.DestroyImmediate(Box.gameObject);
        Assert.False(NavController.IsShowingDialog());
        Show("Later");

        Assert.Equal("Waiting", Box.titleLabel.text);
        Assert.Equal(["Waiting", "Later"], NavController.dlgQueue.Select(s => s.title));
    }

    [Theory]
    [InlineData("No", "Yes")]
    [InlineData("", "OK")]
    [InlineData("Cancel", "")]
    [InlineData("", "")]
    public void AnEmptyCaptionMeansNoSuchButtonAndALoneButtonIsCentred(string left, string right)
    {
        Show("Caption", left, right);
        ui.Frame();
        var leftRect = Box.leftButtonObj.GetComponent<RectTransform>()!;
        var rightRect = Box.rightButtonObj.GetComponent<RectTransform>()!;

        Assert.Equal((left.Length > 0, right.Length > 0), (Box.leftButtonObj.activeSelf, Box.rightButtonObj.activeSelf));
        if (left.Length > 0 && right.Length > 0)
        {
            // With two captions the left button ends before the middle of the box and the right
            // one starts after it.
            Assert.True(leftRect.anchorMax.X < 0.5f && rightRect.anchorMin.X > 0.5f);
        }
        else if (left.Length + right.Length > 0)
        {
            // The hidden button serves as the measure: the lone one keeps the same width and
            // bottom anchor, and only its middle moves to 0.5.
            var (lone, other) = left.Length > 0 ? (leftRect, rightRect) : (rightRect, leftRect);
            Assert.Equal(0.5f, (lone.anchorMin.X + lone.anchorMax.X) / 2, 4);
            Assert.Equal(other.anchorMax.X - other.anchorMin.X, lone.anchorMax.X - lone.anchorMin.X, 4);
            Assert.Equal(other.anchorMin.Y, lone.anchorMin.Y);
            Press(Centre(lone.gameObject));
            Frames(PastDismiss);
            // The index follows the side and not the position, so a centred left button still
            // answers 0.
            Assert.Equal([(left.Length > 0 ? 0 : 1, "Caption", true)], selections);
        }
    }

    [Fact]
    public void ABoxWithoutButtonsIgnoresTapsAndClosesOnlyWhenCleared()
    {
        Show("Wait", "", "");
        ui.Frame();

        Press(Centre(Box.panel));
        // The first tap lands on the panel itself and this one close to the screen's corner;
        // neither may count as an answer or a dismissal.
        Press(new Vector2(5, 5));
        Frames(PastDismiss);
        Assert.True(NavController.IsShowingDialog());

        NavController.ClearCurrentDialog(false);
        Frames(PastDismiss);
        Assert.False(NavController.IsShowingDialog());
        Assert.Empty(selections);
        Assert.Empty(NavController.dlgQueue);
    }

    [Fact]
    public void TheBoxSitsOnTopOfTheHeadsUpDisplayAndAnswersThere()
    {
        // The HUD has to exist before the request, because the box is parented when it is made.
        var hud = new SceneObject("HUD").AddComponent<Hud>();
        ui.Frame();

        Show("Over the HUD");
        ui.Frame();

        Assert.Same(hud.transform, Box.transform.parent);
        // The box has no canvas of its own here, so being the last child of the HUD is what puts
        // it above the other parts.
        Assert.Same(Box.transform, hud.transform.GetChild(hud.transform.childCount - 1));
        Assert.Null(Box.GetComponent<Canvas>());
        Press(Centre(Box.leftButtonObj));
        Frames(PastDismiss);
        Assert.Equal([(0, "Over the HUD", true)], selections);
    }

    [Fact]
    public void AskingForADialogInPhotoModeLeavesPhotoModeFirst()
    {
        TestCity.Create();
        // One toggle on a fresh city turns photo mode on. Show must turn it off within the call,
        // as no frame runs before the checks.
        TestCity.city.ToggleBokeh();

        Show("Photo");

        Assert.False(TestCity.city.IsBokeh());
        Assert.True(NavController.IsShowingDialog());
    }

    [Fact]
    public void TheSimulationDropsEveryRequestWithoutATrace()
    {
        City.AUTOMATE = true;
        // Installed before the request, so a sound played for the dropped dialog would be
        // recorded.
        var audio = FakeAudio.Install();

        Show("Dropped");
        ui.Frame();

        Assert.Empty(NavController.dlgQueue);
        Assert.False(NavController.IsShowingDialog());
        Assert.Equal(0, LiveBoxes());
        Assert.Empty(audio.played);

        // The flag is static and has to be off again for later tests. Shown then comes up at once,
        // which also proves that Dropped was not kept ahead of it.
        City.AUTOMATE = false;
        Show("Shown");
        Assert.Equal("Shown", Box.titleLabel.text);
    }

    [Theory]
    [InlineData(true, "B")]
    [InlineData(false, "A")]
    public void ClearingTheCurrentBoxShowsTheNextWithoutASelection(bool immediate, string currentRightAfter)
    {
        Show("A");
        Show("B");
        ui.Frame();
        var first = Box;
        // Installed after A is up, so what is recorded belongs to the clearing: one woosh, even
        // when B comes up in the same call.
        var audio = FakeAudio.Install();

        NavController.ClearCurrentDialog(immediate);

        // An immediate clear has B up on return, while an animated one still has A leaving. Both
        // end in the same state after the animation time.
        Assert.Equal(currentRightAfter, Box.titleLabel.text);
        Assert.Equal(immediate, first.gameObject.destroyed);
        Assert.Equal(["woosh"], audio.played);
        Frames(PastDismiss);
        Assert.True(first.gameObject.destroyed);
        Assert.Equal("B", Box.titleLabel.text);
        Assert.Equal(["B"], NavController.dlgQueue.Select(s => s.title));
        Assert.Empty(selections);
    }

    [Fact]
    public void ABoxIsShowingFromItsRequestThroughItsLeavingAnimationAndNotAfter()
    {
        Assert.False(NavController.IsShowingDialog());
        Show("Only");
        Assert.True(NavController.IsShowingDialog());
        ui.Frame();
        var box = Box;

        Press(Centre(box.leftButtonObj));
        Assert.True(box.IsDismissing);
        var frames = 0;
        // Counts the frames after the one that took the tap. The box must stay current with its
        // title readable throughout.
        for (; NavController.IsShowingDialog() && frames < 30; frames++)
        {
            Assert.Equal(box.titleLabel.text, NavController.CurrentDialog()!.titleLabel.text);
            ui.Frame();
        }

        // The bounds are about 0.133 s and 0.233 s around the 1/6 s animation, which is five
        // frames at 1/30 s. The slack allows for the frame in which the animation starts or is
        // found to be over.
        Assert.InRange(frames * (1 / 30f), 1 / 6f - 1 / 30f, 1 / 6f + 2 / 30f);
        Assert.Null(NavController.CurrentDialog());
        Assert.True(box.gameObject.destroyed);
    }

    [Fact]
    public void EmptyingTheQueueAfterAnAnimatedClearLeavesNothingStuck()
    {
        Show("Old");
        Show("Dropped");
        ui.Frame();

        NavController.ClearCurrentDialog(false);
        // Old is still leaving when its own request is thrown away with the rest. When it has
        // gone, it must not take New off the queue in its place, nor leave New waiting for a box
        // that no longer exists.
        NavController.EmptyStubQueue();
        Show("New");
        Frames(PastDismiss);
        Assert.Equal("New", Box.titleLabel.text);
        Press(Centre(Box.rightButtonObj));
        Frames(PastDismiss);

        Assert.Equal(["New"], selections.Select(s => s.title));
        Assert.False(NavController.IsShowingDialog());
        Assert.Equal(0, LiveBoxes());
    }

    [Theory]
    [InlineData("64x000", 0.5f)]
    [InlineData("32x000", 1f)]
    [InlineData("key", 4f)]
    public void TheModelIsTurnedScaledByItsKindAndDrawnOnTheInterfaceLayer(string model, float scale)
    {
        Show("Model", model: model);
        ui.Frame();

        var holder = Box.modelHolder;
        Assert.True(holder.activeInHierarchy);
        var shown = Assert.Single(holder.transform.children);
        Assert.Equal(new Vector3(scale), shown.localScale);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.9999 allows an error of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(EMath.Euler(0, 45, 0), shown.localRotation)) > 0.9999f);
        // Passing true takes in inactive children, so a part switched on later is on the right
        // layer as well.
        Assert.All(shown.gameObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(Layers.UI, r.gameObject.layer));
        Assert.Equal(Layers.UI, shown.gameObject.layer);
    }

    [Fact]
    public void AMissingModelIsLoggedOnceAndTheBoxShowsWithoutOne()
    {
        var lines = new List<string>();
        using (Log.Listen(lines.Add))
        {
            Show("No model", model: "nosuchmodel");
            ui.Frame();
        }

        // The missing model costs one log line and nothing else: the holder is switched off and
        // the box answers as usual.
        Assert.Single(lines, l => l.Contains("nosuchmodel", StringComparison.Ordinal));
        Assert.False(Box.modelHolder.activeSelf);
        Assert.Equal(0, Box.modelHolder.transform.childCount);
        Press(Centre(Box.rightButtonObj));
        Frames(PastDismiss);
        Assert.Equal([(1, "No model", true)], selections);
    }

    [Theory]
    [InlineData(540, 960, null)]
    [InlineData(960, 540, null)]
    [InlineData(540, 960, "64x000")]
    public void ABodyTallerThanTheScreenScrollsInsideABoxThatStaysOnScreen(int width, int height, string? model)
    {
        Screen.width = width;
        Screen.height = height;
        // 1,500 repeats make the text taller than either window, and the bold tags send it through
        // the markup as well.
        var body = string.Join(" ", Enumerable.Repeat("<b>long</b> words", 1500));
        Show("Long", body: body, model: model);
        ui.Frame();

        var panel = Box.panel.GetComponent<RectTransform>()!.ScreenRect();
        Assert.True(panel.yMin >= 0 && panel.yMax <= height && panel.xMin >= 0 && panel.xMax <= width, panel.ToString());
        var view = Box.bodyView;
        Assert.True(view.scrollRange > 0);
        var text = Box.bodyLabel.rectTransform.ScreenRect();
        // The label keeps its full height and the view is the smaller of the two, so the text is
        // scrolled and not shrunk or cut.
        Assert.True(text.height > view.GetComponent<RectTransform>()!.ScreenRect().height);
        Press(Centre(Box.rightButtonObj));
        Frames(PastDismiss);
        Assert.Equal([(1, "Long", true)], selections);
    }

    [Fact]
    public void TheBoxFitsAShortBodyWithoutScrolling()
    {
        Show("Short", body: "One line.");
        ui.Frame();

        var view = Box.bodyView.GetComponent<RectTransform>()!.rect.height;
        Assert.True(view > 0);
        // The view is exactly as tall as its text, which leaves a scroll range of zero.
        Assert.Equal(Box.bodyLabel.rectTransform.rect.height, view);
        Assert.Equal(0, Box.bodyView.scrollRange);
    }

    [Fact]
    public void ThePerFrameCallbackSeesTheBoxEveryFrameAndCanChangeIt()
    {
        var calls = new List<IDialogBox>();
        Show("Live", onUpdate: box =>
        {
            calls.Add(box);
            // With false as the second argument the button takes no taps, which the press further
            // down relies on.
            box.SetLeftButton("Frame " + calls.Count, false);
        });

        Frames(3);
        // Three frames give three calls, so the request itself makes none.
        Assert.Equal(3, calls.Count);
        Assert.All(calls, c => Assert.Same(Box, c));
        Assert.Equal("Frame 3", Box.leftButtonLabel.text);

        Press(Centre(Box.leftButtonObj));
        Frames(PastDismiss);
        Assert.Empty(selections);
        Assert.True(NavController.IsShowingDialog());
    }

    [Fact]
    public void AFailingPerFrameCallbackIsLoggedOnceAndTheBoxStillAnswers()
    {
        var lines = new List<string>();
        using (Log.Listen(lines.Add))
        {
            Show("Broken", onUpdate: _ => throw new InvalidOperationException("boom"));
            // Five frames with a callback that throws must give one log line, not five, and leave
            // the buttons working.
            Frames(5);
        }

        Assert.Single(lines, l => l.Contains("boom", StringComparison.Ordinal));
        Press(Centre(Box.rightButtonObj));
        Frames(PastDismiss);
        Assert.Equal([(1, "Broken", true)], selections);
    }
}
