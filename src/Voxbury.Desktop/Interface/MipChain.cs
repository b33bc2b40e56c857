using System.Numerics;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// The mip levels a texture's mipmap generation would make, computed on the processor: each level the mean of the
/// 2 × 2 texels above it (of two once a side is down to one), down to 1 × 1, every channel alike. The software
/// driver compiles a shader for its first mipmap generation, which takes longer than the whole chain does here.
/// </summary>
static class MipChain
{
    /// <summary>How many levels a <paramref name="width"/> × <paramref name="height"/> texture has, itself included.</summary>
    public static int Levels(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>
    /// The texels of <paramref name="top"/> followed by every smaller level. Both sides must be powers of two, so that
    /// every level halves evenly.
    /// </summary>
    public static MipLevels Build(ReadOnlySpan<byte> top, int width, int height, int channels)
    {
        if (!BitOperations.IsPow2(width) || !BitOperations.IsPow2(height) || channels <= 0 || top.Length != width * height * channels)
        {
            throw new ArgumentException($"a {width} x {height} texture of {channels} channels cannot hold {top.Length} bytes halving evenly");
        }
        var total = 0;
        for (var level = 0; level < Levels(width, height); level++)
        {
            total += Math.Max(1, width >> level) * Math.Max(1, height >> level) * channels;
        }
        var levels = new MipLevels(width, height, total);
        var chain = levels.texels;
        top.CopyTo(chain);
        var from = 0;
        for (int w = width, h = height; w > 1 || h > 1; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            var to = from + w * h * channels;
            Halve(chain.Slice(from, w * h * channels), w, h, channels, chain[to..]);
            from = to;
        }
        return levels;
    }

    // Across the row first, then down, each mean rounded half up, as the driver's filtering rounds: the levels come
    // out exactly as its own would.
    static int Mean(int a, int b) => (a + b + 1) >> 1;

    static void Halve(ReadOnlySpan<byte> source, int width, int height, int channels, Span<byte> target)
    {
        var stepX = width > 1 ? 2 : 1;
        var stepY = height > 1 ? 2 : 1;
        var row = width * channels;
        var next = 0;
        for (var y = 0; y < height; y += stepY)
        {
            for (var x = 0; x < width; x += stepX)
            {
                for (var c = 0; c < channels; c++)
                {
                    var at = y * row + x * channels + c;
                    var upper = Mean(source[at], source[at + (stepX - 1) * channels]);
                    var lower = Mean(source[at + (stepY - 1) * row], source[at + (stepY - 1) * row + (stepX - 1) * channels]);
                    target[next++] = (byte)Mean(upper, lower);
                }
            }
        }
    }
}
