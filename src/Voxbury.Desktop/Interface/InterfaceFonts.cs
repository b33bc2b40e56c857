using Raylib_cs;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// The interface's two faces, DejaVu Sans regular and bold, rasterised once per window at a large size and drawn
/// smaller through mipmaps; raylib's own font stands in when the system has no usable font. While loaded, the
/// engine's text layout measures with them. Sizes are raylib's: the ascender-to-descender height in pixels.
/// </summary>
sealed class InterfaceFonts : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; everything the interface shows is this size or smaller.</summary>
    const int BaseSize = 96;

    // Raylib's own font is a small bitmap font whose glyphs touch unless spaced; this is the spacing DrawText gives it.
    const float FallbackSpacing = 0.1f;

    static readonly int[] codepoints = Codepoints();

    readonly Font regular;
    readonly Font bold;
    readonly bool owned;

    public InterfaceFonts()
    {
        TextMetrics.UseDefaults();
        (regular, var metrics) = Load(bold: false);
        owned = metrics.HasValue;
        if (metrics is { } m)
        {
            TextMetrics.ascentFactor = m.ascentFactor;
            // A missing bold face shows bold text in the regular one.
            (bold, var boldMetrics) = Load(bold: true);
            if (!boldMetrics.HasValue)
            {
                bold = regular;
            }
        }
        else
        {
            Log.Write("interface: no DejaVu Sans or other system font found; texts use raylib's built-in font");
            bold = regular;
            extraSpacing = FallbackSpacing;
        }
        TextMetrics.MeasureWidth = Measure;
    }

    /// <summary>Spacing the face needs on top of the text's own, as a multiple of the font size.</summary>
    public readonly float extraSpacing;

    public Font Get(bool boldFace) => boldFace ? bold : regular;

    float Measure(string text, float size, bool boldFace) =>
        text.Length == 0 ? 0 : Raylib.MeasureTextEx(Get(boldFace), text, size, size * extraSpacing).X;

    /// <summary>The face and its metrics; raylib's font and no metrics when the file is missing, unreadable or not a font.</summary>
    static (Font font, FontVerticalMetrics? metrics) Load(bool bold)
    {
        var fallback = (Raylib.GetFontDefault(), (FontVerticalMetrics?)null);
        var path = FontFiles.Find(bold);
        if (path == null)
        {
            return fallback;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("interface: cannot read font " + path + ": " + e.Message);
            return fallback;
        }
        if (FontVerticalMetrics.Read(bytes) is not { } metrics)
        {
            Log.Write("interface: " + path + " is not a TrueType font");
            return fallback;
        }
        // Raylib picks the loader by the extension, dot included; without it the default font comes back silently.
        var font = Raylib.LoadFontFromMemory(Path.GetExtension(path).ToLowerInvariant(), bytes, BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Write("interface: font " + path + " did not load");
            return fallback;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, metrics);
    }

    // Printable ASCII and Latin-1, and the typographic marks the game's texts use (dashes, curly quotes, bullet,
    // ellipsis, minus, arrows, comparison signs, euro, tick and star).
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2122, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2212, 0x2248, 0x2264, 0x2265, 0x2713, 0x2605]);
        return [.. list];
    }

    public void Dispose()
    {
        // The layout must not measure with a font that is gone.
        TextMetrics.UseDefaults();
        if (!owned)
        {
            return;
        }
        Raylib.UnloadFont(regular);
        if (bold.Texture.Id != regular.Texture.Id)
        {
            Raylib.UnloadFont(bold);
        }
    }
}
