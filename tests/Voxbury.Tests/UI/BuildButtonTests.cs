/*
 * Drives the build button with simulated touches on a HUD over a running test city, where lot 0
 * already has a finished building to upgrade. Each Frame call feeds one touch to InputFeed and
 * steps the scene, so a press is a row of calls from Began through Stationary to Ended. The input
 * feed is static and is reset after each test.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class BuildButtonTests : IDisposable
{
    readonly TestCity test;
    readonly Lot lot;
    readonly Hud hud;
    readonly Button button;
    readonly BuildButton press;

    public BuildButtonTests()
    {
        TextMetrics.UseDefaults();
        test = TestCity.Create();
        lot = TestCity.Buy(0, ZoneType.Residential);
        test.FinishConstructions();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        hud = new SceneObject("HUD").AddComponent<Hud>();
        var canvas = hud.GetComponent<Canvas>() ?? hud.gameObject.AddComponent<Canvas>();
        var rt = UIScene.Centred(canvas.rectTransform, "buildButton", new(300, 110));
        rt.gameObject.AddComponent<Image>();
        button = rt.gameObject.AddComponent<Button>();
        rt.AddChild<Label>("priceLbl").text = "Build: 1";
        // Added once the image, button and caption are in place; the step below gives it a frame
        // before the first touch.
        press = rt.gameObject.AddComponent<BuildButton>();
        test.Step();
    }

    public void Dispose() => InputFeed.Reset();

    Vector2 Centre => button.GetComponent<RectTransform>()!.ScreenRect().center;

    void Frame(TouchPhase phase)
    {
        // The order matters: open the input frame, set its touch, then step the scene that reads
        // it.
        InputFeed.BeginFrame();
        InputFeed.SetTouches([new Touch(0, phase, Centre)]);
        test.Step();
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnePressBuildsOnceWhenEnabledAndAlwaysKeepsTheTouchFromTheCity(bool enabled, int builds)
    {
        button.interactable = enabled;
        var level = lot.lotLvl;

        Frame(TouchPhase.Began);
        var pressedAt = GameClock.NowTicks;
        Assert.True(press.isPressing);
        // The HUD is told of the press even when the button is disabled; that is how the touch is
        // kept from the city.
        Assert.Equal(pressedAt, hud.lastToggleTicks);
        // Held well past the end of the construction it started: holding never repeats.
        for (var i = 0; i < 150; i++)
        {
            Frame(TouchPhase.Stationary);
        }
        Frame(TouchPhase.Ended);
        // A frame without any touch follows the release before the results are read.
        InputFeed.BeginFrame();
        test.Step();

        Assert.Equal(level + builds, lot.lotLvl);
        // A disabled button takes the press but triggers nothing, so its trigger time stays 0.
        Assert.Equal(enabled ? pressedAt : 0, press.lastTriggerTicks);
        Assert.False(press.isPressing);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void TheCaptionIsFadedWhileTheButtonIsDisabled(bool enabled, float alpha)
    {
        button.interactable = enabled;
        test.Step();

        Assert.Equal(alpha, press.priceLbl!.color.a);
    }
}
