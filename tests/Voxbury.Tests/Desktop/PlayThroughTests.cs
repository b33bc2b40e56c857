using System.Text.Json;
using Voxbury.Game.Cities;

namespace Voxbury.Tests.Desktop;

/// <summary>
/// A new player's first minutes, played through the real window with taps: buy a lot, build, open the built lot,
/// think better of bulldozing it, quit, and find the same city on the next start; and, from saves, buying cars and
/// tapping one carrying a coin, missions, boosts and upgrades. The screenshots stay as artefacts.
/// </summary>
[Collection(GameWindowCollection.Name)]
public sealed class PlayThroughTests : IDisposable
{
    const string Lot = "lot_8_3";
    const string ParkingLot = "lot_10_5";

    /// <summary>A new game opens on the tutorial's welcome, and closing it shows the next page: both read and closed.</summary>
    const string CloseTheFirstPages = """
        tap-button tutOkButton
        wait 20
        tap-button tutOkButton
        wait 20
        """;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts from an empty directory,
    /// without a saved city; Dispose removes it together with the scripts and state files.
    /// </summary>
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("voxbury-play-");
    readonly string artefacts = Path.Combine(AppContext.BaseDirectory, "play-through");

    public PlayThroughTests() => Directory.CreateDirectory(artefacts);

    public void Dispose() => data.Delete(true);

    [WindowFact]
    public void ANewPlayerBuysBuildsAndComesBackToTheSameCity()
    {
        Assert.True(WindowFactAttribute.HasDisplay, "CI is set but there is no display: run the tests under xvfb-run");
        var first = Play("first", $"""
            wait 45
            {CloseTheFirstPages}
            state {State("start")}
            screenshot {Shot("1-start")}
            tap-lot {Lot}
            wait 15
            state {State("empty-panel")}
            screenshot {Shot("2-empty-lot-panel")}
            tap-button zone0
            wait 15
            state {State("bought")}
            screenshot {Shot("3-bought")}
            wait 150
            tap-button tutOkButton
            wait 20
            tap-button buildButton
            wait 20
            screenshot {Shot("4-building")}
            wait 130
            state {State("built")}
            tap-lot {Lot}
            wait 15
            screenshot {Shot("5-built-lot-panel")}
            tap-button bulldozeButton
            wait 15
            state {State("asked")}
            screenshot {Shot("6-bulldoze-dialog")}
            tap-button leftButtonObj
            wait 20
            state {State("kept")}
            back
            wait 15
            state {State("closed")}
            quit
            """);
        Assert.True(first.exitCode == 0, first.ToString());

        var start = Read("start");
        Assert.Equal(50000, start.GetProperty("coins").GetDouble());
        Assert.Equal("EmptyFocus", Read("empty-panel").GetProperty("panel").GetString());

        var bought = Read("bought");
        // The first lot costs 2000; the construction it starts has already earned a few coins since.
        Assert.InRange(bought.GetProperty("coins").GetDouble(), 48000, 48100);
        var lot = LotIn(bought);
        Assert.Equal(2, lot.GetProperty("level").GetInt32());
        Assert.Equal("Residential", lot.GetProperty("zone").GetString());
        Assert.Equal(JsonValueKind.Null, bought.GetProperty("panel").ValueKind);

        var built = LotIn(Read("built"));
        Assert.True(built.GetProperty("level").GetInt32() >= 3, "the Build press did not raise the lot: " + built);
        Assert.True(built.GetProperty("built").GetBoolean(), "the construction never finished: " + built);

        Assert.NotEqual(JsonValueKind.Null, Read("asked").GetProperty("dialog").ValueKind);
        var kept = Read("kept");
        Assert.Equal(JsonValueKind.Null, kept.GetProperty("dialog").ValueKind);
        Assert.True(LotIn(kept).GetProperty("built").GetBoolean(), "cancelling the bulldozer still emptied the lot");
        Assert.Equal(JsonValueKind.Null, Read("closed").GetProperty("panel").ValueKind);

        var second = Play("second", $"""
            wait 45
            state {State("again")}
            screenshot {Shot("7-next-start")}
            quit
            """);
        Assert.True(second.exitCode == 0, second.ToString());
        var again = LotIn(Read("again"));
        var before = LotIn(Read("closed"));
        Assert.Equal(before.GetProperty("level").GetInt32(), again.GetProperty("level").GetInt32());
        Assert.Equal(before.GetProperty("fab").GetString(), again.GetProperty("fab").GetString());
        Assert.Equal("Residential", again.GetProperty("zone").GetString());
    }

