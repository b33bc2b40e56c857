using Raylib_cs;
using Voxbury.Engine;
using Voxbury.Game;

namespace Voxbury.Desktop;

/// <summary>
/// The stage the drawing benches share: a fresh game on a scratch data folder and a manual clock, in a window of the
/// measured size or a small one whose frames go into an off-screen target of that size, all put back afterwards. The
/// player's save is never touched.
/// </summary>
static class BenchWindow
{
    /// <summary>Runs <paramref name="body"/> on a new stage; false when the screen cannot hold a window of the asked size.</summary>
    public static bool Run(DateTime utcStart, TimeSpan utcOffset, int width, int height, bool inWindow, Action<BenchStage> body)
    {
        var scratch = Directory.CreateTempSubdirectory("voxbury-bench-");
        try
        {
            GameReset.All();
            DataFolder.Use(scratch.FullName);
            var clock = new ManualClock(utcStart, utcOffset);
            GameClock.Use(clock);
            Application.isHeadless = false;
            // Off screen the window stays small: the figures come from the target, whatever the screen's size.
            using var window = inWindow ? GameWindow.Open(width, height, resizable: false) : GameWindow.Open(Math.Min(width, 360), Math.Min(height, 640), resizable: false);
            if (inWindow && (GameWindow.width != width || GameWindow.height != height))
            {
                Console.Error.WriteLine($"voxbury: the screen holds a window of {GameWindow.width}x{GameWindow.height}, not {width}x{height}"
                    + " (under xvfb-run: -s \"-screen 0 1280x2048x24\")");
                return false;
            }
            Raylib.SetTargetFPS(0);
            using var stage = new BenchStage(window, clock, width, height, inWindow);
            body(stage);
            return true;
        }
        finally
        {
            GameReset.All();
            DataFolder.Reset();
            GameClock.UseSystem();
            // A save still being written would put the folder back.
            PlayerPrefs.Flush();
            scratch.Delete(true);
        }
    }
}
