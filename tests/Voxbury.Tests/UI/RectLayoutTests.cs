/*
 * Pins down the layout arithmetic: how the window size sets the canvas size and scale, and how
 * anchors, pivot, position and size turn into rectangles. Each test builds a small UIScene, places
 * elements under its root and compares canvas units or screen pixels with values worked out by
 * hand. A changed window or canvas setting takes effect at the next step of the scene, so the
 * tests step before measuring it.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>
/// The screen size is static and a test here changes it, so these tests must not run beside others
/// that read it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class RectLayoutTests
{
    /// <summary>
    /// The canvas is 800 units wide and its height follows the window's shape, cut to a whole
    /// number: 800 * 960 / 540 = 1422.2 gives 1422, and 800 * 800 / 600 = 1066.7 gives 1066, not
    /// 1067.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1422)]
    [InlineData(1080, 1920, 1422)]
    [InlineData(600, 800, 1066)]
    [InlineData(800, 600, 600)]
    [InlineData(1920, 1080, 450)]
    public void CanvasHeightIsTheTruncatedAspectOf800Units(int width, int height, int canvasHeight)
    {
        using var ui = new UIScene(width, height);
        Assert.Equal(canvasHeight, Canvas.HeightFor(width, height));
        Assert.Equal(new Vector2(800, canvasHeight), ui.root.rect.size);
        Assert.Equal(width / 800f, ui.s);
    }

    /// <summary>
    /// The scale is the smaller of width / 800 and height / 1000. For 1280x720 that is min(1.6,
    /// 0.72) = 0.72, and the width becomes 1280 / 0.72 = 1777.8, cut to 1777. For 540x960 the width
    /// ratio 0.675 wins, and the canvas grows taller than the minimum instead.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 800, 1422, 0.675f)]
    [InlineData(1080, 1920, 800, 1422, 1.35f)]
    [InlineData(1280, 720, 1777, 1000, 0.72f)]
    [InlineData(1920, 1080, 1777, 1000, 1.08f)]
    [InlineData(900, 1000, 900, 1000, 1f)]
    [InlineData(480, 480, 1000, 1000, 0.48f)]
    [InlineData(3840, 2160, 1777, 1000, 2.16f)]
    public void AMinimumHeightScalesByTheSmallerOfTheTwoRatios(int width, int height, int canvasWidth, int canvasHeight, float scale)
    {
        using var ui = new UIScene(width, height);
        ui.canvas.minimumHeight = 1000;
        ui.scene.Step();
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), ui.root.rect.size);
        Assert.Equal(scale, ui.s, 4);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), Canvas.SizeFor(width, height, 1000));
    }

    // Expected rectangles are canvas units from the lower-left corner; the canvas is 1422 units high at both sizes.
    [Theory]
    [InlineData(540, 960, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 96f, 0f, 0f, 800f, 96f)]
    [InlineData(1080, 1920, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 96f, 0f, 0f, 800f, 96f)]
    [InlineData(540, 960, 1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 690f, 1352f, 100f, 50f)]
    [InlineData(1080, 1920, 1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 690f, 1352f, 100f, 50f)]
    [InlineData(540, 960, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 100f, 200f, 80f, 300f, 771f, 200f, 80f)]
    [InlineData(540, 960, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 20f, 30f, 760f, 1362f)]
    [InlineData(1080, 1920, 0f, 0f, 0.25f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 200f, 1422f)]
    public void AnchorsPivotAndOffsetsPlaceTheElement(
        int width, int height, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var ui = new UIScene(width, height);
        // With both anchors and the pivot at the top right, position (-10, -20) puts that corner
        // at (790, 1402), so a 100x50 element starts at (690, 1352). With stretched anchors the
        // size is added to the span between them: 800 - 40 = 760 wide.
        var rt = UIScene.Place(ui.root, "e", new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));

        AssertRect(new Rect(x, y, w, h), rt.CanvasRect());
        AssertRect(new Rect(x * ui.s, y * ui.s, w * ui.s, h * ui.s), rt.ScreenRect());
        Assert.Equal(new Vector2(w, h), rt.rect.size);
    }

    [Fact]
    public void NestedElementsFollowTheParentsScaleAndTheGameHelperAgrees()
    {
        using var ui = new UIScene();
        var panel = UIScene.Centred(ui.root, "panel", new(400, 300));
        var header = UIScene.Place(panel, "header", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(-20, 50));
        ui.scene.Step();
        // The centred panel covers x 200 to 600 and y 561 to 861. The header hangs 10 below its
        // top, so it spans 801 to 851, and is 20 narrower than the panel, so it starts at 210.
        AssertRect(new Rect(210, 801, 380, 50), header.CanvasRect());

        // A pop tween scales the panel about its pivot, the canvas centre (400, 711).
        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        // Distances from the centre are halved: the left edge goes from 190 to 95 units away,
        // giving 305, and the bottom from 90 to 45 above it, giving 756.
        AssertRect(new Rect(305, 756, 190, 25), header.CanvasRect());
        var s = ui.s;
        AssertRect(new Rect(300 * s, 636 * s, 200 * s, 150 * s), QMUtils.RectTransformToScreenSpace(panel));
        AssertRect(panel.ScreenRect(), QMUtils.RectTransformToScreenSpace(panel));
        Assert.Equal(400 * s, panel.transform.position.X, 3);
        Assert.Equal(711 * s, panel.transform.position.Y, 3);
    }

    [Fact]
    public void ResizingTheWindowRescalesTheCanvasOnTheNextFrame()
    {
        using var ui = new UIScene();
        var bar = UIScene.Place(ui.root, "bar", Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 96));
        ui.scene.Step();
        // The bar is 96 units high: 96 * 540 / 800 = 64.8 pixels here, and 96 * 1.35 = 129.6 once
        // the window is 1080 wide.
        AssertRect(new Rect(0, 0, 540, 64.8f), bar.ScreenRect());

        Screen.width = 1080;
        Screen.height = 1440;
        ui.scene.Step();
        Assert.Equal(1066, ui.canvas.height);
        AssertRect(new Rect(0, 0, 1080, 129.6f), bar.ScreenRect());
    }

    [Fact]
    public void SizeAndRectInParentKeepTheAnchors()
    {
        using var ui = new UIScene();
        var fill = UIScene.Place(ui.root, "fill", Vector2.Zero, new(0.5f, 1), new(0, 0.5f), Vector2.Zero, Vector2.Zero);
        // The anchors alone span 400 units, so reaching a width of 100 has to come from the
        // element's own size, with the anchors left where they are.
        fill.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);
        Assert.Equal(100, fill.rect.width);
        Assert.Equal((Vector2.Zero, new Vector2(0.5f, 1)), (fill.anchorMin, fill.anchorMax));

        fill.SetRectInParent(new Rect(50, 100, 300, 200));
        AssertRect(new Rect(50, 100, 300, 200), fill.RectInParent());
        // The parent is the canvas root, so the rectangle in the parent and the one on the canvas
        // must agree.
        AssertRect(new Rect(50, 100, 300, 200), fill.CanvasRect());
        Assert.Equal((Vector2.Zero, new Vector2(0.5f, 1)), (fill.anchorMin, fill.anchorMax));
    }

    /// <summary>
    /// Compares each component within 0.01, since scaled values are floats and rarely match
    /// exactly; the message prints both rectangles whole.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        var ok = MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f
            && MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }
}
