/*
 * Drives the UI event system one frame at a time with made-up touches, and checks which button
 * callbacks fire and which fingers the UI holds. A test builds a UIScene, steps it, reads the
 * target's screen rectangle and passes touches to Frame; a call without touches is a frame with no
 * finger down. CountingButton hands back an array holding clicks, presses and releases, in that
 * order. Finger state is read from EventSystem's static members, by finger id. The two scrolling
 * tests share ScrollList for their viewport and content.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>
/// EventSystem keeps its pointer state in statics, so these tests must not overlap with others that
/// use it. xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EventSystemTests
{
    /// <summary>
    /// The second size doubles the first, and the touch point is read from the laid-out rectangle,
    /// so the same steps must work at both scales.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TappingAButtonsCentreClicksItOnceAndCapturesTheFingerUntilItLifts(int width, int height)
    {
        using var ui = new UIScene(width, height);
        var (button, counts) = UIScene.CountingButton(ui.root, "build", new(200, 100), new(0, -500));
        ui.scene.Step();
        var centre = button.GetComponent<RectTransform>()!.ScreenRect().center;

        ui.Frame(new Touch(0, TouchPhase.Began, centre));
        // The press callback fires on touch-down; the click has to wait for the lift.
        Assert.Equal((0, 1, 0), (counts[0], counts[1], counts[2]));
        Assert.True(button.isPressed);
        Assert.True(EventSystem.IsPointerCaptured(0) && EventSystem.IsPointerOverUI(0) && EventSystem.pointerCaptured);

        ui.Frame(new Touch(0, TouchPhase.Ended, centre));
        Assert.Equal((1, 1, 1), (counts[0], counts[1], counts[2]));
        // The frame the finger lifts is when the city looks for taps, so the capture still shows.
        Assert.True(EventSystem.IsPointerCaptured(0));

        // With no touch reported, the finger is gone: capture ends one frame after the lift, and
        // the click count must stay at 1.
        ui.Frame();
        Assert.False(EventSystem.IsPointerCaptured(0) || EventSystem.IsPointerOverUI(0) || EventSystem.pointerCaptured);
        Assert.False(button.isPressed);
        Assert.Equal(1, counts[0]);
    }

    [Fact]
    public void ATapBesideEveryGraphicIsLeftToTheCity()
    {
        using var ui = new UIScene();
        var (_, counts) = UIScene.CountingButton(ui.root, "b", new(200, 100));
        ui.scene.Step();

        // The point is near the screen's corner, away from the button. Finger id 3 also shows that
        // the queries go by id and not just for finger 0.
        ui.Frame(new Touch(3, TouchPhase.Began, new Vector2(20, 20)));
        Assert.False(EventSystem.IsPointerCaptured(3) || EventSystem.IsPointerOverUI(3));
        ui.Frame(new Touch(3, TouchPhase.Ended, new Vector2(20, 20)));
        Assert.Equal(new[] { 0, 0, 0 }, counts);
    }

    public enum Overlay
    {
        None,
        Blocking,
        InNonBlockingGroup,
    }

    /// <summary>
    /// Clicks and UI ownership are separate results. A blocking overlay takes the press (0 clicks,
    /// over UI), and so does a button that is not interactable. When the button's own group lets
    /// rays through, nothing is hit, so the finger is not over the UI at all.
    /// </summary>
    [Theory]
    [InlineData(Overlay.None, true, true, 1, true)]
    [InlineData(Overlay.Blocking, true, true, 0, true)]
    [InlineData(Overlay.InNonBlockingGroup, true, true, 1, true)]
    [InlineData(Overlay.None, false, true, 0, false)]
    [InlineData(Overlay.None, true, false, 0, true)]
    public void TheTopmostBlockingGraphicTakesThePress(Overlay overlay, bool groupBlocks, bool interactable, int clicks, bool overUI)
    {
        using var ui = new UIScene();
        var holder = UIScene.Centred(ui.root, "holder", new(400, 400));
        holder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = groupBlocks;
        var (button, counts) = UIScene.CountingButton(holder, "b", new(200, 100));
        button.interactable = interactable;
        if (overlay != Overlay.None)
        {
            // Drawn after the button, so on top of it: like a dialog's full-screen dimmed background.
            var dim = ui.root.AddChild<Image>("dim");
            dim.rectTransform.FillParent();
            dim.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = overlay == Overlay.Blocking;
        }
        ui.scene.Step();
        var centre = button.GetComponent<RectTransform>()!.ScreenRect().center;

        ui.Frame(new Touch(0, TouchPhase.Began, centre));
        Assert.Equal(overUI, EventSystem.IsPointerOverUI(0));
        Assert.Equal(overUI, EventSystem.IsPointerCaptured(0));
        ui.Frame(new Touch(0, TouchPhase.Ended, centre));
        // Runs one frame past the lift, so a click delivered late would be counted too.
        ui.Frame();

        Assert.Equal(clicks, counts[0]);
        // The press count must match the click count: a blocked or disabled button may not even
        // see the finger go down.
        Assert.Equal(clicks, counts[1]);
    }

    [Fact]
    public void ReleasingOffTheButtonOrAfterACancelDoesNotClick()
    {
        using var ui = new UIScene();
        var (button, counts) = UIScene.CountingButton(ui.root, "b", new(200, 100));
        ui.scene.Step();
        var box = button.GetComponent<RectTransform>()!.ScreenRect();

        // Lifted outside the button; the step is beyond the drag threshold anyway.
        ui.Frame(new Touch(0, TouchPhase.Began, box.center));
        // The box reaches half its height from the centre, so a full height up lands well outside
        // it.
        ui.Frame(new Touch(0, TouchPhase.Ended, box.center + new Vector2(0, box.height)));
        ui.Frame();
        // The front end cancels the touch (focus lost).
        ui.Frame(new Touch(1, TouchPhase.Began, box.center));
        ui.Frame(new Touch(1, TouchPhase.Canceled, box.center));
        // The front end forgets the finger without reporting its end.
        ui.Frame(new Touch(2, TouchPhase.Began, box.center));
        ui.Frame();

        // Three presses, three releases and no click: each press gets its matching release even
        // when the finger is cancelled or simply vanishes, so the button can't stay stuck down.
        Assert.Equal(new[] { 0, 3, 3 }, counts);
        Assert.False(button.isPressed);
    }

    [Fact]
    public void DraggingInAScrollListCancelsTheClickScrollsWithinRangeAndGlides()
    {
        using var ui = new UIScene();
        var (list, content) = ScrollList(ui);
        var (button, counts) = UIScene.CountingButton(content, "item", new(200, 100));
        var itemRect = button.GetComponent<RectTransform>()!;
        // Anchoring the item to the content's top edge makes it move with the content as the list
        // scrolls.
        itemRect.anchorMin = itemRect.anchorMax = new Vector2(0.5f, 1);
        itemRect.anchoredPosition = new Vector2(0, -50);
        ui.scene.Step();
        var start = itemRect.ScreenRect().center;

        // 20 px a frame: the first step crosses the threshold and starts the drag, the next nine move the content.
        ui.Frame(new Touch(0, TouchPhase.Began, start));
        var at = start;
        for (var i = 0; i < 10; i++)
        {
            at += new Vector2(0, 20);
            ui.Frame(new Touch(0, TouchPhase.Moved, at, new Vector2(0, 20)));
        }
        // The button has already had its release while the finger is still down: starting the drag
        // takes the press away from it, which is why no click can follow.
        Assert.Equal((0, 1, 1), (counts[0], counts[1], counts[2]));
        Assert.True(list.dragging);
        // Nine steps of 20 px make 180 px; dividing by the scene's scale turns screen pixels into
        // the canvas units that scrollOffset uses.
        Assert.Equal(180 / ui.s, list.scrollOffset, 2);

        ui.Frame(new Touch(0, TouchPhase.Ended, at));
        // Enough empty frames for the glide to die out, so the velocity can be compared with
        // exactly 0.
        for (var i = 0; i < 120; i++)
        {
            ui.Frame();
        }
        Assert.Equal(0, counts[0]);
        Assert.False(list.dragging);
        Assert.Equal(0, list.velocity);
        // The lower bound is one unit past where the finger let go, which proves that the list
        // went on gliding.
        Assert.InRange(list.scrollOffset, 180 / ui.s + 1, list.scrollRange);

        // A long fling stops exactly at the end of the content.
        var from = list.GetComponent<RectTransform>()!.ScreenRect().center;
        ui.Frame(new Touch(1, TouchPhase.Began, from));
        // This small move starts the drag; the jump of nearly 2000 px after it is what runs into
        // the end of the range.
        ui.Frame(new Touch(1, TouchPhase.Moved, from + new Vector2(0, 20)));
        ui.Frame(new Touch(1, TouchPhase.Moved, from + new Vector2(0, 2000)));
        ui.Frame(new Touch(1, TouchPhase.Ended, from + new Vector2(0, 2000)));
        // The range is content height less viewport height: 1000 - 400 = 600. At that offset the
        // normalized position is 0, as it counts down towards the end of the content.
        Assert.Equal(600, list.scrollRange, 3);
        Assert.Equal(600, list.scrollOffset, 3);
        Assert.Equal(0, list.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void AButtonScrolledOutOfTheViewportCannotBePressed()
    {
        using var ui = new UIScene();
        var (list, content) = ScrollList(ui);
        var (button, counts) = UIScene.CountingButton(content, "item", new(200, 100));
        var itemRect = button.GetComponent<RectTransform>()!;
        itemRect.anchorMin = itemRect.anchorMax = new Vector2(0.5f, 1);
        itemRect.anchoredPosition = new Vector2(0, -50);
        // Starts the list at its far end, which pushes the item at the top of the content out of
        // view.
        list.verticalNormalizedPosition = 0;
        ui.scene.Step();

        // The item now lies above the viewport; its own box still contains the point, the clip does not.
        var outside = itemRect.ScreenRect().center;
        Assert.False(list.GetComponent<RectTransform>()!.ScreenRect().Contains(outside));
        ui.Tap(outside);
        Assert.Equal(0, counts[0]);

        // The same button clicks once it is back in view, so the miss above came from the clipping
        // and not from a broken setup. The rectangle is read again because the item has moved.
        list.ScrollToTop();
        ui.scene.Step();
        ui.Tap(itemRect.ScreenRect().center);
        Assert.Equal(1, counts[0]);
    }

    [Fact]
    public void DraggingADraggableModelSlotTurnsItsModelAtOnce()
    {
        using var ui = new UIScene();
        var slot = UIScene.Centred(ui.root, "slot", new(300, 300)).gameObject.AddComponent<UIModelHolder>();
        slot.draggable = true;
        var starts = 0;
        slot.onDragStarted.Add(() => starts++);
        var model = new SceneObject("model");
        // Keeping the local transform leaves the model unrotated relative to the slot, so the
        // final angle comes from the drag alone.
        model.transform.SetParent(slot.transform, worldPositionStays: false);
        ui.scene.Step();
        var centre = slot.rectTransform.ScreenRect().center;

        ui.Frame(new Touch(0, TouchPhase.Began, centre));
        ui.Frame(new Touch(0, TouchPhase.Moved, centre + new Vector2(5, 0)));
        ui.Frame(new Touch(0, TouchPhase.Moved, centre + new Vector2(40, 3)));
        Assert.True(slot.dragging && EventSystem.IsPointerCaptured(0));
        ui.Frame(new Touch(0, TouchPhase.Ended, centre + new Vector2(40, 3)));

        Assert.Equal(1, starts);
        Assert.False(slot.dragging);
        // Moving 40 px right turns the model by -40 degrees, read back as 360 - 40 = 320. The
        // whole way from the press counts, including the first 5 px, while the 3 px of vertical
        // movement add nothing.
        Assert.Equal(320f, model.transform.localEulerAngles.Y, 2);
    }

    /// <summary>A 400 × 400 viewport in the canvas centre with 1000 units of content hanging from its top.</summary>
    internal static (ScrollRect list, RectTransform content) ScrollList(UIScene ui)
    {
        // The content's anchors stretch it to the viewport's width, hence the 0 in its size, and
        // its top pivot makes it hang down from the viewport's top edge.
        var viewport = UIScene.Centred(ui.root, "viewport", new(400, 400));
        var list = viewport.gameObject.AddComponent<ScrollRect>();
        var content = UIScene.Place(viewport, "content", new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 1000));
        list.content = content;
        return (list, content);
    }
}
