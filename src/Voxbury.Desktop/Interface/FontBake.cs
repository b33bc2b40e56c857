using Raylib_cs;
using Voxbury.Engine;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// One face made ready without the window: its file read, its glyphs rasterised and packed into an atlas as raylib's
/// own font loading packs them, and the atlas's mip levels computed, all on the processor, so that it can be done on
/// a worker while the window opens. Only <see cref="Upload"/> needs the window.
/// </summary>
sealed unsafe class FontBake : IDisposable
{
    // Raylib's own font loading leaves this much space around each glyph in the atlas.
    const int GlyphPadding = 4;

    public readonly FontVerticalMetrics metrics;
    Font font;
    readonly MipLevels levels;

    FontBake(FontVerticalMetrics metrics, Font font, MipLevels levels)
    {
        this.metrics = metrics;
        this.font = font;
        this.levels = levels;
    }

    /// <summary>The face baked at <paramref name="size"/> pixels; null, with a log line, when the file is missing, unreadable or not a font.</summary>
    public static FontBake? Of(bool bold, int size, int[] codepoints)
    {
        var path = FontFiles.Find(bold);
        if (path == null)
        {
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("interface: cannot read font " + path + ": " + e.Message);
            return null;
        }
        if (FontVerticalMetrics.Read(bytes) is not { } metrics || Bake(bytes, size, codepoints) is not { } baked)
        {
            Log.Write("interface: " + path + " is not a TrueType font");
            return null;
        }
        return new FontBake(metrics, baked.font, baked.levels);
    }

    static (Font font, MipLevels levels)? Bake(byte[] bytes, int size, int[] codepoints)
    {
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
        {
            font.Glyphs = Raylib.LoadFontData(data, bytes.Length, size, wanted, codepoints.Length, FontType.Default);
        }
        if (font.Glyphs == null)
        {
            return null;
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, size, GlyphPadding, 0);
        font.Recs = recs;
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadImage(atlas);
            Free(font);
            return null;
        }
        // Each glyph's own bitmap is only for drawing text into images, which the game never does; the atlas has them all.
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        var top = new ReadOnlySpan<byte>(atlas.Data, Raylib.GetPixelDataSize(atlas.Width, atlas.Height, atlas.Format));
        var levels = MipChain.Build(top, atlas.Width, atlas.Height, top.Length / (atlas.Width * atlas.Height));
        // Only the size and format until the upload: the texture itself needs the window.
        font.Texture = new Texture2D { Width = atlas.Width, Height = atlas.Height, Format = atlas.Format };
        Raylib.UnloadImage(atlas);
        return (font, levels);
    }

    /// <summary>The font with its atlas uploaded and smoothed across sizes; it is the caller's from here on, to unload.</summary>
    public Font Upload()
    {
        font.Texture = levels.Upload(font.Texture.Format);
        levels.Dispose();
        var uploaded = font;
        font = default;
        return uploaded;
    }

    static void Free(Font font)
    {
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }

    /// <summary>Frees what was baked when it was never uploaded.</summary>
    public void Dispose()
    {
        levels.Dispose();
        if (font.Glyphs != null)
        {
            Free(font);
            font = default;
        }
    }
}
