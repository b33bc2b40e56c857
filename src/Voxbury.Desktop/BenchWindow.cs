using Raylib_cs;
using Voxbury.Desktop.Interface;
using Voxbury.Engine;
using Voxbury.Game;

namespace Voxbury.Desktop;

/// <summary>
/// The stage the drawing benches share: a fresh game on a scratch data folder and a manual clock, a small window
/// whose frames go into an off-screen target of the measured size, all put back afterwards. The player's save is
/// never touched.
/// </summary>
static class BenchWindow
{
    public static void Run(DateTime utcStart, TimeSpan utcOffset, int width, int height,
        Action<ManualClock, InterfaceRenderer, RenderTexture2D, GameWindow> body)
    {
        var scratch = Directory.CreateTempSubdirectory("voxbury-bench-");
        try
        {
            GameReset.All();
            DataFolder.Use(scratch.FullName);
            var clock = new ManualClock(utcStart, utcOffset);
            GameClock.Use(clock);
            Application.isHeadless = false;
            // The window stays small: the figures come from the target, so they do not depend on the screen's size.
            using var window = GameWindow.Open(Math.Min(width, 360), Math.Min(height, 640), resizable: false);
            using var ui = new InterfaceRenderer(window.renderer);
            Raylib.SetTargetFPS(0);
            var target = Raylib.LoadRenderTexture(width, height);
            try
            {
                body(clock, ui, target, window);
            }
            finally
            {
                Raylib.UnloadRenderTexture(target);
            }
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
