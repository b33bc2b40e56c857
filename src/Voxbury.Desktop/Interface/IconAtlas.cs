using System.Numerics;
using Raylib_cs;
using Voxbury.Engine.UI;
using Voxbury.Game.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// The icon sheet painted once per window into one texture row of square cells, mipmapped so icons stay smooth when
/// small. It is painted into a render texture and read back, and its mip levels are computed on the processor:
/// the software driver's own mipmap generation compiles a shader first, which takes several times as long.
/// </summary>
sealed unsafe class IconAtlas : IDisposable
{
    const int Cell = 128;
    const int Channels = 4;

    // Spare cells past the last icon keep the row a power of two wide, so every mip level halves it evenly.
    static readonly int Width = Cell * (int)BitOperations.RoundUpToPowerOf2((uint)Icons.Count);

    readonly Texture2D texture;

    public IconAtlas()
    {
        var target = Raylib.LoadRenderTexture(Width, Cell);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < Icons.Count; i++)
        {
            IconArt.Paint(i, new Vector2(i * Cell, 0), Cell);
        }
        // Culling applies when the batch is drawn, which ending the texture mode does.
        Raylib.EndTextureMode();
        Rlgl.EnableBackfaceCulling();
        // Read back as stored, upside down like every render texture; the upload keeps it so.
        var painted = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        using (var levels = MipChain.Build(new ReadOnlySpan<byte>(painted.Data, Width * Cell * Channels), Width, Cell, Channels))
        {
            texture = levels.Upload(painted.Format);
        }
        Raylib.UnloadImage(painted);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        StartupTimeline.Mark("icon sheet painted");
    }

    /// <summary>Draws icon <paramref name="icon"/> stretched over <paramref name="dest"/> (top-down pixels), tinted.</summary>
    public void Draw(int icon, Rectangle dest, Color tint)
    {
        if (!IconSheet.IsValid(icon))
        {
            return;
        }
        // Render textures are stored upside down: a negative source height turns the cell upright.
        var source = new Rectangle(icon * Cell, 0, Cell, -Cell);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
