using System.Numerics;
using Raylib_cs;
using Voxbury.Engine;
using Voxbury.Game.Cameras;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// The city behind a full-screen panel: while the city camera asks for it (<see cref="ChildCamera.freezeRequested"/>)
/// the world is drawn once at half resolution, blurred, and that picture is shown in its place every frame until
/// the panel closes; otherwise the world is drawn as usual.
/// </summary>
sealed class FreezeFrame(FreezeFrame.WorldPass drawWorld) : IDisposable
{
    /// <summary>Draws the world into a target of the given size (0: the window, else a render texture's framebuffer).</summary>
    public delegate void WorldPass(int width, int height, uint target);

    // Blur taps lie one texel apart per this many picture rows, so the blur looks the same at any window size.
    const float RowsPerTapTexel = 320;

    readonly BlurShader blur = new();
    RenderTexture2D picture;
    bool holding;
    bool warned;

    /// <summary>Whether the last <see cref="Draw"/> showed the frozen picture rather than the world.</summary>
    public bool showing { get; private set; }

    /// <summary>Fills the window with the world or the frozen picture; call first thing after BeginDrawing.</summary>
    public void Draw(int width, int height)
    {
        var camera = ChildCamera.instance;
        if (camera is not { freezeRequested: true } || !blur.valid)
        {
            Warn();
            Drop();
            showing = false;
            drawWorld(width, height, 0);
            return;
        }
        if (!holding || !camera.frozen)
        {
            camera.Thaw();
            Take(width, height);
            camera.FreezeTaken();
        }
        var w = picture.Texture.Width;
        var h = picture.Texture.Height;
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        showing = true;
    }

    void Take(int width, int height)
    {
        Drop();
        var w = Math.Max(1, width / 2);
        var h = Math.Max(1, height / 2);
        picture = Raylib.LoadRenderTexture(w, h);
        var scratch = Raylib.LoadRenderTexture(w, h);
        foreach (var texture in (ReadOnlySpan<Texture2D>)[picture.Texture, scratch.Texture])
        {
            // Clamped, or the blur bleeds the opposite edge in.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        holding = true;
        Raylib.BeginTextureMode(picture);
        drawWorld(w, h, picture.Id);
        Raylib.EndTextureMode();
        var spacing = MathF.Max(1, h / RowsPerTapTexel);
        blur.Pass(picture, scratch, Vector2.UnitX, spacing);
        blur.Pass(scratch, picture, Vector2.UnitY, spacing);
        // Only the blurred picture is kept.
        Raylib.UnloadRenderTexture(scratch);
    }

    void Drop()
    {
        if (!holding)
        {
            return;
        }
        Raylib.UnloadRenderTexture(picture);
        picture = default;
        holding = false;
    }

    void Warn()
    {
        if (!blur.valid && !warned)
        {
            warned = true;
            Log.Write("interface: the blur shader did not compile; the city keeps drawing behind panels");
        }
    }

    public void Dispose()
    {
        Drop();
        blur.Dispose();
    }
}
