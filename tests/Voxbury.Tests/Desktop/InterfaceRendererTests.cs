/*
 * Builds small interfaces in a UIScene, steps the scene, draws it through an InterfaceRenderer
 * inside WindowFrame.Draw and checks the pixels of the captured image. Interface rectangles are
 * placed with y upwards from the bottom, while captured rows count down from the top, so the
 * expected numbers are flipped by the screen height. The using declarations unwind in reverse,
 * which disposes the renderer before the window it draws with. The shared window collection keeps
 * these tests from running beside others of that collection.
 */
using System.Numerics;
using Image = Voxbury.Engine.UI.Image;
using Raylib_cs;
using Voxbury.Desktop;
using Voxbury.Desktop.Interface;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.UI;
using Voxbury.Tests.UI;

namespace Voxbury.Tests.Desktop;

/// <summary>The interface drawn into a real window and read back: an 800 × 400 screen, so canvas units are pixels.</summary>
[Collection(WindowCollection.Name)]
public sealed class InterfaceRendererTests
{
    const int Width = 800;
    const int Height = 400;

    // Black text on white antialiases to greys; the coin's dark rim is brown, not grey.
    static bool Ink((byte r, byte g, byte b) p) => p.r < 110 && Math.Abs(p.r - p.g) < 16 && Math.Abs(p.g - p.b) < 16;

    /// <summary>
    /// The limit on blue is what keeps the white background out, since white passes the other two.
    /// </summary>
    static bool Gold((byte r, byte g, byte b) p) => p.r > 180 && p.g > 110 && p.b < 110;

    /// <summary>
    /// With the three vectors at zero, x and y run from the parent's lower left corner to the
    /// rectangle's own. The label at y 250 with height 80 therefore covers rows 400 - 250 - 80 = 70
    /// up to 150 in the captured image.
    /// </summary>
    static RectTransform At(RectTransform parent, string name, float x, float y, float width, float height) =>
        UIScene.Place(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(x, y), new(width, height));

    [WindowFact]
    public void ALabelsGlyphsSitOnItsBaselineAndAnIconFillsItsSquare()
    {
        using var scene = new UIScene(Width, Height);
        using var window = GameWindow.Open(Width, Height, resizable: false);
        using var ui = new InterfaceRenderer(window.renderer);
        var label = At(scene.root, "label", 100, 250, 400, 80).gameObject.AddComponent<Label>();
        label.text = "HELLO";
        label.fontSize = 40;
        label.color = new Color4(0, 0, 0, 1);
        label.wordWrap = false;
        var coin = At(scene.root, "coin", 600, 100, 100, 60).gameObject.AddComponent<Image>();
        coin.icon = Icons.Coin;
        coin.preserveAspect = true;
        scene.scene.Step();

        var shot = WindowFrame.Draw(() =>
        {
            Raylib.ClearBackground(Color.White);
            ui.Draw(Width, Height);
        });

        var ink = shot.Where(Ink);
        Assert.NotEmpty(ink);
        // The label's box in top-down pixels: x 100..500, y 70..150; its one line starts at the top.
        Assert.All(ink, p => Assert.True(p.x is >= 100 and < 500 && p.y is >= 70 and < 150, $"ink at {p} outside the label"));
        // The 40-pixel glyph box is centred in its line, so half of the line's extra height lies
        // above it.
        var glyphTop = 70 + (TextMetrics.LineHeight(40) - 40) / 2;
        var baseline = glyphTop + TextMetrics.ascentFactor * 40;
        // A pixel in row r reaches down to r + 1, hence the added one when the lowest ink is
        // compared with the baseline. The 1.5 pixels either way leave room for rounding and
        // antialiasing.
        Assert.InRange(ink.Max(p => p.y) + 1, baseline - 1.5f, baseline + 1.5f);
        // Capitals stand well above the baseline and never above the glyph box.
        Assert.InRange(ink.Min(p => p.y), glyphTop, baseline - 0.5f * 40);
        var measured = TextMetrics.MeasureWidth("HELLO", 40, false);
        // The first letter may start up to 0.15 × 40 = 6 pixels in, and the last ink must reach at
        // least 85% of the measured width, so drawing and measuring cannot drift far apart.
        Assert.InRange(ink.Min(p => p.x), 100, 100 + 0.15f * 40);
        Assert.InRange(ink.Max(p => p.x) + 1, 100 + 0.85f * measured, 100 + measured + 1);

        // A 100 × 60 rectangle keeping the icon square: the centred 60 × 60 square at x 620..680, y 240..300.
        var gold = shot.Where(Gold);
        Assert.All(gold, p => Assert.True(p.x is >= 620 and < 680 && p.y is >= 240 and < 300, $"gold at {p} outside the icon's square"));
        // The floor is 0.45 × 3600 = 1620 pixels; a full circle in the square would cover about
        // 2827, which leaves room for the rim and markings.
        Assert.True(gold.Count > 0.45f * 60 * 60, $"only {gold.Count} gold pixels in the coin's square");
        Assert.True(Gold(shot.Pixel(650, 270 - 15)), "the coin's face is not gold");
    }

