using Raylib_cs;
using Voxbury.Desktop;
using Voxbury.Desktop.Interface;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Tests.Desktop;

/// <summary>
/// A box drawn around the parts an opaque box over it covers must leave the frame exactly as drawing it whole does:
/// every pixel of both, read back from a real window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CoverScanTests
{
    const int Width = 400;
    const int Height = 300;

    static readonly Color4 Shadow = new(0, 0, 0, 0.16f);
    static readonly Color4 Face = new(0.2f, 0.6f, 0.3f, 1);

    // Boxes in the interface's pixels, y up: the one below (x, y, width, height, radius), then the one over it.
    [WindowTheory]
    // A card over its soft shadow, set off below and to the sides.
    [InlineData(96, 92, 208, 136, 24, 100, 100, 200, 130, 20)]
    // A button's face over its lip, both rounded, at fractional positions; a radius with an odd number of segments.
    [InlineData(40.3f, 30.6f, 167.4f, 167.2f, 40.5f, 40.3f, 41.6f, 167.4f, 167.2f, 40.5f)]
    [InlineData(10, 10, 120, 60, 7.3f, 12.5f, 14.5f, 100.25f, 50.75f, 3.1f)]
    // A square box under a round one, and a round one under a square one reaching past it.
    [InlineData(50, 50, 200, 100, 0, 60, 40, 180, 120, 60)]
    [InlineData(50, 50, 200, 100, 30, 20, 70, 360, 60, 0)]
    // A small box inside a large face: every piece of it, corners included, is covered.
    [InlineData(150, 120, 80, 40, 12, 100, 80, 200, 150, 30)]
    public void ABoxDrawnAroundWhatCoversItLooksAsItDidWhole(float ux, float uy, float uw, float uh, float ur, float cx, float cy, float cw, float ch, float cr)
    {
        using var window = GameWindow.Open(Width, Height, resizable: false);
        UIDrawCommand[] steps = [Box(ux, uy, uw, uh, ur, Shadow), Box(cx, cy, cw, ch, cr, Face)];
        var covered = new Rectangle[4];
        var count = CoverScan.Covered(steps, 0, Height, covered);
        Assert.True(count > 0, "no cover found over the box below");

        var cut = WindowFrame.Draw(() => Paint(steps, covered[..count]));
        var whole = WindowFrame.Draw(() => Paint(steps, []));

        var differs = Enumerable.Range(0, Width * Height).Where(i => !cut.rgba.AsSpan(i * 4, 4).SequenceEqual(whole.rgba.AsSpan(i * 4, 4))).ToList();
        Assert.True(differs.Count == 0, $"{differs.Count} pixels differ, the first at ({differs.FirstOrDefault() % Width}, {differs.FirstOrDefault() / Width})");
    }

    [Fact]
    public void OnlyAnOpaqueBoxAfterItInTheSameClipCoversABox()
    {
        var below = Box(100, 100, 100, 100, 10, Shadow);
        var over = Box(90, 90, 120, 120, 10, Face);
        var glass = Box(90, 90, 120, 120, 10, Face with { a = 0.99f });
        var clip = new UIDrawCommand { kind = UIDrawKind.ClipPush, rect = new Rect(0, 0, Width, Height), clipped = true, icon = -1 };
        var covered = new Rectangle[4];

        Assert.Equal(0, CoverScan.Covered([below, glass], 0, Height, covered));
        Assert.Equal(0, CoverScan.Covered([below, clip, over], 0, Height, covered));
        Assert.Equal(0, CoverScan.Covered([over, below], 0, Height, covered));
        Assert.Equal(2, CoverScan.Covered([below, glass, over], 0, Height, covered));
    }

    static UIDrawCommand Box(float x, float y, float width, float height, float radius, Color4 color) =>
        new() { kind = UIDrawKind.Rectangle, rect = new Rect(x, y, width, height), color = color, cornerRadius = radius, icon = -1 };

    static void Paint(UIDrawCommand[] steps, Rectangle[] hidden)
    {
        Raylib.ClearBackground(Color.White);
        ShapePainter.Rounded(ScreenSpace.TopDown(steps[0].rect, Height), steps[0].cornerRadius, ScreenSpace.ToColor(steps[0].color), hidden);
        ShapePainter.Rounded(ScreenSpace.TopDown(steps[1].rect, Height), steps[1].cornerRadius, ScreenSpace.ToColor(steps[1].color));
    }
}
