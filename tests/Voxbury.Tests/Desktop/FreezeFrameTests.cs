using Raylib_cs;
using Voxbury.Desktop;
using Voxbury.Desktop.Interface;
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.UI;
using Voxbury.Tests.UI;

namespace Voxbury.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class FreezeFrameTests
{
    const int Width = 200;
    const int Height = 160;

    static readonly Color red = new(255, 0, 0, 255);
    static readonly Color green = new(0, 255, 0, 255);
    static readonly Color blue = new(0, 0, 255, 255);

    [WindowFact]
    public void BehindAPanelTheWorldIsDrawnOnceBlurredAndNotAgainUntilItCloses()
    {
        // Resets the game and puts the screen size back afterwards.
        using var ui = new UIScene(Width, Height);
        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<ChildCamera>();
        var hud = new SceneObject("HUD").AddComponent<Hud>();
        using var window = GameWindow.Open(Width, Height, resizable: false);
        // The world stand-in: left half red, right half blue, and a count of the times it was drawn.
        var draws = 0;
        var left = red;
        using var freeze = new FreezeFrame((w, h, target) =>
        {
            draws++;
            Raylib.ClearBackground(blue);
            Raylib.DrawRectangle(0, 0, w / 2, h, left);
        });
        CapturedImage Frame()
        {
            ui.scene.Step();
            return WindowFrame.Draw(() => freeze.Draw(Width, Height));
        }

        Assert.Equal((255, 0, 0), Frame().Pixel(20, 80));
        Assert.Equal(1, draws);

        hud.showingMenu = new SceneObject("Building Shop");
        Frame();
        // What the world draws from now on must not show while the panel is open.
        left = green;
        var frozen = Frame();
        Frame();
        Assert.Equal(2, draws);
        Assert.True(freeze.showing);
        Assert.Equal(0, camera.cullingMask);
        Assert.Equal((255, 0, 0), frozen.Pixel(20, 80));
        // Blurred: across the middle the halves run into each other.
        var (r, g, b) = frozen.Pixel(Width / 2, 80);
        Assert.True(r is > 40 and < 215 && b is > 40 and < 215 && g < 20, $"no blur at the middle: {(r, g, b)}");

        hud.showingMenu = null;
        var open = Frame();
        Frame();
        Assert.Equal(4, draws);
        Assert.False(freeze.showing);
        Assert.Equal(Layers.AllLayers, camera.cullingMask);
        Assert.Equal((0, 255, 0), open.Pixel(20, 80));

        // The tutorial keeps the city live behind it.
        hud.showingMenu = new SceneObject(ChildCamera.TutorialPanel);
        Frame();
        Frame();
        Assert.Equal(6, draws);
        Assert.False(freeze.showing);
    }
}
