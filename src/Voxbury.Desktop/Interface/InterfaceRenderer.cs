using Raylib_cs;
using Voxbury.Desktop.Rendering;
using Voxbury.Engine.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// Draws every canvas over the frame: lays them out, then turns the engine's drawing steps into raylib calls in
/// order. Made once per window, after the world renderer whose shader and meshes draw the panels' models.
/// </summary>
sealed class InterfaceRenderer : IDisposable
{
    /// <summary>Most covering rectangles a box is drawn around; a card and a face over it need four.</summary>
    const int MaxCovers = 4;

    readonly InterfaceFonts fonts = new();
    readonly IconAtlas icons = new();
    readonly TextPainter text;
    readonly SpritePlaceholders sprites;
    readonly UIModelPainter models;
    PixelRect? clip;

    public InterfaceRenderer(WorldRenderer world)
    {
        text = new TextPainter(fonts);
        sprites = new SpritePlaceholders(icons);
        models = new UIModelPainter(world);
    }

    /// <summary>Draws the interface onto a target of this size (the window); call between BeginDrawing and EndDrawing, after the world.</summary>
    public void Draw(int targetWidth, int targetHeight)
    {
        var steps = UIDrawList.Build();
        Span<Rectangle> covered = stackalloc Rectangle[MaxCovers];
        for (var i = 0; i < steps.Length; i++)
        {
            ref readonly var step = ref steps[i];
            switch (step.kind)
            {
                case UIDrawKind.Rectangle:
                    var box = ScreenSpace.TopDown(step.rect, targetHeight);
                    var covers = CoverScan.Covered(steps, i, targetHeight, covered);
                    ShapePainter.Rounded(box, step.cornerRadius, ScreenSpace.ToColor(step.color), covered[..covers]);
                    ShapePainter.Border(box, step.cornerRadius, step.borderWidth, ScreenSpace.ToColor(step.borderColor));
                    break;
                case UIDrawKind.Icon:
                    var area = ScreenSpace.TopDown(step.rect, targetHeight);
                    icons.Draw(step.icon, step.preserveAspect ? ScreenSpace.CentredSquare(area) : area, ScreenSpace.ToColor(step.color));
                    break;
                case UIDrawKind.Sprite:
                    sprites.Draw(step, targetHeight);
                    break;
                case UIDrawKind.Text:
                    text.Draw(step, targetHeight);
                    break;
                case UIDrawKind.ClipPush:
                    SetClip(PixelRect.Covering(step.rect));
                    break;
                case UIDrawKind.ClipPop:
                    SetClip(step.clipped ? PixelRect.Covering(step.rect) : null);
                    break;
                case UIDrawKind.Model:
                    models.Draw(step, clip, targetWidth, targetHeight);
                    break;
            }
        }
        SetClip(null);
    }

    void SetClip(PixelRect? next)
    {
        if (next == clip)
        {
            return;
        }
        clip = next;
        if (next is { } c)
        {
            c.Scissor();
        }
        else
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
    }

    public void Dispose()
    {
        icons.Dispose();
        fonts.Dispose();
    }
}
