using System.Diagnostics;
using Raylib_cs;
using Voxbury.Engine.UI;
using Voxbury.Game;
using Voxbury.Game.State;

namespace Voxbury.Desktop;

/// <summary>
/// What the interface alone costs a frame at a window size: a started game's HUD drawn over a plain background, timed
/// against the same frames without it, and the layout pass on its own. The clock starts at a fixed moment, so the HUD
/// shows the same thing on every run and its pictures (optionally saved as PNG) can be compared pixel by pixel.
/// </summary>
static class HudBench
{
    // Long enough for the glyph atlases, the JIT's second tier and the driver's caches to settle.
    const int WarmupFrames = 300;
    const int MeasuredFrames = 600;

    static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    static readonly Color Background = new(90, 140, 190, 255);

    readonly record struct Result(double seconds, double cpuSeconds);

    public static int Run(int width, int height, string? screenshot = null)
    {
        if (!Display.Available())
        {
            Console.Error.WriteLine(Display.NoDisplayMessage);
            return 2;
        }
        BenchWindow.Run(Start, TimeSpan.Zero, width, height, inWindow: false, stage =>
        {
            GameHost.Boot(autoplay: false);
            DrawBench.StepUntilCityStarted(stage);
            // Past the tutorial, which would otherwise open its next page as the welcome closes.
            Player.tutStep = -1;
            stage.CloseEverything();
            var bare = Measure(stage, (_, _) => { });
            var layout = Measure(stage, (_, _) => UIDrawList.Build());
            var hud = Measure(stage, stage.ui.Draw);
            if (screenshot != null)
            {
                stage.FrameOver(Background, stage.ui.Draw, screenshot);
            }
            Report(width, height, bare, layout, hud);
        });
        return 0;
    }

    static void Report(int width, int height, Result bare, Result layout, Result hud)
    {
        static double PerFrame(double seconds) => seconds * 1000 / MeasuredFrames;
        Console.WriteLine($"hud {width}x{height}: {PerFrame(hud.seconds - bare.seconds):F2} ms/frame"
            + $" ({PerFrame(hud.cpuSeconds - bare.cpuSeconds):F2} ms of processor time/frame;"
            + $" of it layout and draw list {PerFrame(layout.seconds - bare.seconds):F2} ms, {PerFrame(layout.cpuSeconds - bare.cpuSeconds):F2} ms of processor time)"
            + $" [frames {PerFrame(hud.seconds):F2} ms with the HUD, {PerFrame(bare.seconds):F2} ms without]");
    }

    /// <summary>Frames of the game drawn by <paramref name="draw"/> (given the target's size) over the background.</summary>
    static Result Measure(BenchStage stage, Action<int, int> draw)
    {
        var watch = new Stopwatch();
        using var self = Process.GetCurrentProcess();
        var cpu = TimeSpan.Zero;
        for (var f = 0; f < WarmupFrames + MeasuredFrames; f++)
        {
            if (f == WarmupFrames)
            {
                watch.Start();
                self.Refresh();
                cpu = self.TotalProcessorTime;
            }
            stage.FrameOver(Background, draw);
        }
        watch.Stop();
        self.Refresh();
        return new Result(watch.Elapsed.TotalSeconds, (self.TotalProcessorTime - cpu).TotalSeconds);
    }
}
