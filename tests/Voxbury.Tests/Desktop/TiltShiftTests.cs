using Raylib_cs;
using Voxbury.Desktop;
using Voxbury.Desktop.Rendering;
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.Services;
using Voxbury.Tests.UI;

namespace Voxbury.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class TiltShiftTests
{
    const int Width = 240;
    const int Height = 320;

    static readonly Color red = new(255, 0, 0, 255);
    static readonly Color blue = new(0, 0, 255, 255);
    static readonly Color muted = new(150, 110, 100, 255);

    /// <summary>The world stand-in: red and blue stripes 6 pixels wide, with a muted patch in the middle.</summary>
    static void Stripes(int w, int h, uint target)
    {
        Raylib.ClearBackground(blue);
        for (var x = 0; x < w; x += 12)
        {
            Raylib.DrawRectangle(x, 0, 6, h, red);
        }
        Raylib.DrawRectangle(w / 2 - 10, h / 2 - 10, 20, 20, muted);
    }

    [WindowFact]
    public void TheShaderCompilesBlursTopAndBottomLeavesTheMiddleBandSharpAndSaturates()
    {
        using var ui = new UIScene(Width, Height);
        var tiltShift = new SceneObject("Main Camera").AddComponent<TiltShift>();
        using var window = GameWindow.Open(Width, Height, resizable: false);
        using var post = new WorldPost(Stripes);
        Assert.True(post.tiltShiftValid);

        var sharp = WindowFrame.Draw(() => post.Draw(Width, Height, 0));
        tiltShift.enabled = true;
        var shifted = WindowFrame.Draw(() => post.Draw(Width, Height, 0));

        // Top and bottom rows: the stripes run into each other.
        foreach (var y in (int[])[2, Height - 3])
        {
            // Inside a red stripe away from the sides, where the blur finds blue on both hands.
            var (r, g, b) = shifted.Pixel(Width / 2 + 3, y);
            Assert.Equal((255, 0, 0), sharp.Pixel(Width / 2 + 3, y));
            Assert.True(r is > 40 and < 230 && b > 25, $"row {y} is not blurred: {(r, g, b)}");
        }
        // The middle band is as drawn, stripes included.
        for (var x = 0; x < 24; x++)
        {
            var (r0, g0, b0) = sharp.Pixel(x, Height / 2 + 20);
            var (r1, g1, b1) = shifted.Pixel(x, Height / 2 + 20);
            Assert.True(Math.Abs(r0 - r1) <= 2 && Math.Abs(g0 - g1) <= 2 && Math.Abs(b0 - b1) <= 2, $"pixel {x} of the band changed");
        }
        // Stronger colour: the muted patch moves away from grey.
        var before = sharp.Pixel(Width / 2, Height / 2);
        var after = shifted.Pixel(Width / 2, Height / 2);
        Assert.True(after.r - after.b > before.r - before.b + 10, $"not saturated: {before} then {after}");
    }

    [WindowFact]
    public void ALowerRenderScaleDrawsTheWorldSmallerAndStretchesItOverTheWindow()
    {
        using var ui = new UIScene(Width, Height);
        using var window = GameWindow.Open(Width, Height, resizable: false);
        var asked = new List<(int w, int h, bool intoTexture)>();
        using var post = new WorldPost((w, h, target) =>
        {
            asked.Add((w, h, target != 0));
            Raylib.ClearBackground(red);
        });
        DisplaySettings.NextRenderScale();
        DisplaySettings.NextRenderScale();

        var frame = WindowFrame.Draw(() => post.Draw(Width, Height, 0));

        Assert.Equal([(Width / 2, Height / 2, true)], asked);
        Assert.Equal((255, 0, 0), frame.Pixel(Width - 1, Height - 1));
        DisplaySettings.ResetState();
    }
}
