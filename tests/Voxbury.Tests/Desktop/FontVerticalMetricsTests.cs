/*
 * Checks how FontVerticalMetrics reads the ascender and descender out of raw font bytes. Font
 * builds a minimal big-endian file in memory, and the tests pass it whole, cut short or with
 * implausible values, expecting null for the last two.
 */
using System.Buffers.Binary;
using Voxbury.Desktop.Interface;

namespace Voxbury.Tests.Desktop;

public sealed class FontVerticalMetricsTests
{
    // A font file cut down to what the reader looks at: a table directory whose second record is 'hhea'.
    static byte[] Font(short ascender, short descender)
    {
        // The 12 header bytes and two 16-byte records put the hhea data at 44, the offset stored
        // in its record; the ascender then lies at 48 and the descender at 50.
        var bytes = new byte[12 + 2 * 16 + 36];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), 2);
        "head"u8.CopyTo(bytes.AsSpan(12));
        "hhea"u8.CopyTo(bytes.AsSpan(28));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(28 + 8), 44);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(44 + 4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(44 + 6), descender);
        return bytes;
    }

    [Fact]
    public void TheAscentIsTheAscendersShareOfTheAscenderToDescenderHeight()
    {
        // DejaVu Sans's own figures.
        var metrics = FontVerticalMetrics.Read(Font(1901, -483));
        Assert.Equal(new FontVerticalMetrics(1901, -483), metrics);
        Assert.Equal(1901f / 2384, metrics!.Value.ascentFactor, 5);
    }

    [Fact]
    public void ATruncatedOrNonsensicalFileGivesNoMetrics()
    {
        var whole = Font(1901, -483);
        // The descender ends at byte 52, so every length from 0 to 51 cuts off something the
        // reader needs.
        for (var length = 0; length < 44 + 8; length++)
        {
            Assert.Null(FontVerticalMetrics.Read(whole.AsSpan(0, length)));
        }
        Assert.Null(FontVerticalMetrics.Read(Font(0, -483)));
        Assert.Null(FontVerticalMetrics.Read(Font(1901, 12)));
        Assert.Null(FontVerticalMetrics.Read("not a font at all, just some words"u8));
    }
}
