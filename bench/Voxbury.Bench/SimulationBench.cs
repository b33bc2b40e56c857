/*
 * Builds one full city in a temporary folder, then times frames, saves and loads on it without a
 * window and prints the figures. Setup leaves the city in the game's static state, which the
 * Measure methods share instead of taking it as an argument, so it must run first. Their order
 * counts too: MeasureLoad parses the text that MeasureSave last stored. Step is how game time
 * moves here, so the game runs as fast as the machine allows while its clock advances a thirtieth
 * of a second a frame.
 */
using System.Diagnostics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Bench;

/// <summary>
/// The largest city with every normal lot owned and built at level 30 and every vehicle unlocked and on its way:
/// frame rate, save and load times, memory.
/// </summary>
static class SimulationBench
{
    const int Level = 30;

    public static void Run(bool quick)
    {
        var folder = Directory.CreateTempSubdirectory("voxbury-bench-");
        try
        {
            var city = Setup(folder.FullName);
            Console.WriteLine($"city {Player.cityLvl} ({City.cityNames[Player.cityLvl - 1]}): {city.lots.Length} lots, population {city.GetPopulation():N0},"
                + $" {city.roadCars.Count} cars, {city.airPlanes.Count} planes, {city.boats.Count} boats");
            MeasureFrames(quick ? 2_000 : 20_000);
            MeasureSave(quick ? 50 : 300);
            MeasureLoad(quick ? 20 : 100);
            Console.WriteLine($"resident memory: {Process.GetCurrentProcess().WorkingSet64 / (1024 * 1024)} MiB");
        }
        finally
        {
            // Flush waits for writes still queued, so that none arrives after the folder is gone.
            PlayerPrefs.Flush();
            folder.Delete(true);
        }
    }

