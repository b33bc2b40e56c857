using Raylib_cs;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// The interface's two faces, DejaVu Sans regular and bold, rasterised once per window at a large size (on workers
/// while the window opens, when <see cref="Prefetch"/> was called) and drawn smaller through mipmaps; raylib's own
/// font stands in when the system has no usable font. While loaded, the engine's text layout measures with them.
/// Sizes are raylib's: the ascender-to-descender height in pixels.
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

    // Faces being baked on workers since the game started, for the next window to take.
    static Task<(FontBake? regular, FontBake? bold)>? prefetched;

    public InterfaceFonts()
    {
        TextMetrics.UseDefaults();
        var (regularBake, boldBake) = TakeBakes();
        using (regularBake)
        using (boldBake)
        {
            if (regularBake != null)
            {
                regular = regularBake.Upload();
                TextMetrics.ascentFactor = regularBake.metrics.ascentFactor;
                // A missing bold face shows bold text in the regular one.
                bold = boldBake?.Upload() ?? regular;
                owned = true;
            }
            else
            {
                Log.Write("interface: no DejaVu Sans or other system font found; texts use raylib's built-in font");
                regular = bold = Raylib.GetFontDefault();
                extraSpacing = FallbackSpacing;
            }
        }
        TextMetrics.MeasureWidth = Measure;
        StartupTimeline.Mark("fonts loaded");
    }

    /// <summary>Starts baking both faces on workers, which needs no window: the next window's fonts take them.</summary>
    public static void Prefetch() => prefetched ??= Task.Run(BakeBoth);

    static FontBake? Bake(bool bold) => FontBake.Of(bold, BaseSize, codepoints);

    static (FontBake? regular, FontBake? bold) TakeBakes()
    {
        var started = prefetched;
        prefetched = null;
        return started?.Result ?? BakeBoth();
    }

    // One after the other: the second face's rasterising and mip levels never add to the first's in memory.
    static (FontBake? regular, FontBake? bold) BakeBoth() => (Bake(bold: false), Bake(bold: true));

    /// <summary>Spacing the face needs on top of the text's own, as a multiple of the font size.</summary>
    public readonly float extraSpacing;

    public Font Get(bool boldFace) => boldFace ? bold : regular;

    float Measure(string text, float size, bool boldFace) =>
        text.Length == 0 ? 0 : Raylib.MeasureTextEx(Get(boldFace), text, size, size * extraSpacing).X;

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
