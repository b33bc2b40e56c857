/*
 * Converts clips to and from WAV bytes with one fixed layout: a 44-byte header, then little-endian
 * 16-bit samples. Encode writes each header field at a set offset and Decode reads the same
 * offsets, so the two must change together. A WAV with another sample rate, more channels or extra
 * chunks before its data decodes to null.
 */
using System.Buffers.Binary;
using System.Text;

namespace Voxbury.Game.Services.Audio;

/// <summary>Mono 16-bit PCM WAV files: how rendered clips are kept in the data folder, and a form any player can open.</summary>
public static class WavFile
{
    const int HeaderBytes = 44;
    const short Pcm = 1;
    const short Bits = 16;

    public static byte[] Encode(PcmClip clip)
    {
        var samples = clip.samples;
        var bytes = new byte[HeaderBytes + (samples.Length * 2)];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // This size leaves out the tag and the size field itself: 1000 samples make 2044 bytes, so
        // 2036 here and 2000 in the data chunk.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], Pcm);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], PcmClip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], PcmClip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], Bits);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast because a louder sample would not fit a short. Full
            // scale maps to 32767 and -32767.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (i * 2))..], value);
        }
        return bytes;
    }

    /// <summary>The clip in <paramref name="bytes"/>, or null unless they are exactly what <see cref="Encode"/> writes.</summary>
    public static PcmClip? Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // The length test must come first: the slices after it would throw on a shorter array.
        if (bytes.Length < HeaderBytes
            || !span[..4].SequenceEqual("RIFF"u8)
            || !span[8..16].SequenceEqual("WAVEfmt "u8)
            || BinaryPrimitives.ReadInt16LittleEndian(span[20..]) != Pcm
            || BinaryPrimitives.ReadInt16LittleEndian(span[22..]) != 1
            || BinaryPrimitives.ReadInt32LittleEndian(span[24..]) != PcmClip.SampleRate
            || BinaryPrimitives.ReadInt16LittleEndian(span[34..]) != Bits
            || !span[36..40].SequenceEqual("data"u8)
            || BinaryPrimitives.ReadInt32LittleEndian(span[40..]) != bytes.Length - HeaderBytes)
        {
            return null;
        }
        var samples = new float[(bytes.Length - HeaderBytes) / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // Divides by the scale Encode multiplied by, so a round trip loses only the rounding.
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(HeaderBytes + (i * 2))..]) / (float)short.MaxValue;
        }
        return new PcmClip(samples);
    }
}
