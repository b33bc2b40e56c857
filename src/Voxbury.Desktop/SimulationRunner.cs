using System.Diagnostics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.UI;

namespace Voxbury.Desktop;

/// <summary>
/// The balance simulation: a fresh game in one city plays itself on a fixed clock until the
/// population goal, then the completion report goes to standard output. The player's save is never touched.
/// </summary>
static class SimulationRunner
{
    const long MaxFrames = 200_000_000;

    public static int Run(GameOptions options)
    {
        Application.isHeadless = true;
        var scratch = Directory.CreateTempSubdirectory("voxbury-sim-");
        try
        {
            DataFolder.Use(scratch.FullName);
            return Simulate(options.simulate);
        }
        finally
        {
            // A save still being written would put the folder back.
            PlayerPrefs.Flush();
            scratch.Delete(true);
        }
    }

    static int Simulate(int city)
    {
        var clock = new ManualClock(GameClock.UtcNow, GameClock.current.UtcOffset);
        GameClock.Use(clock);
        GameHost.Boot(autoplay: false);
        StepUntilCityStarted(clock);
        Player.tutStep = -1;
        if (city != Player.cityLvl)
        {
            City.JumpTo(city);
            StepUntilCityStarted(clock);
        }
        var sim = City.instance!;
        ZoneForSale(sim);
        string? report = null;
        City.AUTOCompleted = (title, body) => report = title + "\n" + body;
        City.AUTOSTARTTIME = GameClock.Now;
        City.AUTOMATE = true;
        var wall = Stopwatch.StartNew();
        var lastLine = wall.Elapsed;
        for (long frame = 0; report == null && frame < MaxFrames; frame++)
        {
            Step(clock);
            if (wall.Elapsed - lastLine >= TimeSpan.FromSeconds(2))
            {
                lastLine = wall.Elapsed;
                Console.WriteLine(ProgressLine(sim));
            }
        }
        if (report == null)
        {
            Console.WriteLine("simulation stopped without reaching the goal: " + ProgressLine(sim));
            return 1;
        }
        Console.WriteLine(report);
        Console.WriteLine(ProgressLine(sim));
        return 0;
    }

    /// <summary>
    /// The layout's normal lots carry no zones of their own; the authoring pass gives them the zones a shipped layout
    /// would have, which the simulation buys as they stand.
    /// </summary>
    internal static void ZoneForSale(City city)
    {
        city.SetZones(32);
        city.SetZones(64);
    }

    // The city gathers its lots on its first frame, the one after it is created.
    internal static void StepUntilCityStarted(ManualClock clock)
    {
        do
        {
            Step(clock);
        }
        while (City.instance == null || City.instance.lots.Length == 0);
    }

    internal static void Step(ManualClock clock)
    {
        var dt = 1f / Time.targetFrameRate;
        clock.Advance(TimeSpan.FromSeconds(dt));
        InputFeed.BeginFrame();
        Scene.Step(dt);
    }

    internal static string ProgressLine(City city)
    {
        var simSeconds = (long)(GameClock.Now - City.AUTOSTARTTIME).TotalSeconds;
        var goal = City.popLimits[Player.cityLvl - 1];
        return "sim " + QMUtils.secondsToString(simSeconds) + "  population " + city.GetPopulation() + "/" + goal
            + "  coins " + Hud.Amount(Player.coins)
            + "  purchases " + City.AUTOInteractions
            + "  vehicles " + City.carsUnlocked + "/" + City.planesUnlocked + "/" + City.boatsUnlocked
            + " (" + city.roadCars.Count + " cars on the road)";
    }
}
