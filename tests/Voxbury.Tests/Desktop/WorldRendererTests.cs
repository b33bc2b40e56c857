using Raylib_cs;
using Voxbury.Desktop;
using Voxbury.Desktop.Rendering;
using Voxbury.Engine;
using Voxbury.Tests.UI;

namespace Voxbury.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class WorldRendererTests
{
    const int Width = 160;
    const int Height = 120;

    // The world pass turns blending off for its opaque faces; the interface drawn over it must still see through.
    [WindowFact]
    public void WhatIsDrawnOverTheWorldStillBlends()
    {
        // Resets the game and puts the screen size back afterwards.
        using var ui = new UIScene(Width, Height);
        new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        using var window = GameWindow.Open(Width, Height, resizable: false);

        var shot = WindowFrame.Draw(() =>
        {
            window.DrawWorld(Width, Height);
            Raylib.DrawRectangle(0, 0, Width, Height, new Color(255, 0, 0, 128));
        });

        var sky = Sky.earth;
        var half = 128 / 255f;
        var (r, g, b) = shot.Pixel(Width / 2, Height / 2);
        Assert.True(window.renderer.shader.valid, "the voxel shader did not compile");
        Assert.InRange(r, 255 * half + sky.R * (1 - half) - 2, 255 * half + sky.R * (1 - half) + 2);
        Assert.InRange(g, sky.G * (1 - half) - 2, sky.G * (1 - half) + 2);
        Assert.InRange(b, sky.B * (1 - half) - 2, sky.B * (1 - half) + 2);
    }
}