    [WindowFact]
    public void ARoundedCardsBorderRunsJustInsideItsEdge()
    {
        using var scene = new UIScene(Width, Height);
        using var window = GameWindow.Open(Width, Height, resizable: false);
        using var ui = new InterfaceRenderer(window.renderer);
        var card = At(scene.root, "card", 100, 20, 200, 120).gameObject.AddComponent<Image>();
        card.color = new Color4(0, 0, 1, 1);
        card.cornerRadius = 20;
        card.borderWidth = 4;
        card.borderColor = new Color4(1, 0, 0, 1);
        scene.scene.Step();

        var shot = WindowFrame.Draw(() =>
        {
            Raylib.ClearBackground(Color.White);
            ui.Draw(Width, Height);
        });

        // Top-down, the card covers x 100..300, y 260..380.
        var white = ((byte)255, (byte)255, (byte)255);
        var red = ((byte)255, (byte)0, (byte)0);
        var blue = ((byte)0, (byte)0, (byte)255);
        // One pixel inside the card's square corner is still background because the radius of 20
        // cuts it away. The next two points lie 2 and 3 pixels outside the edges, so the border
        // may not grow outwards.
        Assert.Equal(white, shot.Pixel(101, 261));
        Assert.Equal(white, shot.Pixel(98, 320));
        Assert.Equal(white, shot.Pixel(200, 257));
        // These four points lie 1 or 2 pixels inside an edge, within the 4-pixel border; the blue
        // ones after them start 7 pixels in, past it.
        Assert.Equal(red, shot.Pixel(101, 320));
        Assert.Equal(red, shot.Pixel(200, 262));
        Assert.Equal(red, shot.Pixel(298, 320));
        Assert.Equal(red, shot.Pixel(200, 378));
        Assert.Equal(blue, shot.Pixel(107, 320));
        Assert.Equal(blue, shot.Pixel(200, 320));
        // Inside the rounded corner the border follows the curve: its diagonal point is border, beyond it background.
        var corner = 100 + 20 - 20 / MathF.Sqrt(2);
        // The curve's centre is (120, 280) and its edge crosses the diagonal 20 / √2 = 14.1 pixels
        // from it on each axis, so corner is about 105.9. That puts the red point at (107, 267)
        // and the white one at (104, 264); adding 260 - 100 turns a column into the matching row.
        Assert.Equal(red, shot.Pixel((int)(corner + 1.5f), (int)(260 - 100 + corner + 1.5f)));
        Assert.Equal(white, shot.Pixel((int)(corner - 1.5f), (int)(260 - 100 + corner - 1.5f)));
    }

    [WindowFact]
    public void AModelSlotDrawsOnlyInsideItsRectangleAndItsClipAndUnderWhatFollows()
    {
        using var scene = new UIScene(Width, Height);
        using var window = GameWindow.Open(Width, Height, resizable: false);
        using var ui = new InterfaceRenderer(window.renderer);
        var frame = At(scene.root, "frame", 300, 100, 200, 200);
        var slot = frame.AddChild<UIModelHolder>("slot");
        slot.rectTransform.FillParent();
        var model = new SceneObject("model") { layer = Layers.UI };
        // The model keeps its local pose under the slot, so the slot decides where it appears.
        model.transform.SetParent(slot.transform, worldPositionStays: false);
        model.transform.Rotate(Vector3.UnitY, 45, Space.Self);
        model.AddComponent<MeshRenderer>().modelId = "32x000";
        // Drawn after the slot, over its right quarter.
        var cover = At(scene.root, "cover", 450, 100, 50, 200).gameObject.AddComponent<Image>();
        cover.color = new Color4(0, 1, 0, 1);
        scene.scene.Step();

        // Anything but exact white or exact green counts as model, blended shades included, so the
        // cover must stay pure green.
        static bool Model((byte r, byte g, byte b) p) => p != (255, 255, 255) && p != (0, 255, 0);
        CapturedImage Frame() => WindowFrame.Draw(() =>
        {
            Raylib.ClearBackground(Color.White);
            ui.Draw(Width, Height);
        });

        var whole = Frame().Where(Model);
        // Top-down the slot is x 300..500, y 100..300; the cover takes x 450..500.
        Assert.True(whole.Count > 2000, $"the model shows in only {whole.Count} pixels");
        Assert.All(whole, p => Assert.True(p.x is >= 300 and < 450 && p.y is >= 100 and < 300, $"model pixel at {p} outside the uncovered slot"));
        // The model has to reach the lower half here, or the clipped check at the end would pass
        // without any clipping.
        Assert.Contains(whole, p => p.y >= 200);

        // Clipping the frame to its upper half keeps the model out of the lower half.
        frame.gameObject.AddComponent<RectMask>();
        frame.sizeDelta = new Vector2(200, 100);
        frame.anchoredPosition = new Vector2(300, 200);
        // The frame now covers rows 100 to 200. Lowering the slot's anchor by one frame height
        // keeps the slot at its former 200 × 200, rows 100 to 300, so that the mask alone can hide
        // the lower half.
        slot.rectTransform.anchorMin = new Vector2(0, -1);
        scene.scene.Step();
        var clipped = Frame().Where(Model);
        Assert.NotEmpty(clipped);
        Assert.All(clipped, p => Assert.True(p.y < 200, $"model pixel at {p} below the clip"));
    }
}
