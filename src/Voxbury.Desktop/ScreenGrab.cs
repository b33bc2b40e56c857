using System.Runtime.InteropServices;
using Raylib_cs;
using Voxbury.Engine;

namespace Voxbury.Desktop;

/// <summary>Reads the frame just drawn (before it is shown) and writes it as PNG; answers the game's capture requests.</summary>
static unsafe class ScreenGrab
{
    /// <summary>
    /// The frame as drawn so far, the centred square when <paramref name="square"/>, written to <paramref name="pngPath"/>.
    /// Call between drawing and EndDrawing. The PNG path in the answer is null when the file could not be written.
    /// </summary>
    public static CapturedImage Capture(bool square, string pngPath)
    {
        // Batched 2D drawing is only on the screen once flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (square)
            {
                var side = Math.Min(image.Width, image.Height);
                Raylib.ImageCrop(ref image, new Rectangle((image.Width - side) / 2, (image.Height - side) / 2, side, side));
            }
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            Marshal.Copy((IntPtr)image.Data, rgba, 0, rgba.Length);
            string? written = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
                if (Raylib.ExportImage(image, pngPath))
                {
                    written = pngPath;
                }
                else
                {
                    Log.Write("screen capture: could not write " + pngPath);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Write("screen capture: could not write " + pngPath + ": " + e.Message);
            }
            return new CapturedImage(image.Width, image.Height, rgba, written);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Answers every capture the game asked for this frame, each into its own file in the data folder.</summary>
    public static void AnswerPending()
    {
        if (!ScreenCapture.HasPending)
        {
            return;
        }
        var ticks = GameClock.UtcNow.Ticks;
        var requests = ScreenCapture.TakePending();
        for (var i = 0; i < requests.Length; i++)
        {
            var name = requests.Length == 1 ? $"capture-{ticks}.png" : $"capture-{ticks}-{i}.png";
            var image = Capture(requests[i].square, Path.Combine(DataFolder.path, name));
            try
            {
                requests[i].onCaptured(image);
            }
            catch (Exception e)
            {
                Log.Write("screen capture: the receiver failed: " + e.Message);
            }
        }
    }

    /// <summary>F12: the whole window as "screenshot-&lt;UTC time&gt;.png" in the data folder.</summary>
    public static void SaveScreenshot()
    {
        var path = Path.Combine(DataFolder.path, "screenshot-" + GameClock.UtcNow.ToString("yyyyMMdd-HHmmss") + ".png");
        var image = Capture(false, path);
        if (image.pngPath != null)
        {
            Log.Write("screenshot saved: " + image.pngPath);
        }
    }
}
