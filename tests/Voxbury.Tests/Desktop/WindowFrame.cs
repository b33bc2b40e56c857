using Raylib_cs;
using Voxbury.Desktop;
using Voxbury.Engine;

namespace Voxbury.Tests.Desktop;

/// <summary>Draws one frame into the open window and reads it back before it is shown: RGBA, rows from the top.</summary>
static class WindowFrame
{
    public static CapturedImage Draw(Action draw)
    {
        var file = Path.Combine(Path.GetTempPath(), "voxbury-frame-" + Environment.ProcessId + ".png");
        Raylib.BeginDrawing();
        draw();
        var shot = ScreenGrab.Capture(false, file);
        Raylib.EndDrawing();
        File.Delete(file);
        return shot;
    }

    public static (byte r, byte g, byte b) Pixel(this CapturedImage image, int x, int y)
    {
        var i = (y * image.width + x) * 4;
        return (image.rgba[i], image.rgba[i + 1], image.rgba[i + 2]);
    }

    /// <summary>Every pixel (top-down x, y) for which <paramref name="match"/> holds.</summary>
    public static List<(int x, int y)> Where(this CapturedImage image, Func<(byte r, byte g, byte b), bool> match)
    {
        var found = new List<(int x, int y)>();
        for (var y = 0; y < image.height; y++)
        {
            for (var x = 0; x < image.width; x++)
            {
                if (match(image.Pixel(x, y)))
                {
                    found.Add((x, y));
                }
            }
        }
        return found;
    }
}