    [WindowFact]
    public void TheWheelZoomsAndADragPans()
    {
        Assert.True(WindowFactAttribute.HasDisplay, "CI is set but there is no display: run the tests under xvfb-run");
        var run = Play("camera", $"""
            wait 30
            {CloseTheFirstPages}
            state {State("before")}
            wheel -2 270 480
            state {State("zoomed")}
            drag 270 300 270 700 8
            wait 30
            state {State("dragged")}
            quit
            """);
        Assert.True(run.exitCode == 0, run.ToString());
        var (before, zoomed, dragged) = (Read("before"), Read("zoomed"), Read("dragged"));
        // Two notches towards the player zoom out by the pinch's factor for each (the start view is close to the nearest zoom).
        Assert.Equal(before.GetProperty("zoom").GetDouble() * 1.25 * 1.25, zoomed.GetProperty("zoom").GetDouble(), 1);
        var (x0, z0) = LookingAt(zoomed);
        var (x1, z1) = LookingAt(dragged);
        Assert.True(Math.Abs(x1 - x0) + Math.Abs(z1 - z0) > 20, $"the drag did not move the view: ({x0}, {z0}) then ({x1}, {z1})");
        Assert.Equal(zoomed.GetProperty("zoom").GetDouble(), dragged.GetProperty("zoom").GetDouble(), 3);
    }

    /// <summary>
    /// A player who bought "Road to Riches" seven times, so that a car grows a bonus every two seconds rather than every
    /// thirty and the tap need not wait long, buys two cars in the car list and taps one carrying a coin.
    /// </summary>
    [WindowFact]
    public void APlayerBuysCarsAndCollectsACoinFromOne()
    {
        Assert.True(WindowFactAttribute.HasDisplay, "CI is set but there is no display: run the tests under xvfb-run");
        StartFrom(new { pCoins = 50000.0, pBux = 0.0, pCityLvl = 1, pTaps = 3, cLots = new { }, uCounts = new { eccrate = 7 } });
        var run = Play("traffic", $"""
            wait 45
            tap-lot {ParkingLot}
            wait 15
            state {State("list")}
            screenshot {Shot("traffic-1-car-list")}
            tap-button button
            wait 10
            tap-button button
            wait 10
            state {State("bought")}
            screenshot {Shot("traffic-2-bought")}
            back
            wait 30
            tap-car
            wait 5
            state {State("tapped")}
            screenshot {Shot("traffic-3-coin-tapped")}
            quit
            """);

        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Equal("Car List", Read("list").GetProperty("panel").GetString());
        var bought = Read("bought");
        Assert.Equal(2, bought.GetProperty("carsUnlocked").GetInt32());
        // The first two cars' prices, with a few coins earned meanwhile.
        Assert.InRange(bought.GetProperty("coins").GetDouble(), 50000 - City.CarCost(0) - City.CarCost(1), 50000 - City.CarCost(0) - City.CarCost(1) + 100);
        var tapped = Read("tapped");
        // A coin adds one to the piggy bank, a bux its own worth: either way the tap collected a bonus.
        Assert.True(tapped.GetProperty("pig").GetDouble() >= 1, "no coin car was tapped: " + tapped);
        Assert.True(tapped.GetProperty("roadCars").GetInt32() >= 1);
    }

    /// <summary>
    /// A player with 80 bux buys two cars, collects the first mission, buys a fast forward, starts Double Time through
    /// the video agreement and buys an upgrade in each tab; all of it is still there on the next start.
    /// </summary>
    [WindowFact]
    public void AMissionABoostAndAnUpgradeInEachTabSurviveARestart()
    {
        Assert.True(WindowFactAttribute.HasDisplay, "CI is set but there is no display: run the tests under xvfb-run");
        StartFrom(new { pCoins = 50000.0, pBux = 80.0, pCityLvl = 1, pTaps = 3, cLots = new { } });
        var first = Play("boosts", $"""
            wait 45
            tap-lot {ParkingLot}
            wait 15
            tap-button button
            wait 10
            tap-button button
            wait 10
            back
            wait 20
            tap-button missionButton
            wait 15
            screenshot {Shot("boosts-1-mission")}
            tap-button collectButton
            wait 15
            state {State("collected")}
            back
            wait 15
            tap-button boostsButton
            wait 15
            screenshot {Shot("boosts-2-boosts")}
            tap-button ff1Button
            wait 10
            tap-button doubleTimeButton
            wait 15
            tap-button rightButtonObj
            wait 20
            state {State("boosted")}
            tap-button upgradesButton
            wait 20
            tap-button buy_ltax0
            wait 10
            screenshot {Shot("boosts-3-city-upgrades")}
            tap-button gameTab
            wait 20
            tap-button buy_ebmult
            wait 10
            screenshot {Shot("boosts-4-game-upgrades")}
            state {State("bought")}
            back
            wait 15
            quit
            """);
        Assert.True(first.exitCode == 0, first.ToString());

        var collected = Read("collected");
        Assert.Equal("tut3", collected.GetProperty("mission").GetString());
        Assert.Equal(90, collected.GetProperty("bux").GetDouble());
        var boosted = Read("boosted");
        Assert.Equal(40, boosted.GetProperty("bux").GetDouble());
        Assert.InRange(boosted.GetProperty("boostLeft").GetDouble(), 590, 600);
        var bought = Read("bought").GetProperty("upgrades");
        Assert.Equal((1, 1), (bought.GetProperty("ltax0").GetInt32(), bought.GetProperty("ebmult").GetInt32()));

        var second = Play("boosts-again", $"""
            wait 45
            state {State("boosts-again")}
            quit
            """);
        Assert.True(second.exitCode == 0, second.ToString());
        var again = Read("boosts-again");
        Assert.Equal("tut3", again.GetProperty("mission").GetString());
        Assert.Equal(12, again.GetProperty("bux").GetDouble());
        Assert.True(again.GetProperty("boostLeft").GetDouble() > 500, "Double Time was lost: " + again);
        var kept = again.GetProperty("upgrades");
        Assert.Equal((1, 1), (kept.GetProperty("ltax0").GetInt32(), kept.GetProperty("ebmult").GetInt32()));
    }

