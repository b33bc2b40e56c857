using System.Numerics;
using Raylib_cs;
using Voxbury.Engine.UI;
using Voxbury.Game.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>The icon sheet painted once per window into one texture row of square cells, mipmapped so icons stay smooth when small.</summary>
sealed class IconAtlas : IDisposable
{
    const int Cell = 128;

    // Spare cells past the last icon keep the row a power of two wide, so every mip level halves it evenly.
    const int Width = Cell * 8;

    readonly RenderTexture2D target;
    readonly Texture2D texture;

    public IconAtlas()
    {
        target = Raylib.LoadRenderTexture(Width, Cell);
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
        var texture = target.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        this.texture = texture;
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

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
