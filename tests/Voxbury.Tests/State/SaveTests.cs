/*
 * Pins down the save format and the rules for loading, saving and recovering a game. The format
 * tests build a city, turn the static game state into JSON through GameState and inspect the text.
 * The loading tests go through LaunchWith, which stores a text under the save key and starts the
 * game from it. The recovery tests first write generations into a temporary folder with
 * StoreGenerations and then launch without a text, so that the stored ones are read. Log lines are
 * gathered throughout, for the tests that check why a save was refused.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.State;

[Collection(GameStateCollection.Name)]
public sealed class SaveTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<string> lines = [];
    readonly IDisposable listening;

    public SaveTests()
    {
        // Other tests log in parallel; the save's own lines are told apart by their fixed texts.
        listening = Log.Listen(line =>
        {
            // Lines can arrive from other threads, and a List must not be read while one is being
            // added, so Logged takes the same lock.
            lock (lines)
            {
                lines.Add(line);
            }
        });
    }

    public void Dispose()
    {
        listening.Dispose();
        PlayerPrefs.ResetForTests();
        folder.Dispose();
    }

    static City City => TestCity.city;

    bool Logged(string text)
    {
        lock (lines)
        {
            return lines.Any(l => l.StartsWith(text, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Writes the static state afresh at each call, so it shows what Player and City hold at that
    /// moment.
    /// </summary>
    static JsonElement Document() => JsonDocument.Parse(new GameState().ToJson()).RootElement;

    static JsonElement LotRecord(int index) => Document().GetProperty("cLots").GetProperty("lot" + index);

    /// <summary>Starts the game from <paramref name="json"/> stored as the save, as a launch does, and lets the city start.</summary>
    static TestCity LaunchWith(string? json, string? prefsFolder = null)
    {
        // The text is stored after Prepare has set up the preferences and before LoadFromDisk
        // reads them. With null nothing is stored, and the launch finds whatever the folder holds,
        // or starts a new game.
        var test = TestCity.Prepare(prefsFolder: prefsFolder);
        if (json != null)
        {
            PlayerPrefs.SetString(Player.SaveKey, json);
        }
        Player.LoadFromDisk();
        test.Step();
        return test;
    }

    /// <summary>The smallest readable save: city 1 played a little, with <paramref name="lots"/> and any <paramref name="more"/> keys.</summary>
    static string Minimal(string lots = "{}", string more = "") =>
        """{"pCoins":50000.0,"pTaps":3,"pCityLvl":1,"cLots":""" + lots + more + "}";

    /// <summary>A played game in city 2 with 1234 coins, as its save text.</summary>
    static string PlayedSave()
    {
        TestCity.Create(cityLvl: 2);
        Player.coins = 1234;
        Player.taps = 7;
        return new GameState().ToJson();
    }

    [Fact]
    public void DocumentHoldsItsTwentyNineKeysInOrder()
    {
        TestCity.Create();

        string[] keys =
        [
            "pCoins", "pBux", "pPig", "pKeys", "pKeysSpent", "pBoostLeft", "pTaps", "pCityLvl", "pTutStep", "pBuildings",
            "pVer", "pCompls", "pInfinite", "pPastEarnRates", "cCarsUnlocked", "cPlanesUnlocked", "cBoatsUnlocked",
            "cLastEarnTime", "cTotalEarn", "cBankEarn", "cLots", "uCounts", "cComplMiss", "cMissId", "cMissProg",
            "playerI", "playerS", "playerR", "playerE",
        ];
        // The sequences are compared, so a key that is added, dropped or moved in the document
        // fails here.
        Assert.Equal(keys, Document().EnumerateObject().Select(p => p.Name));
    }

    /// <summary>
    /// The point matters because loading goes by spelling: a lot's rotation is taken from 90.0 but
    /// not from 90. Plain formatting would write several of these values without one, such as 50000
    /// or 1E+20.
    /// </summary>
    [Theory]
    [InlineData(50000.0)]
    [InlineData(0.0)]
    [InlineData(13.605)]
    [InlineData(1e15)]
    [InlineData(1e20)]
    [InlineData(5e-7)]
    [InlineData(-1.7976931348623157e308)]
    public void DoublesAreWrittenWithADecimalPoint(double coins)
    {
        TestCity.Create();
        Player.coins = coins;
        Player.taps = 12;

        var doc = Document();

        var text = doc.GetProperty("pCoins").GetRawText();
        Assert.Contains('.', text);
        // Reading the text back to the very same double shows that no digits are lost.
        Assert.Equal(coins, double.Parse(text, CultureInfo.InvariantCulture));
        Assert.Equal("12", doc.GetProperty("pTaps").GetRawText());
        Assert.Equal("1", doc.GetProperty("pCityLvl").GetRawText());
    }

    [Fact]
    public void EmptyLotIsSavedWithNoBuildingAndNoTime()
    {
        TestCity.Create();

        // An untouched lot counts as level 1, so a lot with one finished building is saved as
        // level 2.
        Assert.Equal("""{"l":1,"z":0,"f":"","r":0.0,"b":0,"h":false}""", LotRecord(0).GetRawText());
    }

    [Fact]
    public void BuiltLotIsSavedWithIntegerLevelZoneAndTime()
    {
        var test = TestCity.Create();
        var lot = TestCity.Buy(2, ZoneType.Business);
        test.FinishConstructions();
        lot.bRot = 90;

        var record = LotRecord(2);

        Assert.Equal("2", record.GetProperty("l").GetRawText());
        Assert.Equal("1", record.GetProperty("z").GetRawText());
        Assert.Equal("90.0", record.GetProperty("r").GetRawText());
        Assert.Equal(lot.building!.name, record.GetProperty("f").GetString());
        // The time is saved as ticks counted from RefDateTicks, so the reference is taken off here
        // and added again at load.
        Assert.Equal((lot.constructTime.Ticks - GameState.RefDateTicks).ToString(CultureInfo.InvariantCulture), record.GetProperty("b").GetRawText());
    }

    [Fact]
    public void BuiltCityComesBackLotForLot()
    {
        var test = TestCity.Create();
        // A fixed seed makes the game's random choices repeat from run to run.
        YbRandom.Seed(11);
        TestCity.Buy(0, ZoneType.Residential);
        TestCity.Buy(1, ZoneType.Business);
        var large = TestCity.Buy(6, ZoneType.Service);
        test.FinishConstructions();
        City.DoBuildingUpgrade(false, TestCity.Lot(0), false);
        test.FinishConstructions();
        var turned = TestCity.Lot(1);
        turned.historical = true;
        // The building is taken off and set again after bRot changes, so that the one standing is
        // placed with the new rotation.
        turned.MakeEmpty();
        turned.bRot = 90;
        turned.SetBuilding(turned.buildingInfo);
        // This upgrade is still running when the game is saved. The name kept in running is the
        // building it leads to, which must stand finished after the load.
        City.DoBuildingUpgrade(false, large, false);
        var running = large.toBuildInfo()!.Fab;
        Player.taps = 9;
        // The values are copied out first because LaunchWith starts another city in place of this
        // one.
        var saved = City.lots.ToDictionary(l => l.gameObject.name, l => (l.rawLotLvl, l.type, fab: l.buildingInfo?.Fab,
            l.bRot, l.historical, empty: l.IsEmpty(), rotation: l.building?.transform.localRotation ?? Quaternion.Identity));
        var json = new GameState().ToJson();

        LaunchWith(json);

        Assert.Equal(saved.Keys, City.lots.Select(l => l.gameObject.name));
        foreach (var lot in City.lots)
        {
            var was = saved[lot.gameObject.name];
            Assert.Equal((was.rawLotLvl, was.type, was.bRot, was.historical, was.empty),
                (lot.rawLotLvl, lot.type, lot.bRot, lot.historical, lot.IsEmpty()));
            Assert.False(lot.isBuilding());
            if (!was.empty)
            {
                Assert.Equal(was.fab, lot.buildingInfo!.Fab);
                // A quaternion and its negative describe the same rotation, hence the absolute
                // value; the margin below 1 allows for rounding.
                Assert.True(MathF.Abs(Quaternion.Dot(was.rotation, lot.building!.transform.localRotation)) > 0.9999f, lot.gameObject.name + " turned");
            }
        }
        Assert.Equal(running, TestCity.Lot(6).building!.name);
        Assert.True(TestCity.Lot(6).constructTime <= GameClock.Now);
        // The document has no key for these counts, so loading has to work them out from the lots:
        // 0 and 1 are small, 6 is large.
        Assert.Equal((2, 1), (City.smallLotsOwned, City.largeLotsOwned));
    }

    /// <summary>
    /// A value of the wrong kind is skipped and the lot keeps its fresh one: level 3 is taken,
    /// while 3.0 leaves level 1. 99999999999 has the right spelling but does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("""{"l":3}""", 3, ZoneType.None, 0f)]
    [InlineData("""{"l":3.0}""", 1, ZoneType.None, 0f)]
    [InlineData("""{"z":2}""", 1, ZoneType.Residential, 0f)]
    [InlineData("""{"z":2.0}""", 1, ZoneType.None, 0f)]
    [InlineData("""{"r":90.0}""", 1, ZoneType.None, 90f)]
    [InlineData("""{"r":90}""", 1, ZoneType.None, 0f)]
    [InlineData("""{"l":99999999999,"z":-99999999999}""", 1, ZoneType.None, 0f)]
    public void LotValuesApplyOnlyWhenWrittenAsTheirKind(string record, int level, ZoneType zone, float rotation)
    {
        LaunchWith(Minimal("""{"lot0":""" + record + "}"));

        var lot = TestCity.Lot(0);
        Assert.Equal((level, zone, rotation), (lot.rawLotLvl, lot.type, lot.bRot));
        // A start time other than zero shows that the city started despite the refused values.
        Assert.NotEqual(0, City._awakeTime);
    }

    /// <summary>
    /// The number 1000 gives the reference date plus 1000 ticks. 9000000000000000000 lies past the
    /// last date a DateTime can hold, about 3.16e18 ticks. A refused value leaves the time at its
    /// default.
    /// </summary>
    [Theory]
    [InlineData("1000", 1000L)]
    [InlineData("1000.0", null)]
    [InlineData("9000000000000000000", null)]
    [InlineData("-700000000000000000", null)]
    public void ConstructionTimeLoadsOnlyAsAnIntegerInRange(string b, long? sinceRef)
    {
        LaunchWith(Minimal("""{"lot0":{"b":""" + b + "}}"));

        var expected = sinceRef is { } ticks ? new DateTime(GameState.RefDateTicks + ticks) : default;
        Assert.Equal(expected, TestCity.Lot(0).constructTime);
        Assert.NotEqual(0, City._awakeTime);
    }

    [Fact]
    public void SaveWithoutPastEarnRatesKeepsTheLiveOnes()
    {
        TestCity.Create();
        var live = new Dictionary<string, double> { ["1"] = 2.5 };
        Player.pastEarnRates = live;

        Player.LoadState(GameState.FromJson(Minimal())!);
        // Without the key the live dictionary stays, as the same object. With the key it is
        // replaced and not merged, so the entry "1" is gone afterwards.
        Assert.Same(live, Player.pastEarnRates);

        Player.LoadState(GameState.FromJson(Minimal(more: ""","pPastEarnRates":{"2":7.0}"""))!);
        Assert.NotSame(live, Player.pastEarnRates);
        Assert.Equal(new Dictionary<string, double> { ["2"] = 7.0 }, Player.pastEarnRates);
    }

    [Fact]
    public void RegularBuildingsAreDroppedFromTheUnlockedOnesAtLoad()
    {
        LaunchWith(Minimal(more: ""","pBuildings":{"32x009":1,"64x034":1,"nosuch":1}"""));

        // A regular building is one whose definition has no Boost, which this line confirms for
        // the entry that was dropped.
        Assert.False(BuildingDefs.infoWithFab("32x009")!.Boost.HasValue);
        Assert.Equal(new[] { "64x034", "nosuch" }, Player.buildings.Keys.Order());
    }

    /// <summary>
    /// A tick is 100 nanoseconds, so 30,000,000 of them are three seconds. Exactly three seconds
    /// are already enough.
    /// </summary>
    [Theory]
    [InlineData(20_000_000, false)]
    [InlineData(29_999_999, false)]
    [InlineData(30_000_000, true)]
    [InlineData(40_000_000, true)]
    public void SaveWaitsThreeSecondsAfterAResume(long ticksAwake, bool stored)
    {
        var test = LaunchWith(null);
        test.Step(150);
        Player.taps = 1;
        Scene.SendApplicationPause(true);
        // Deleted between pause and resume, so that HasKey below reports only what was stored
        // after the resume.
        PlayerPrefs.DeleteKey(Player.SaveKey);
        Scene.SendApplicationPause(false);

        test.StepTo(GameClock.Now.AddTicks(ticksAwake));
        var awake = City.AwakeTickTime();

        Assert.Equal(stored, Player.Save());
        Assert.Equal(stored, PlayerPrefs.HasKey(Player.SaveKey));
        // The refusal has to be logged exactly when nothing is stored, and it names the awake time
        // read just before the call.
        Assert.Equal(stored, !Logged("We've only been awake " + awake + " ticks, DON'T SAVE!"));
    }

    [Fact]
    public void NewGameIsNotSavedBeforeItsFirstTap()
    {
        var test = LaunchWith(null);
        // 150 steps are five seconds, so the wait after a start is over and the missing tap is
        // what holds the save back.
        test.Step(150);

        Assert.False(Player.Save());
        Assert.False(PlayerPrefs.HasKey(Player.SaveKey));
        Assert.True(Logged("not saved: no tap yet"));
        Assert.False(Logged("Save JSON FAILED VALIDATION!"));

        Player.taps = 1;
        Assert.True(Player.Save());
        Assert.Equal(GameClock.NowTicks, Player.LastSaveTicks);
        Assert.Equal(1, GameState.FromJson(PlayerPrefs.GetString(Player.SaveKey))!.pTaps);
    }

    static void StoreGenerations(string folderPath, params string[] saves)
    {
        PlayerPrefs.ResetForTests(folderPath);
        // Each Save rotates the files, so the last text ends up as the current generation and the
        // one before it as the backup.
        foreach (var save in saves)
        {
            PlayerPrefs.SetString(Player.SaveKey, save);
            Assert.True(PlayerPrefs.Save());
        }
    }

    /// <summary>
    /// The key holds the game time to the second, so it matches only while the clock is still in
    /// the second of the load. A test that moves on has to take the key down first.
    /// </summary>
    static string AsideKey() => Player.SaveKey + "_unreadable_" + GameClock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The first text breaks off, the second has the wrong root kind, and the third parses without
    /// an error yet yields no save, so catching parse errors alone would not be enough.
    /// </summary>
    [Theory]
    [InlineData("{\"pCoins\":50000.0,")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void UnreadableSaveIsKeptAsideAndThePreviousOneLoads(string unreadable)
    {
        var good = PlayedSave();
        StoreGenerations(folder.path, good, unreadable);

        LaunchWith(null, folder.path);

        Assert.Equal((1234.0, 7L, 2), (Player.coins, Player.taps, Player.cityLvl));
        Assert.Equal(unreadable, PlayerPrefs.GetString(AsideKey()));
        Assert.True(Player._didLoad);
    }

    [Fact]
    public void RecoveredSaveOutlastsTheNextWriteOfTheStore()
    {
        var good = PlayedSave();
        StoreGenerations(folder.path, good, "{broken");
        LaunchWith(null, folder.path);
        var aside = AsideKey();

        // Any setting written before the next game save rotates the store's generations.
        PlayerPrefs.SetInt("shadowsDisabled", 1);
        Assert.True(PlayerPrefs.Save());
        LaunchWith(null, folder.path);

        // The write above moves the broken generation into the backup's place and pushes the good
        // one out, so the first launch must already have put the good save back under the save
        // key.
        Assert.Equal((1234.0, 2), (Player.coins, Player.cityLvl));
        Assert.Equal("{broken", PlayerPrefs.GetString(aside));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnreadableSaveWithNoReadablePreviousStartsANewGame(bool brokenPrevious)
    {
        // One broken generation or two give the same result: the starting values of 50000 coins,
        // no taps and city 1.
        StoreGenerations(folder.path, brokenPrevious ? new[] { "{older", "{newer" } : new[] { "{newer" });

        LaunchWith(null, folder.path);

        Assert.Equal((50000.0, 0L, 1), (Player.coins, Player.taps, Player.cityLvl));
        Assert.NotNull(City.instance);
        Assert.Equal("{newer", PlayerPrefs.GetString(AsideKey()));
        // The broken text also stays under the save key, since a new game is not saved before its
        // first tap.
        Assert.Equal("{newer", PlayerPrefs.GetString(Player.SaveKey));
    }
}
