/*
 * Checks what a launch makes of a damaged save. Most tests use StoreGenerations to write a sound
 * older save with 7 taps as the backup file and a damaged newer one with 8 taps as the current
 * file, then call Launch and read the static game state. The tap count thus shows which generation
 * was loaded, and CleanCopyTaps shows which one is held as the clean copy. Damage to a single
 * value should cost that value alone, while damage to the document as a whole should bring back
 * the older save. The game state is static, so the class belongs to the shared GameStateCollection
 * and resets the preferences after each test.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.State;

/// <summary>Damaged saves: each value decided on its own, and the previous generation used rather than overwritten.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SaveDamageTests : IDisposable
{
    /// <summary>
    /// Both counts are above zero because Player.Save refuses a game without a tap, and several
    /// tests save again after loading.
    /// </summary>
    const long OlderTaps = 7;
    const long NewerTaps = 8;

    readonly TempFolder folder = new();

    public void Dispose()
    {
        PlayerPrefs.ResetForTests();
        folder.Dispose();
    }

    string Current => folder.File("prefs.json");

    /// <summary>A city-1 game with a house built, as save text with <paramref name="taps"/> taps.</summary>
    static string Played(long taps)
    {
        // Coins, bux, tutorial step and taps are set after the purchase and the construction, so
        // neither can shift them. The finished house leaves lot 0 above level 1, which is how a
        // test later sees that the lot came back.
        var test = TestCity.Create();
        TestCity.Buy(0, ZoneType.Residential);
        test.FinishConstructions();
        Player.coins = 1234;
        Player.bux = 5;
        Player.tutStep = 3;
        Player.taps = taps;
        return new GameState().ToJson();
    }

    /// <summary>
    /// The save is a JSON document stored as a string inside another one, so Serialize quotes and
    /// escapes it; damage within the save therefore leaves the outer file readable. The key is
    /// spelled out here and must equal Player.SaveKey, by which the tests read it back.
    /// </summary>
    static string PrefsText(string save) => """{"ints":{},"floats":{},"strings":{"voxbury3":""" + JsonSerializer.Serialize(save) + "}}";

    /// <summary>The older save as the backup generation and <paramref name="newer"/> (made from the newer save) as the current one.</summary>
    void StoreGenerations(Func<string, string> newer)
    {
        var older = Played(OlderTaps);
        var current = newer(Played(NewerTaps));
        File.WriteAllText(folder.File("prefs.json.bak"), PrefsText(older));
        File.WriteAllText(Current, PrefsText(current));
    }

    TestCity Launch()
    {
        // Prepare points the preferences at the test's folder, LoadFromDisk reads the save from
        // there, and one step lets the city start. A second call on the same folder stands for the
        // next start of the game.
        var test = TestCity.Prepare(prefsFolder: folder.path);
        Player.LoadFromDisk();
        test.Step();
        return test;
    }

    static string Replace(string json, string key, string? value)
    {
        // Rebuilds the top level key by key, copying untouched values as raw text so that a number
        // keeps its spelling, which loading goes by. A null value drops the key, any other text
        // goes in verbatim, and a key the save lacks is not added.
        var doc = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)!;
        var rebuilt = doc.Where(p => p.Key != key || value != null)
            .Select(p => JsonSerializer.Serialize(p.Key) + ":" + (p.Key == key ? value : p.Value.GetRawText()));
        return "{" + string.Join(",", rebuilt) + "}";
    }

    /// <summary>
    /// The match stays within lot0 because a lot record holds no nested object, and the old value
    /// ends at the next comma or brace. The braces in ${1} are needed: with the value 0, a bare $1
    /// would become $10 and name another group.
    /// </summary>
    static string ReplaceInLot(string json, string field, string value) =>
        Regex.Replace(json, "(\"lot0\":\\{[^}]*\"" + field + "\":)[^,}]+", "${1}" + value);

    /// <summary>
    /// A missing clean copy, or one that does not parse, throws here, so comparing the result also
    /// proves that the copy exists and reads.
    /// </summary>
    static long CleanCopyTaps() => GameState.FromJson((string)PlayerPrefs.CleanCopy()!.values[Player.SaveKey])!.pTaps;

    static string ReplaceLot(string json, string record) => Regex.Replace(json, "\"lot0\":\\{[^}]*\\}", "\"lot0\":" + record);

    static void SaveAfterSeconds(TestCity test, long taps)
    {
        // 120 steps are four seconds of game time, past the three seconds awake that Player.Save
        // demands. Flush has to succeed too, because the next Launch reads the files.
        test.Step(4 * 30);
        Player.taps = taps;
        Assert.True(Player.Save());
        Assert.True(PlayerPrefs.Flush());
    }

    /// <summary>
    /// Each case spoils one value and leaves the rest readable, so the newer save is still the one
    /// played. The first string only names the case in an assertion message.
    /// </summary>
    public static TheoryData<string, Func<string, string>> PartlyReadable() => new()
    {
        { "a lot record that is not an object", json => ReplaceLot(json, "[3]") },
        { "a lot value no save writes", json => ReplaceInLot(json, "l", "null") },
        { "a lot level out of range", json => ReplaceInLot(json, "l", "0") },
        { "a record of a lot the city does not have", json => json.Replace("\"lot0\":", "\"lot99\":{\"l\":2},\"lot0\":", StringComparison.Ordinal) },
        { "a count out of range", json => Replace(json, "pBux", "-5.0") },
    };

    [Theory]
    [MemberData(nameof(PartlyReadable))]
    public void APartlyReadSaveIsToldOnceWithWhereTheLastFullCopyIs(string damage, Func<string, string> damaged)
    {
        StoreGenerations(damaged);

        var test = Launch();

        var told = Assert.Single(NavController.dlgQueue);
        Assert.Equal("Save Partly Read", told.title);
        Assert.EndsWith("The last save that read in full is kept in " + folder.File("prefs.json.clean") + ".", told.body, StringComparison.Ordinal);
        // The game goes on from the newer save, yet the clean copy stays at 7 taps because the
        // newer one did not read in full.
        Assert.True(OlderTaps == CleanCopyTaps(), damage);
        Assert.Equal(NewerTaps, Player.taps);
        SaveAfterSeconds(test, NewerTaps + 1);
        // Emptied so that the last check sees only what the second launch adds.
        NavController.EmptyStubQueue();
        Launch();
        Assert.Empty(NavController.dlgQueue);
    }

    /// <summary>A launch from the partly read save, then more saves than the file keeps generations, then a launch again.</summary>
    TestCity PlayOnAfterAPartRead(Func<string, string> damaged)
    {
        StoreGenerations(damaged);
        var test = Launch();
        for (var save = 1; save <= 5; save++)
        {
            // Taps run from 9 to 13, so each save is a new text, and the 7-tap generation is
            // rotated out of the files unless it is kept apart as the clean copy.
            SaveAfterSeconds(test, NewerTaps + save);
        }
        return Launch();
    }

    /// <summary>
    /// One argument of each case is null and thereby picks the damage. 2147483648 is one above the
    /// largest int, so it is a whole number that no int count can hold.
    /// </summary>
    [Theory]
    [InlineData("[3]", null)]
    [InlineData(null, "2147483648")]
    public void SavesMadeAfterAPartReadNeverReplaceTheCleanCopyWhileTheyLackItsProgress(string? lotRecord, string? prestiges)
    {
        // A lot lost, or a prestige count the damage made up (it never counts as progress beyond the clean copy).
        PlayOnAfterAPartRead(json => lotRecord != null ? ReplaceLot(json, lotRecord) : Replace(json, "pCompls", prestiges));

        // The saves made since have up to 13 taps against 7, so a higher tap count alone does not
        // let a save replace the clean copy.
        Assert.Equal(OlderTaps, CleanCopyTaps());
    }

    [Fact]
    public void ASaveMadeAfterAPartReadThatHoldsTheCleanCopysProgressReplacesIt()
    {
        var test = PlayOnAfterAPartRead(json => ReplaceLot(json, "[3]"));

        // Bought again, the lot brings the game level with the clean copy: the next start keeps it as the clean one.
        TestCity.Buy(0, ZoneType.Residential);
        // 18 taps occur in no earlier save, so the check below proves that this very save became
        // the clean copy.
        SaveAfterSeconds(test, NewerTaps + 10);
        Launch();

        Assert.Equal(NewerTaps + 10, CleanCopyTaps());
    }

    [Fact]
    public void ASaveThatReadsInFullBecomesTheCleanCopyWithoutAWord()
    {
        StoreGenerations(json => json);

        Launch();

        Assert.Equal(NewerTaps, CleanCopyTaps());
        Assert.Empty(NavController.dlgQueue);
    }

    [Fact]
    public void ACompleteSaveLeftBeforeItsSwapIsLoadedAndKeptAsTheCleanCopy()
    {
        File.WriteAllText(Current, PrefsText(Played(OlderTaps)));
        // The .new file is a finished write that was not yet moved into place. The launch prefers
        // it to the current file and uses it up, so it is gone afterwards.
        File.WriteAllText(folder.File("prefs.json.new"), PrefsText(Played(NewerTaps)));

        Launch();

        Assert.Equal((NewerTaps, NewerTaps), (Player.taps, CleanCopyTaps()));
        Assert.False(File.Exists(folder.File("prefs.json.new")));
        Assert.Empty(NavController.dlgQueue);
    }

    [Fact]
    public void AnEmptyLotListDoesNotReplaceTheFullerCopy()
    {
        // An empty object is the right kind for cLots, so nothing here is malformed. The clean
        // copy stays because the older save has a built lot that this one lacks.
        StoreGenerations(json => Replace(json, "cLots", "{}"));

        Launch();

        Assert.Equal(OlderTaps, CleanCopyTaps());
    }

    /// <summary>
    /// Each case rejects the newer document as a whole. Spelling counts as kind, so 1.0 is refused
    /// for the city level although it equals 1. 1e400 lies beyond the range of double, and
    /// 99999999999999999999 beyond that of long.
    /// </summary>
    [Theory]
    [InlineData("cLots", null)]
    [InlineData("cLots", "[]")]
    [InlineData("pCityLvl", "\"5\"")]
    [InlineData("pCityLvl", "99")]
    [InlineData("pCityLvl", "0")]
    [InlineData("pCityLvl", "1.0")]
    [InlineData("pCityLvl", null)]
    [InlineData("pCoins", "\"lots\"")]
    [InlineData("pCoins", null)]
    [InlineData("pCoins", "1e400")]
    [InlineData("pKeysSpent", "-1e400")]
    [InlineData("pTaps", "3.5")]
    [InlineData("pTaps", "-3")]
    [InlineData("pTaps", "99999999999999999999")]
    [InlineData("pCompls", "99999999999999999999")]
    [InlineData("pTaps", null)]
    [InlineData("pBux", "null")]
    [InlineData("pInfinite", "1")]
    [InlineData("playerR", "1")]
    [InlineData("uCounts", "[]")]
    public void ADocumentWithAWrongKindOrNoCityLoadsThePreviousSave(string key, string? value)
    {
        StoreGenerations(json => Replace(json, key, value));

        var test = Launch();

        Assert.Equal((OlderTaps, 1), (Player.taps, City.instance!.lots.Count(l => l.rawLotLvl > 1)));
        // The loaded city may already have earned a little, so the saved 1234 is only the lower
        // bound.
        Assert.InRange(Player.coins, 1234.0, 1300.0);
        test.Step(4 * 30);
        Assert.True(Player.Save());
        // The recovered game has to take the place of the damaged text at the next save.
        Assert.Equal(OlderTaps, GameState.FromJson(PlayerPrefs.GetString(Player.SaveKey))!.pTaps);
    }

    /// <summary>
    /// These numbers are corrected one by one without giving up the document. Negative counts
    /// become 0, 1e300 spent keys are cut to 1e15, too many boats become the number of boat
    /// definitions, and a tutorial step of 1000000 becomes -1. A negative boost is allowed and
    /// stays. Of the two rates only 3.0 counts, so the sum is 3.
    /// </summary>
    public static TheoryData<string, string, string, double> OutOfRange() => new()
    {
        { "pBux", "-5.0", "bux", 0 },
        { "pKeys", "-1.0", "keys", 0 },
        { "pKeysSpent", "1e300", "keysSpent", 1e15 },
        { "pBoostLeft", "-20.5", "boost", -20.5 },
        { "cBoatsUnlocked", "2147483648", "boats", BoatDefs.infos.Count },
        { "cCarsUnlocked", "-2", "cars", 0 },
        { "pTutStep", "1000000", "tutorial", -1 },
        { "pCompls", "-2", "completions", 0 },
        { "uCounts", """{"BuildTimeOff":-4}""", "upgrades", 0 },
        { "pPastEarnRates", """{"1":-2.0,"2":3.0}""", "rates", 3 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void ANumberOutOfRangeLoadsWithinIt(string key, string value, string probe, double expected)
    {
        StoreGenerations(json => Replace(json, key, value));

        Launch();

        var loaded = probe switch
        {
            "bux" => Player.bux,
            "keys" => Player.keys,
            "keysSpent" => Player.keysSpent,
            "boost" => Player.boostLeft,
            "taps" => Player.taps,
            "boats" => City.boatsUnlocked,
            "cars" => City.carsUnlocked,
            "tutorial" => Player.tutStep,
            "completions" => Player.completions,
            "upgrades" => UpgradeDefs.uCounts.Count,
            "rates" => Player.pastEarnRates.Values.Sum(),
            _ => throw new ArgumentException(probe),
        };
        Assert.Equal(expected, loaded);
        // Coins were saved as 1234, so a lower or non-finite amount would mean that a bad number
        // had spread into the earnings.
        Assert.True(double.IsFinite(Player.coins) && Player.coins >= 1234, "coins " + Player.coins);
    }

    [Theory]
    [InlineData("l", "-1", 2)]
    [InlineData("l", "0", 2)]
    [InlineData("l", "1000000", 2)]
    [InlineData("z", "99", 0)]
    [InlineData("z", "-1", 0)]
    public void ALotValueOutOfRangeIsLeftAsTheCityHasItAndEarningsStayNumbers(string field, string value, int _)
    {
        StoreGenerations(json => ReplaceInLot(json, field, value));

        var test = Launch();
        test.Step(60);

        var lot = TestCity.Lot(0);
        // The refused value leaves the lot as a fresh city has it, at level 1 or without a zone,
        // and is not filled in from the older save.
        Assert.True(field == "l" ? lot.rawLotLvl == 1 : lot.type == ZoneType.None);
        Assert.True(double.IsFinite(Player.coins) && Player.coins >= 1234, "coins " + Player.coins);
    }

    [Fact]
    public void ALoneSurrogateEscapeInTheSaveTextKeepsItAsideAndLoadsThePreviousSave()
    {
        StoreGenerations(json => json.Replace("\"lot0\"", "\"lot0\\ud800\"", StringComparison.Ordinal));

        Launch();

        Assert.Equal(OlderTaps, Player.taps);
        Assert.Contains("\\ud800", PlayerPrefs.GetString(Player.SaveKey + "_unreadable_" + GameClock.UtcNow.ToString("yyyyMMddHHmmss")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PreferencesThatAreNotTextKeepTheFileAsideAndLoadTheBackup(bool escape)
    {
        StoreGenerations(json => json);
        // Here the outer file is the damaged one. In the byte case 0xC3 opens a two-byte UTF-8
        // sequence that 0x28 cannot continue, and 0xFF never occurs in UTF-8; a string could not
        // carry them, hence the byte array.
        var bytes = escape
            ? Encoding.UTF8.GetBytes("""{"ints":{},"floats":{},"strings":{"voxbury3":"\ud800"}}""".Replace("\ud800", "\\ud800", StringComparison.Ordinal))
            : [.. Encoding.UTF8.GetBytes("""{"ints":{},"floats":{},"strings":{"voxbury3":" """), 0xC3, 0x28, 0xFF, .. "\"}}"u8];
        File.WriteAllBytes(Current, bytes);

        Launch();

        Assert.Equal(OlderTaps, Player.taps);
        // Compared as bytes, since decoding would replace the very ones that are wrong.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.path, "prefs.json.corrupt-*"))));
    }

    [Fact]
    public void EveryUnreadableGenerationIsKeptThroughLaterSaves()
    {
        File.WriteAllText(Current, "{current broken");
        File.WriteAllText(folder.File("prefs.json.bak"), "{backup broken");

        for (var launch = 0; launch < 3; launch++)
        {
            var test = Launch();
            test.Step(4 * 30);
            Player.taps = 1 + launch;
            Assert.True(Player.Save());
        }

        // Three launches with saves must leave exactly two files aside: later rotations neither
        // remove them nor add more. They are sorted because a directory listing has no fixed
        // order.
        var kept = Directory.GetFiles(folder.path, "*.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["{backup broken", "{current broken"], kept);
    }

    [Fact]
    public void BothGenerationsWithUnreadableSavesAreBothKeptAside()
    {
        // Both outer files parse and only the saves inside are broken, so the texts are kept under
        // keys of the preferences and not as files.
        File.WriteAllText(folder.File("prefs.json.bak"), PrefsText("{older broken"));
        File.WriteAllText(Current, PrefsText("{newer broken"));

        var test = Launch();
        test.Step(4 * 30);
        Player.taps = 1;
        Assert.True(Player.Save());
        Assert.True(Player.Save());

        // Reload reads the preferences again, so the texts must have been stored and not just held
        // in memory.
        PlayerPrefs.Reload();
        // The keys carry the second of the launch, and four seconds of steps have passed since,
        // hence the step back. The part previous_ marks the text that came from the backup.
        var aside = new[] { "", "previous_" }.Select(g => PlayerPrefs.GetString(Player.SaveKey + "_unreadable_" + g + GameClock.UtcNow.AddSeconds(-4).ToString("yyyyMMddHHmmss")));
        Assert.Equal(["{newer broken", "{older broken"], aside);
    }

    [Theory]
    [InlineData("""{"ints":{"shadowsDisabled":1},"floats":{},"strings":{}}""")]
    [InlineData("""{"ints":{},"floats":{},"texts":{"voxbury3":"x"}}""")]
    public void ACurrentFileWithoutASaveLoadsTheBackupsSave(string current)
    {
        // Both replacement files are valid JSON, one with a setting but no save, the other without
        // a strings section. A current file lacking a save must lead to the backup and not to a
        // new game.
        StoreGenerations(json => json);
        File.WriteAllText(Current, current);

        var test = Launch();
        test.Step(4 * 30);

        Assert.Equal(OlderTaps, Player.taps);
        Assert.True(Player.Save());
        Assert.Equal(OlderTaps, GameState.FromJson(PlayerPrefs.GetString(Player.SaveKey))!.pTaps);
    }
}