    /// <summary>
    /// The static state is cleared and pointed at the temporary folder and the manual clock before
    /// Boot, so that the game starts on them. Step casts the current clock to ManualClock and would
    /// throw on another kind.
    /// </summary>
    static City Setup(string folder)
    {
        GameReset.All();
        PlayerPrefs.ResetForTests(folder);
        GameClock.Use(new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)));
        GameHost.Boot(autoplay: false);
        Step();
        City.JumpTo(LargestCity());
        Step();
        var city = City.instance!;
        var zones = new[] { ZoneType.Residential, ZoneType.Business, ZoneType.Service };
        var i = 0;
        foreach (var lot in city.lots.Where(l => !l.IsSpecial()))
        {
            // The index advances for normal lots alone, so the zones stay evenly spread:
            // Residential, Business, Service, then Residential again for the fourth. The type must
            // be set before randInfo below, which picks the building by it.
            lot.type = zones[i++ % 3];
            lot.lotLvl = Level;
            lot.MakeEmpty();
            lot.SetBuilding(BuildingDefs.randInfo(lot.lotSize, lot.type, Level, null));
            lot.constructTime = GameClock.Now;
        }
        // The loop wrote the lots directly, so the totals drawn from them are worked out again
        // here.
        city.RecountOwnedLots();
        City.CalculateZoneDemands();
        Player.taps = 1;
        City.carsUnlocked = CarDefs.infos.Count;
        City.planesUnlocked = PlaneDefs.infos.Count;
        City.boatsUnlocked = BoatDefs.infos.Count;
        // Past the three seconds after a start in which saving is refused, and until every vehicle is out.
        for (var s = 0; s < 4 * 30 || (s < 100_000 && !AllVehiclesOut(city)); s++)
        {
            // Runs at least 120 frames, four seconds of game time, and at most 100,000, about 55
            // minutes. At that cap the city is returned as it stands, and the counts printed by
            // Run show what is out.
            Step();
        }
        return city;
    }

    /// <summary>
    /// A missing air or boat lot makes its condition true, so such a city doesn't hold Setup's wait
    /// until the cap.
    /// </summary>
    static bool AllVehiclesOut(City city) =>
        city.roadCars.Count == City.MaxRoadCars
        && (city.airLot == null || city.airPlanes.Count == City.planesUnlocked)
        && (city.boatLot == null || city.boats.Count == City.boatsUnlocked);

    /// <summary>
    /// Only a strictly larger count replaces the best, so a tie goes to the lower number: 40, 55
    /// and 55 lots give city 2. A layout that doesn't load counts as zero lots.
    /// </summary>
    static int LargestCity()
    {
        var best = 1;
        var most = 0;
        for (var c = 1; c <= 16; c++)
        {
            var lots = Voxbury.Game.World.CityLayout.Load(c)?.lots.Count ?? 0;
            if (lots > most)
            {
                (best, most) = (c, lots);
            }
        }
        return best;
    }

    static void Step()
    {
        ((ManualClock)GameClock.current).Advance(TimeSpan.FromSeconds(1 / 30.0));
        InputFeed.BeginFrame();
        Scene.Step(1 / 30f);
    }

    static void MeasureFrames(int frames)
    {
        // A tenth as many frames run untimed first, 200 for 2,000, so that compiling and first use
        // stay out of the figures.
        for (var i = 0; i < frames / 10; i++)
        {
            Step();
        }
        // Counts this thread alone, so what the disk writer allocates during a save is not in the
        // average.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The bytes per frame are an integer division, rounded down: 1,999 bytes over 2,000 frames
        // print as 0.
        Console.WriteLine($"headless frames: {frames / watch.Elapsed.TotalSeconds:N0} frames/s ({watch.Elapsed.TotalMicroseconds / frames:N1} µs/frame, {allocated / frames:N0} bytes allocated/frame on average; target ≥ 20,000 frames/s)");
        MeasureFrameAllocations(frames);
    }

    /// <summary>
    /// Steady state is a frame that neither saves (one in 900: every 30 s at 30 frames/s) nor changes what a label
    /// prints (a new text is a new string): those must allocate nothing. The others are shown apart: the frames whose
    /// labels changed, and the save on the frame and on the disk writer's thread.
    /// </summary>
    static void MeasureFrameAllocations(int frames)
    {
        long steadyBytes = 0;
        long saveBytes = 0;
        var steadyFrames = 0;
        var quietFrames = 0;
        var saves = 0;
        var allThreads = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < frames; i++)
        {
            var lastSave = Player.LastSaveTicks;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            // A changed save time is the sign that this frame saved; its bytes are then kept out
            // of the steady figures.
            if (Player.LastSaveTicks != lastSave)
            {
                saves++;
                saveBytes += used;
            }
            else
            {
                steadyFrames++;
                steadyBytes += used;
                quietFrames += used == 0 ? 1 : 0;
            }
        }
        // The writer must have finished before the total is read, or part of its work would be
        // missing from the subtraction below.
        PlayerPrefs.Flush();
        // What is left of the whole process's allocations once the measured frames are taken off:
        // 5,000,000 in all, less 200,000 steady and 1,800,000 in saves, leaves 3,000,000 for the
        // writer.
        var writer = GC.GetTotalAllocatedBytes(precise: true) - allThreads - steadyBytes - saveBytes;
        var labelFrames = steadyFrames - quietFrames;
        Console.WriteLine($"allocated in steady state: 0 bytes in {quietFrames:N0} of {steadyFrames:N0} frames without a save (target 0);"
            + $" {labelFrames:N0} frames changed a label's text, {steadyBytes / Math.Max(1, labelFrames):N0} bytes each ({(double)steadyBytes / steadyFrames:N1} bytes/frame over all frames without a save)");
        Console.WriteLine($"each periodic save (every {Player.AutosaveTicks / TimeSpan.TicksPerSecond} s, {saves} in these frames): {saveBytes / Math.Max(1, saves) / 1024.0:N0} KiB on the frame, {writer / Math.Max(1, saves) / 1024.0:N0} KiB on the disk writer's thread");
    }

    static void MeasureSave(int runs)
    {
        // Warmed up well past the JIT's tiers, so that the figures hold from one run to the next.
        for (var i = 0; i < runs; i++)
        {
            Player.Save();
            PlayerPrefs.Flush();
        }
        var frame = new List<double>(runs);
        var disk = new List<double>(runs);
        for (var i = 0; i < runs; i++)
        {
            // Changes the saved state, so that each run has a new text to write.
            Player.taps++;
            var start = Stopwatch.GetTimestamp();
            if (!Player.Save())
            {
                Console.WriteLine("save refused: figures invalid");
                return;
            }
            // Splits one save in two: up to here is what the frame pays, and from here to the end
            // of Flush is the wait for the disk.
            var queued = Stopwatch.GetTimestamp();
            PlayerPrefs.Flush();
            frame.Add(Stopwatch.GetElapsedTime(start, queued).TotalMilliseconds);
            disk.Add(Stopwatch.GetElapsedTime(queued).TotalMilliseconds);
        }
        var size = PlayerPrefs.GetString(Player.SaveKey).Length;
        Console.WriteLine($"save on the frame (snapshot, JSON, read-back validation, preference file text): {Figures(frame)} ({size:N0} characters; target < 2 ms)");
        Console.WriteLine($"save's disk write off the frame (atomic, file and folder flushed): {Figures(disk)}");
    }

    static void MeasureLoad(int runs)
    {
        // Fetched once, so that the lookup is not part of the load times.
        var text = PlayerPrefs.GetString(Player.SaveKey);
        for (var i = 0; i < runs; i++)
        {
            Load(text);
        }
        var times = new List<double>(runs);
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Load(text);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Console.WriteLine($"load (parse, rebuild the city, apply its lots, its first frame): {Figures(times)} (target < 10 ms)");
    }

    static void Load(string text)
    {
        Player.LoadState(GameState.FromJson(text)!);
        // The first frame on the loaded state belongs to the load and is timed with it.
        Step();
    }

    /// <summary>Median with the quickest and the 90th percentile: one slow run (a collection, the machine busy) moves the mean, not these.</summary>
    static string Figures(List<double> ms)
    {
        // Sorts the caller's list in place. It must not be empty; with 20 values the median is
        // index 10 and the 90th percentile index 18.
        ms.Sort();
        return $"median {ms[ms.Count / 2]:N2} ms (fastest {ms[0]:N2}, 90th percentile {ms[ms.Count * 9 / 10]:N2})";
    }
}
