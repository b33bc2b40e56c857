using System.Buffers.Binary;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// A TrueType font's ascender and descender from its 'hhea' table, the figures raylib sizes glyphs by: its font
/// size is the ascender-to-descender height, and a text's top edge lies one ascender above the baseline.
/// </summary>
readonly record struct FontVerticalMetrics(int ascender, int descender)
{
    /// <summary>How far the top of the glyph box lies above the baseline, as a fraction of raylib's font size.</summary>
    public float ascentFactor => ascender / (float)(ascender - descender);

    /// <summary>The metrics of a TrueType or OpenType file; null when the bytes are not one or have no usable 'hhea' table.</summary>
    public static FontVerticalMetrics? Read(ReadOnlySpan<byte> font)
    {
        const int TableDirectory = 12;
        const int RecordSize = 16;
        if (font.Length < TableDirectory)
        {
            return null;
        }
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            var record = TableDirectory + i * RecordSize;
            if (record + RecordSize > font.Length)
            {
                return null;
            }
            if (!font.Slice(record, 4).SequenceEqual("hhea"u8))
            {
                continue;
            }
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (offset < 0 || offset + 8 > font.Length)
            {
                return null;
            }
            var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(offset + 4)..]);
            var descender = BinaryPrimitives.ReadInt16BigEndian(font[(offset + 6)..]);
            return ascender > 0 && descender <= 0 ? new FontVerticalMetrics(ascender, descender) : null;
        }
        return null;
    }
}
