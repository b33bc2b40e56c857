/*
 * Checks how the UI animator runs named states: how long they take, which clock they follow, the
 * exact values they end on and when they call back. A test attaches an animator to an element in a
 * UIScene, starts a state with Play and steps the scene by hand. The element's canvas group, scale
 * and position are then read to see what the state did.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>
/// Classes in one collection do not run in parallel, which matters here because Time.timeScale is
/// static.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class UIAnimatorTests
{
    // Frames are 1/60 s of real time; "counted" time is scaled or unscaled as the animator runs on.
    [Theory]
    [InlineData(Animations.Appear, 1f, false, 1f, 1f, true)]
    [InlineData(Animations.DialogBGFadeIn, 2f, false, 1f, 1f, true)]
    [InlineData(Animations.DialogBGFadeOut, 2f, false, 0f, 1f, true)]
    [InlineData(Animations.DlgPanelAway, 1f, false, 0f, 0.8f, false)]
    [InlineData(Animations.DlgPanelAway, 0f, true, 0f, 0.8f, false)]
    public void NamedStatesFinishWithinASixthOfASecondOnTheirEndValues(
        string state, float timeScale, bool unscaled, float alpha, float scale, bool interactable)
    {
        using var ui = new UIScene();
        var panel = UIScene.Centred(ui.root, "panel", new(300, 200));
        var animator = Animations.Attach(panel.gameObject);
        animator.useUnscaledTime = unscaled;
        ui.scene.Step();
        Time.timeScale = timeScale;

        var done = 0;
        // Counts the calls instead of setting a flag, so that a second callback during the five
        // extra frames below would show.
        animator.Play(state, () => done++);
        Assert.True(animator.IsPlaying);
        var counted = 0f;
        const float dt = 1 / 60f;
        // The cap makes a state that does not finish fail the checks instead of hanging the test.
        for (var frame = 0; frame < 60 && done == 0; frame++)
        {
            ui.scene.Step(dt: dt);
            // At time scale 2 a frame counts for 1/30 s, so a sixth of a second is over in 5
            // frames instead of 10.
            counted += unscaled ? dt : dt * timeScale;
        }
        ui.scene.Step(frames: 5, dt: dt);

        Assert.Equal(1, done);
        Assert.InRange(counted, 0.1f, 1 / 6f + 1e-4f);
        Assert.False(animator.IsPlaying);
        var group = panel.GetComponent<CanvasGroup>()!;
        Assert.Equal((alpha, scale, interactable), (group.alpha, panel.transform.localScale.X, group.interactable));
    }

    [Fact]
    public void UnderFrozenGameTimeAScaledStateWaitsLikeTheDialogsOwnScaledWait()
    {
        using var ui = new UIScene();
        var animator = Animations.Attach(UIScene.Centred(ui.root, "bg", new(10, 10)).gameObject);
        ui.scene.Step();
        // With a scale of 0 no counted time passes, so 30 frames later the fade is still at its
        // starting alpha of 1.
        Time.timeScale = 0;
        animator.Play(Animations.DialogBGFadeOut);
        ui.scene.Step(frames: 30);
        Assert.True(animator.IsPlaying);
        Assert.Equal(1f, animator.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void APanelOnItsWayOutTakesNoSecondTap()
    {
        using var ui = new UIScene();
        var panel = UIScene.Centred(ui.root, "panel", new(400, 300));
        var animator = Animations.Attach(panel.gameObject);
        var (button, counts) = UIScene.CountingButton(panel, "ok", new(200, 80));
        ui.scene.Step();
        var centre = button.GetComponent<RectTransform>()!.ScreenRect().center;

        ui.Tap(centre);
        animator.Play(Animations.DlgPanelAway);
        // This tap comes after the way out has begun and must not count as a click, so counts[0]
        // stays at 1.
        ui.Tap(centre);
        ui.scene.Step(frames: 10);

        Assert.Equal(1, counts[0]);
        // Still there and still blocking: the press went to the panel, not to the city.
        ui.Frame(new Touch(0, TouchPhase.Began, centre));
        Assert.True(EventSystem.IsPointerCaptured(0));
    }

    [Fact]
    public void AnOffsetTweenMovesFromWhereTheLayoutPutTheElementAndBack()
    {
        using var ui = new UIScene();
        var panel = UIScene.Centred(ui.root, "panel", new(100, 100), new(10, 20));
        var animator = Animations.Attach(panel.gameObject);
        animator.AddState("slideIn", new UIAnimState(0.1f) { offsetFrom = new Vector2(0, -300), offsetTo = Vector2.Zero });
        // Offsets are relative to the laid-out position: from (10, 20), an offset of -300 ends at
        // y = -280. With no offsetFrom the state starts from the layout's own place.
        animator.AddState("slideOut", new UIAnimState(0.1f) { offsetTo = new Vector2(0, -300) });
        ui.scene.Step();

        animator.Play("slideIn");
        // Read before a step has run: Play puts the element at its start offset at once, so it is
        // not seen in its final place first.
        Assert.Equal(new Vector2(10, -280), panel.anchoredPosition);
        ui.scene.Step(frames: 4);
        Assert.Equal(new Vector2(10, 20), panel.anchoredPosition);
        animator.Play("slideOut");
        ui.scene.Step(frames: 4);
        Assert.Equal(new Vector2(10, -280), panel.anchoredPosition);

        var done = 0;
        // An unknown name plays nothing but still calls back at once, so code waiting for the end
        // goes on.
        animator.Play("no such state", () => done++);
        Assert.Equal(1, done);
        Assert.False(animator.IsPlaying);
    }
}
