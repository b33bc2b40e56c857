using System.Numerics;
using Raylib_cs;
using Voxbury.Desktop.Interface;
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.Services;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// What happens to the world's picture on its way to the window: drawn at the chosen render scale (fewer pixels,
/// stretched back up) and, in photo mode, through the tilt-shift. With neither the world draws straight into the
/// window; pictures drawn into a render texture (the freeze frame) always go straight.
/// </summary>
sealed class WorldPost(FreezeFrame.WorldPass drawWorld) : IDisposable
{
    readonly TiltShiftShader tiltShift = new();
    RenderTexture2D scene;
    RenderTexture2D scratch;
    bool holding;
    bool warned;

    public bool tiltShiftValid => tiltShift.valid;

    /// <summary>The same shape as the world pass it wraps, so the freeze frame can draw through it.</summary>
    public void Draw(int width, int height, uint target)
    {
        var effect = TiltShift.Active ? TiltShift.instance : null;
        if (effect != null && !tiltShift.valid)
        {
            Warn();
            effect = null;
        }
        var scale = DisplaySettings.renderScale;
        if (target != 0 || (effect == null && scale >= 1))
        {
            drawWorld(width, height, target);
            return;
        }
        var w = Math.Max(1, (int)MathF.Round(width * scale));
        var h = Math.Max(1, (int)MathF.Round(height * scale));
        Hold(w, h);
        Raylib.BeginTextureMode(scene);
        drawWorld(w, h, scene.Id);
        Raylib.EndTextureMode();
        var whole = new Rectangle(0, 0, width, height);
        if (effect == null)
        {
            Raylib.DrawTexturePro(scene.Texture, new Rectangle(0, 0, w, -h), whole, Vector2.Zero, 0, Color.White);
            return;
        }
        // Across first into the scratch target, then down (and saturated) into the window.
        Raylib.BeginTextureMode(scratch);
        tiltShift.Draw(scene.Texture, new Rectangle(0, 0, w, h), new Vector2(effect.edgeBlur * h / w, 0), effect.sharpBand, 1);
        Raylib.EndTextureMode();
        tiltShift.Draw(scratch.Texture, whole, new Vector2(0, effect.edgeBlur), effect.sharpBand, effect.saturation);
    }

    void Hold(int w, int h)
    {
        if (holding && scene.Texture.Width == w && scene.Texture.Height == h)
        {
            return;
        }
        Drop();
        scene = Raylib.LoadRenderTexture(w, h);
        scratch = Raylib.LoadRenderTexture(w, h);
        foreach (var texture in (ReadOnlySpan<Texture2D>)[scene.Texture, scratch.Texture])
        {
            // Clamped, or the blur bleeds the opposite edge in; smooth, for the stretch of a lower render scale.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        holding = true;
    }

    void Drop()
    {
        if (!holding)
        {
            return;
        }
        Raylib.UnloadRenderTexture(scene);
        Raylib.UnloadRenderTexture(scratch);
        holding = false;
    }

    void Warn()
    {
        if (!warned)
        {
            warned = true;
            Log.Write("renderer: the tilt-shift shader did not compile; photo mode shows the city sharp");
        }
    }

    public void Dispose()
    {
        Drop();
        tiltShift.Dispose();
    }
}
