using System.Numerics;
using System.Text;
using Raylib_cs;
using Voxbury.Engine.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>Draws laid-out text pieces with the interface fonts, allocation-free: each piece's characters go to raylib as codepoints.</summary>
sealed unsafe class TextPainter(InterfaceFonts fonts)
{
    // Underline placement below the baseline and its thickness, as fractions of the font size (DejaVu's own figures, rounded).
    const float UnderlineDrop = 0.08f;
    const float UnderlineThickness = 0.055f;

    int[] codepoints = new int[64];

    /// <summary>Draws a text step on a target <paramref name="targetHeight"/> pixels high.</summary>
    public void Draw(in UIDrawCommand step, int targetHeight)
    {
        if (string.IsNullOrEmpty(step.text) || step.fontSize <= 0)
        {
            return;
        }
        var size = step.fontSize;
        var color = ScreenSpace.ToColor(step.color);
        var box = ScreenSpace.TopDown(step.rect, targetHeight);
        // Whole-pixel origins keep the glyphs as sharp as their atlas allows.
        var origin = new Vector2(MathF.Round(box.X), MathF.Round(box.Y));
        var count = Decode(step.text);
        fixed (int* text = codepoints)
        {
            Raylib.DrawTextCodepoints(fonts.Get(step.bold), text, count, origin, size, step.characterSpacing + size * fonts.extraSpacing, color);
        }
        if (step.underline)
        {
            var baseline = origin.Y + TextMetrics.ascentFactor * size;
            var thickness = MathF.Max(1, MathF.Round(size * UnderlineThickness));
            Raylib.DrawRectangleRec(new Rectangle(origin.X, MathF.Round(baseline + size * UnderlineDrop), box.Width, thickness), color);
        }
    }

    int Decode(string text)
    {
        if (codepoints.Length < text.Length)
        {
            codepoints = new int[Math.Max(text.Length, codepoints.Length * 2)];
        }
        var count = 0;
        for (var i = 0; i < text.Length;)
        {
            // A lone surrogate decodes to the replacement character rather than stopping the text.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            codepoints[count++] = rune.Value;
            i += Math.Max(used, 1);
        }
        return count;
    }
}
