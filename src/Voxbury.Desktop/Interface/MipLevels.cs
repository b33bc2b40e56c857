using System.Runtime.InteropServices;
using Raylib_cs;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// A texture's texels, every mip level one after the other from the largest, as an upload with mipmaps reads them.
/// They are held outside the collected heap and handed back on disposal, the moment they have been uploaded: as
/// garbage, the megabytes of a font's levels would wait for a full collection and add to the start's peak.
/// </summary>
sealed unsafe class MipLevels : IDisposable
{
    public readonly int width;
    public readonly int height;
    readonly int length;
    byte* data;

    public MipLevels(int width, int height, int length)
    {
        this.width = width;
        this.height = height;
        this.length = length;
        data = (byte*)NativeMemory.Alloc((nuint)length);
    }

    public Span<byte> texels => new(data, length);

    /// <summary>A texture of these levels, filtered across them: needs the window.</summary>
    public Texture2D Upload(PixelFormat format)
    {
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = MipChain.Levels(width, height), Format = format };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void Dispose()
    {
        NativeMemory.Free(data);
        data = null;
    }
}
