using System.Diagnostics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Desktop;

/// <summary>The game loop with no window: a fixed clock by default (flat out and reproducible) or the real one.</summary>
static class HeadlessRunner
{
    public static int Run(GameOptions options)
    {
        Application.isHeadless = true;
        var fixedStep = options.realClock ? null : FixedStep.Start();
        GameHost.Boot(options.autoplay);
        var frame = 0;
        var pace = Stopwatch.StartNew();
        while (!Application.quitRequested && (options.frames == 0 || frame < options.frames))
        {
            var dt = fixedStep?.Next() ?? WaitForFrame(pace);
            InputFeed.BeginFrame();
            Scene.Step(dt);
            frame++;
            if (frame == 1 && options.city > 0 && options.city != Player.cityLvl)
            {
                City.JumpTo(options.city);
            }
        }
        // Leaving the loop is the game going to the background for good: it saves.
        Scene.SendApplicationPause(true);
        Log.Write("headless run ended after " + frame + " frames: city " + Player.cityLvl + ", "
            + Math.Floor(Player.coins) + " coins, population " + (City.instance?.GetPopulation() ?? 0));
        return 0;
    }

    static float WaitForFrame(Stopwatch pace)
    {
        var dt = 1f / Time.targetFrameRate;
        var wait = dt - pace.Elapsed.TotalSeconds;
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        pace.Restart();
        return dt;
    }
}
