using System.Numerics;
using Raylib_cs;
using Voxbury.Desktop;
using Voxbury.Desktop.Interface;

namespace Voxbury.Tests.Desktop;

[Collection(WindowCollection.Name)]
public sealed class MipChainTests
{
    // Each case: a texture's size and channels, its texels, and the whole chain that follows from them.
    [Theory]
    [InlineData(1, 1, 1, new byte[] { 7 }, new byte[] { 7 })]
    // Across the row first, then down, each half rounded up: (0 + 255) / 2 rounds to 128, (128 + 255) / 2 to 192.
    [InlineData(2, 2, 1, new byte[] { 0, 255, 255, 255 }, new byte[] { 0, 255, 255, 255, 192 })]
    // One texel high: only neighbours along the row are averaged, channel by channel.
    [InlineData(4, 1, 2, new byte[] { 10, 200, 20, 100, 1, 0, 2, 0 }, new byte[] { 10, 200, 20, 100, 1, 0, 2, 0, 15, 150, 2, 0, 9, 75 })]
    // One texel wide: only neighbours down the column.
    [InlineData(1, 2, 1, new byte[] { 3, 4 }, new byte[] { 3, 4, 4 })]
    public void EachLevelFollowsFromTheOneAbove(int width, int height, int channels, byte[] top, byte[] chain)
    {
        using var levels = MipChain.Build(top, width, height, channels);
        Assert.Equal(chain, levels.texels.ToArray());
    }

    [Theory]
    [InlineData(3, 2, 1, 6)]
    [InlineData(4, 4, 1, 15)]
    [InlineData(2, 2, 0, 0)]
    public void ASizeThatDoesNotHalveEvenlyOrTexelsThatDoNotFillItAreRefused(int width, int height, int channels, int bytes)
    {
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[bytes], width, height, channels));
    }

    // The point of the chain: a texture uploaded with it draws, at every size, exactly as one the driver mipmapped.
    [WindowFact]
    public void ATextureWithTheChainDrawsAsOneTheDriverMipmapped()
    {
        const int Side = 64;
        var random = new Random(20);
        var texels = new byte[Side * Side * 4];
        random.NextBytes(texels);
        using var window = GameWindow.Open(400, 200, resizable: false);
        var blank = Raylib.GenImageColor(Side, Side, Color.Black);
        var driver = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.UpdateTexture(driver, texels);
        Raylib.GenTextureMipmaps(ref driver);
        Raylib.SetTextureFilter(driver, TextureFilter.Trilinear);
        Texture2D chained;
        using (var levels = MipChain.Build(texels, Side, Side, 4))
        {
            chained = levels.Upload(PixelFormat.UncompressedR8G8B8A8);
        }
        Assert.Equal(driver.Mipmaps, chained.Mipmaps);

        var shot = WindowFrame.Draw(() =>
        {
            Raylib.ClearBackground(Color.Black);
            var x = 0f;
            foreach (var size in new[] { 48f, 23f, 11f, 5f, 2f, 1f })
            {
                Raylib.DrawTexturePro(driver, new Rectangle(0, 0, Side, Side), new Rectangle(x, 0, size, size), Vector2.Zero, 0, Color.White);
                Raylib.DrawTexturePro(chained, new Rectangle(0, 0, Side, Side), new Rectangle(x, 100, size, size), Vector2.Zero, 0, Color.White);
                x += 60;
            }
        });
        Raylib.UnloadTexture(driver);
        Raylib.UnloadTexture(chained);

        var differing = 0;
        for (var y = 0; y < 50; y++)
        {
            for (var px = 0; px < 360; px++)
            {
                differing += shot.Pixel(px, y) == shot.Pixel(px, y + 100) ? 0 : 1;
            }
        }
        Assert.Equal(0, differing);
        Assert.NotEqual((0, 0, 0), ((int, int, int))shot.Pixel(3, 3));
    }
}