    /// <summary>
    /// A player who agreed to videos earlier closes the city broadcast before its end and gets no Double Time, then
    /// watches it to the end and gets the whole Double Time, which is still running on the next start.
    /// </summary>
    [WindowFact]
    public void DoubleTimeWatchedThroughTheBroadcastSurvivesARestart()
    {
        Assert.True(WindowFactAttribute.HasDisplay, "CI is set but there is no display: run the tests under xvfb-run");
        StartFrom(new { pCoins = 50000.0, pBux = 0.0, pCityLvl = 1, pTaps = 3, cLots = new { } },
            new Dictionary<string, int> { ["QMAdManager_AdsOffered"] = 1, ["QMAdManager_AdsDisabled"] = 0 });
        // The game runs at 30 frames a second: the broadcast is ready 2 s after the start and lasts 15 s.
        var first = Play("broadcast", $"""
            wait 90
            tap-button boostsButton
            wait 15
            tap-button doubleTimeButton
            wait 45
            screenshot {Shot("broadcast-1-on-air")}
            tap-button closeBroadcast
            wait 15
            state {State("closed-early")}
            wait 70
            tap-button doubleTimeButton
            wait 470
            state {State("watched")}
            screenshot {Shot("broadcast-2-double-time")}
            quit
            """);
        Assert.True(first.exitCode == 0, first.ToString());

        var early = Read("closed-early");
        Assert.Equal(0, early.GetProperty("boostLeft").GetDouble());
        Assert.Equal("BoostMenu", early.GetProperty("panel").GetString());
        var watched = Read("watched");
        Assert.InRange(watched.GetProperty("boostLeft").GetDouble(), 580, 600);
        Assert.Equal(JsonValueKind.Null, watched.GetProperty("panel").ValueKind);

        var second = Play("broadcast-again", $"""
            wait 45
            state {State("broadcast-again")}
            quit
            """);
        Assert.True(second.exitCode == 0, second.ToString());
        Assert.InRange(Read("broadcast-again").GetProperty("boostLeft").GetDouble(), 540, 600);
    }

    static (double x, double z) LookingAt(JsonElement state)
    {
        var at = state.GetProperty("lookingAt");
        return (at[0].GetDouble(), at[1].GetDouble());
    }

    /// <summary>Starts the data folder with <paramref name="save"/> as the game keeps it, and these settings beside it.</summary>
    void StartFrom(object save, Dictionary<string, int>? settings = null) =>
        File.WriteAllText(Path.Combine(data.FullName, "prefs.json"), JsonSerializer.Serialize(new
        {
            ints = settings ?? [],
            floats = new { },
            strings = new Dictionary<string, string> { ["voxbury3"] = JsonSerializer.Serialize(save) },
        }));

    GameProcess.Outcome Play(string name, string script)
    {
        var path = Path.Combine(data.FullName, name + ".script");
        File.WriteAllText(path, script);
        return GameProcess.Run(["--data-dir", data.FullName, "--fixed-step", "--script", path]);
    }

    string State(string name) => Path.Combine(data.FullName, name + ".json");

    string Shot(string name) => Path.Combine(artefacts, name + ".png");

    JsonElement Read(string name)
    {
        var path = State(name);
        Assert.True(File.Exists(path), "the script never wrote " + name);
        // The document is left undisposed because the returned element reads from it and would
        // stop working once it was disposed.
        return JsonDocument.Parse(File.ReadAllText(path)).RootElement;
    }

    /// <summary>
    /// First throws if the lot is not listed, so a lost lot fails the test.
    /// </summary>
    static JsonElement LotIn(JsonElement state) =>
        state.GetProperty("lots").EnumerateArray().First(l => l.GetProperty("name").GetString() == Lot);
}
