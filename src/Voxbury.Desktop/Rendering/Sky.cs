using Raylib_cs;

namespace Voxbury.Desktop.Rendering;

/// <summary>The background behind the city: a light blue sky on earth, a near-black one with stars on the moon.</summary>
static class Sky
{
    public static readonly Color earth = new(150, 204, 240, 255);
    public static readonly Color moon = new(8, 9, 20, 255);

    const int StarCount = 220;

    /// <summary>The sky colour of world 0 (earth) or 1 (moon).</summary>
    public static Color ColorOf(int world) => world >= 1 ? moon : earth;

    /// <summary>Clears the screen to the world's sky; the moon also gets its stars, fixed to the screen.</summary>
    public static void Paint(int world, int width, int height)
    {
        Raylib.ClearBackground(ColorOf(world));
        if (world < 1)
        {
            return;
        }
        // A fixed integer hash gives the same stars every frame without a random source.
        var state = 0x9E3779B9u;
        for (var i = 0; i < StarCount; i++)
        {
            state = state * 1664525u + 1013904223u;
            var x = (int)(state % (uint)Math.Max(width, 1));
            state = state * 1664525u + 1013904223u;
            var y = (int)(state % (uint)Math.Max(height, 1));
            state = state * 1664525u + 1013904223u;
            var bright = (byte)(110 + state % 140);
            var size = state % 9 == 0 ? 2 : 1;
            Raylib.DrawRectangle(x, y, size, size, new Color(bright, bright, (byte)Math.Min(255, bright + 20), (byte)255));
        }
    }
}
