using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Game.World;

namespace Voxbury.Bench;

/// <summary>
/// Malformed saves through the game's real load path, in this process: each case puts a good older save in the
/// backup file and a damaged newer one (a damaged document, damaged file bytes, a save that reads only in part, or a
/// pipe, a link to /dev/zero or a folder where a file belongs) in the current file, launches the game, plays a
/// moment, saves more times than there are generations, and launches and saves so once more. A case fails when the
/// game throws, hangs, loads a value out of range, or leaves the intact older save's progress (its taps, city and lots)
/// in no file.
/// </summary>
public static class SaveFuzz
{
    /// <summary>
    /// The backup's taps: few, because damage can leave a well-formed smaller count ("99") that no loader can tell from a
    /// real save; the newer save's 1000 then still reads as progress beyond the backup's.
    /// </summary>
    public const long OlderTaps = 50;
    public const long NewerTaps = 1000;

    /// <summary>What a run found; <see cref="failures"/> lists the first few failing cases.</summary>
    public sealed record Figures(int cases, int crashes, int hangs, int absurd, int lostProgress, int fromNewer, int fromOlder, double slowestMs,
        IReadOnlyList<string> failures)
    {
        public bool clean => crashes == 0 && hangs == 0 && absurd == 0 && lostProgress == 0;

        public override string ToString() =>
            $"{cases:N0} cases: {crashes} crashes, {hangs} hangs, {absurd} absurd values loaded, {lostProgress} with the intact older save's progress in no file; "
            + $"{fromNewer:N0} loaded the damaged newer save (mended), {fromOlder:N0} the older one; slowest case {slowestMs:N0} ms";
    }

    static readonly string[] badValues =
    [
        "\"x\"", "null", "true", "[]", "{}", "[1,{\"a\":2}]", "-1", "-1.0", "0", "1e400", "-1e400", "99999999999999999999",
        "-99999999999999999999", "2147483648", "-2147483649", "1.5", "\"\\ud800\"", "\"\\udc00x\"", "99", "1e-400", "-0.0",
        "1000000", "\"5\"",
    ];

    static readonly string[] lotFields = ["l", "z", "f", "r", "b", "h"];

    static readonly string[] slots = ["prefs.json", "prefs.json.bak", "prefs.json.new"];


    /// <summary>A launch that takes this long is a hang (a read blocked on a pipe).</summary>
    static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(30);

    public static Figures Run(int cases, int seed, string folderRoot)
    {
        var random = new Random(seed);
        var (older, newer) = PlayedSaves();
        var olderState = GameStateReader.Read(older, out _, quiet: true)!;
        int crashes = 0, hangs = 0, absurd = 0, lost = 0, fromNewer = 0, fromOlder = 0;
        var slowest = 0.0;
        var failures = new List<string>();
        for (var i = 0; i < cases; i++)
        {
            var folder = Path.Combine(folderRoot, "case");
            Directory.CreateDirectory(folder);
            var (what, place) = Damage(random, older, newer);
            place(folder);
            var watch = Stopwatch.StartNew();
            string? failure;
            long loadedTaps = 0;
            var run = Task.Run(() =>
            {
                var result = Launch(folder, out loadedTaps);
                return result ?? Launch(folder, out _);
            });
            try
            {
                if (!run.Wait(HangLimit))
                {
                    failures.Add("case " + i + " (" + what + "): hang");
                    hangs++;
                    // The game's statics belong to the stuck launch now: the run cannot go on.
                    break;
                }
                failure = run.Result ?? (KeptProgress(folder, olderState) ? null : "lost");
                if (loadedTaps >= NewerTaps)
                {
                    fromNewer++;
                }
                else
                {
                    fromOlder++;
                }
            }
            catch (AggregateException e)
            {
                failure = "crash: " + e.InnerException!.GetType().Name + ": " + e.InnerException.Message;
            }
            slowest = Math.Max(slowest, watch.Elapsed.TotalMilliseconds);
            if (failure != null)
            {
                if (failure.StartsWith("crash", StringComparison.Ordinal))
                {
                    crashes++;
                }
                else if (failure == "lost")
                {
                    lost++;
                }
                else
                {
                    absurd++;
                }
                if (failures.Count < 10)
                {
                    failures.Add("case " + i + " (" + what + "): " + failure);
                }
            }
            PlayerPrefs.ResetForTests();
            Directory.Delete(folder, recursive: true);
        }
        return new Figures(cases, crashes, hangs, absurd, lost, fromNewer, fromOlder, slowest, failures);
    }

    /// <summary>The older and newer save texts of a city-1 game with a few lots built.</summary>
    internal static (string older, string newer) PlayedSaves()
    {
        var clock = Reset(null);
        Player.LoadFromDisk();
        Step(clock, 1);
        var city = City.instance!;
        var zones = new[] { ZoneType.Residential, ZoneType.Business, ZoneType.Service };
        var lots = city.lots.Where(l => !l.IsSpecial()).Take(6).ToArray();
        for (var i = 0; i < lots.Length; i++)
        {
            Player.coins = Math.Max(Player.coins, City.LotPurchasePrice(lots[i]));
            LotSales.BuyAndZone(lots[i], zones[i % 3]);
        }
        Step(clock, 60);
        Player.bux = 12;
        Player.keys = 3;
        City.carsUnlocked = 1;
        Player.taps = OlderTaps;
        var older = new GameState().ToJson();
        Player.taps = NewerTaps;
        Player.coins += 1000;
        var newer = new GameState().ToJson();
        return (older, newer);
    }

    internal static ManualClock Reset(string? folder)
    {
        GameReset.All();
        InputFeed.Reset();
        PlayerPrefs.ResetForTests(folder);
        var clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        GameClock.Use(clock);
        WorldTemplates.RegisterAll();
        // The game's own cities, even where a test put a small one of its own in their place: a save's lots are checked against its city's layout.
        for (var c = 1; c <= City.popLimits.Length; c++)
        {
            var city = c;
            Resources.Register("Prefabs/city" + city, () => WorldTemplates.BuildCity(city));
        }
        return clock;
    }

    internal static void Step(ManualClock clock, int frames, double seconds = 1 / 30.0)
    {
        for (var f = 0; f < frames; f++)
        {
            clock.Advance(TimeSpan.FromSeconds(seconds));
            InputFeed.BeginFrame();
            Scene.Step((float)seconds);
        }
    }

    /// <summary>A launch: load, let the city start, check what was loaded, play past the first seconds, then tap and save more times than there are generations.</summary>
    static string? Launch(string folder, out long loadedTaps)
    {
        var clock = Reset(folder);
        Player.LoadFromDisk();
        Step(clock, 2);
        loadedTaps = Player.taps;
        if (OutOfRange() is { } value)
        {
            return "absurd " + value;
        }
        // The seconds after a start in which saving is refused pass in one step.
        Step(clock, 1, 4);
        for (var save = 0; save < SavesPerLaunch; save++)
        {
            Player.taps++;
            if (!Player.Save())
            {
                return "not saved";
            }
            if (!PlayerPrefs.Flush())
            {
                return "not written: " + PlayerPrefs.saveProblem;
            }
        }
        return null;
    }

    /// <summary>More saves than the file keeps generations: a launch pushes every earlier one out unless something keeps it.</summary>
    const int SavesPerLaunch = 5;

    static string? OutOfRange()
    {
        bool Count(double v) => double.IsFinite(v) && v >= 0;
        var city = City.instance;
        return !double.IsFinite(Player.coins) ? "coins " + Player.coins
            : !Count(Player.bux) ? "bux " + Player.bux
            : !Count(Player.keys) ? "keys " + Player.keys
            : !Count(Player.keysSpent) ? "keysSpent " + Player.keysSpent
            : !Count(Player.pig) ? "pig " + Player.pig
            // Below 0 is a Double Time used up.
            : !double.IsFinite(Player.boostLeft) ? "boostLeft " + Player.boostLeft
            : !Count(City.totalEarn) ? "totalEarn " + City.totalEarn
            : !double.IsFinite(City.bankEarn) ? "bankEarn " + City.bankEarn
            : Player.taps is < 0 or > long.MaxValue / 2 ? "taps " + Player.taps
            : Player.cityLvl is < 1 or > 16 ? "city " + Player.cityLvl
            : Player.tutStep < -1 || Player.tutStep > 21 ? "tutorial step " + Player.tutStep
            : Player.completions < 0 ? "completions " + Player.completions
            : City.carsUnlocked < 0 || City.carsUnlocked > CarDefs.infos.Count ? "cars " + City.carsUnlocked
            : City.planesUnlocked < 0 || City.planesUnlocked > PlaneDefs.infos.Count ? "planes " + City.planesUnlocked
            : City.boatsUnlocked < 0 || City.boatsUnlocked > BoatDefs.infos.Count ? "boats " + City.boatsUnlocked
            : UpgradeDefs.uCounts.Values.Any(c => c < 0) ? "negative upgrade count"
            : Player.pastEarnRates.Values.Any(r => !Count(r)) ? "earning rate"
            : city == null ? "no city"
            : city.lots.FirstOrDefault(l => l.rawLotLvl is < 1 or > City.MaxLotLevel || !Enum.IsDefined(l.type) || !float.IsFinite(l.bRot)) is { } lot
                ? "lot " + lot.gameObject.name + " level " + lot.rawLotLvl + " zone " + (int)lot.type
            : null;
    }

    /// <summary>
    /// True when some regular file in the folder holds a readable save with the older save's progress: at least its
    /// taps and lots bought, in its city and prestige. A save made from a partly read one can hold more taps and
    /// still have lost the lots, or stand in another city.
    /// </summary>
    static bool KeptProgress(string folder, GameState older)
    {
        foreach (var path in Directory.GetFiles(folder).Where(p => FileStatus.Kind(p) == FileKind.Regular))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
                if (!doc.RootElement.TryGetProperty("strings", out var strings) || strings.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }
                foreach (var entry in strings.EnumerateObject())
                {
                    if (entry.Value.ValueKind == JsonValueKind.String && GameStateReader.Read(entry.Value.GetString()!, out _, quiet: true) is { } save
                        && save.pTaps >= older.pTaps && save.pCityLvl == older.pCityLvl && save.pCompls == older.pCompls
                        && SaveProgress.OwnedLots(save) >= SaveProgress.OwnedLots(older))
                    {
                        return true;
                    }
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
            {
                // A file kept aside as unreadable.
            }
        }
        return false;
    }

    static string PrefsText(string save) => """{"ints":{},"floats":{},"strings":{"voxbury3":""" + JsonSerializer.Serialize(save) + "}}";

    /// <summary>One case: what was done, and what it puts in the folder (the older save as the backup, unless said otherwise).</summary>
    static (string what, Action<string> place) Damage(Random random, string older, string newer)
    {
        if (random.Next(15) is var kind && kind >= 8)
        {
            return MostlyReadable(kind, random, older, newer);
        }
        var (what, bytes) = DamagedFile(random, newer);
        return (what, folder => Place(folder, older, ("prefs.json", bytes)));
    }

    /// <summary>The older save as the backup, then <paramref name="files"/> (a null file is left out).</summary>
    static void Place(string folder, string older, params (string name, byte[]? bytes)[] files)
    {
        File.WriteAllText(Path.Combine(folder, "prefs.json.bak"), PrefsText(older));
        foreach (var (name, bytes) in files)
        {
            if (bytes != null)
            {
                File.WriteAllBytes(Path.Combine(folder, name), bytes);
            }
        }
    }

    /// <summary>Damage that leaves a save the loader can read, but only in part or with less in it; or something that is not a file where one belongs.</summary>
    static (string what, Action<string> place) MostlyReadable(int kind, Random random, string older, string newer)
    {
        (string what, string text) damaged = kind switch
        {
            8 => ("a lot record that is not an object", ReplaceLotRecord(random, newer, "[3]")),
            9 => ("a record of a lot the city does not have", ReplaceLotRecord(random, newer, null)),
            10 => ("another city level", ReplaceValue(newer, "pCityLvl", (2 + random.Next(15)).ToString(System.Globalization.CultureInfo.InvariantCulture))),
            11 => ("an empty lot list", ReplaceValue(newer, "cLots", "{}")),
            12 => ("fewer taps than the backup", ReplaceValue(newer, "pTaps", (1 + random.Next((int)OlderTaps - 1)).ToString(System.Globalization.CultureInfo.InvariantCulture))),
            _ => ("", ""),
        };
        if (damaged.what.Length > 0)
        {
            return (damaged.what, folder => Place(folder, older, ("prefs.json", Utf8(PrefsText(damaged.text)))));
        }
        var slot = slots[random.Next(slots.Length)];
        var odd = OddFiles.kinds[random.Next(OddFiles.kinds.Length)];
        return (odd + " in place of " + slot, folder =>
        {
            // With the backup's name taken the older save is one generation further back.
            Place(folder, older, ("prefs.json", slot == "prefs.json" ? null : Utf8(PrefsText(newer))));
            if (slot == "prefs.json.bak")
            {
                File.Move(Path.Combine(folder, slot), Path.Combine(folder, "prefs.json.bak2"));
            }
            OddFiles.Make(Path.Combine(folder, slot), odd);
        });
    }

    /// <summary>One damaged current file made from the newer save: what was done to it, and its bytes.</summary>
    static (string what, byte[] bytes) DamagedFile(Random random, string newer)
    {
        switch (random.Next(8))
        {
            case 0:
            {
                var key = RandomKey(random, newer);
                var value = badValues[random.Next(badValues.Length)];
                return ("value " + key + " = " + value, Utf8(PrefsText(ReplaceValue(newer, key, value))));
            }
            case 1:
            {
                var key = RandomKey(random, newer);
                return ("no " + key, Utf8(PrefsText(ReplaceValue(newer, key, null))));
            }
            case 2:
            {
                var field = lotFields[random.Next(lotFields.Length)];
                var value = badValues[random.Next(badValues.Length)];
                return ("lot " + field + " = " + value, Utf8(PrefsText(ReplaceLotValue(random, newer, field, value))));
            }
            case 3:
            {
                var at = random.Next(newer.Length);
                return ("save cut at " + at, Utf8(PrefsText(newer[..at])));
            }
            case 4:
            {
                var text = newer.ToCharArray();
                var flips = 1 + random.Next(4);
                for (var f = 0; f < flips; f++)
                {
                    text[random.Next(text.Length)] = (char)random.Next(32, 127);
                }
                return ("save text flipped " + flips, Utf8(PrefsText(new string(text))));
            }
            case 5:
            {
                var bytes = Utf8(PrefsText(newer));
                var flips = 1 + random.Next(4);
                for (var f = 0; f < flips; f++)
                {
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                }
                return ("file bytes flipped " + flips, bytes);
            }
            case 6:
            {
                var bytes = Utf8(PrefsText(newer));
                return ("file cut", bytes[..random.Next(bytes.Length)]);
            }
            default:
            {
                var text = PrefsText(newer);
                string[] renames = ["\"voxbury3\"", "\"strings\"", "\"ints\""];
                var target = renames[random.Next(renames.Length)];
                return ("renamed " + target, Utf8(text.Replace(target, "\"renamed\"", StringComparison.Ordinal)));
            }
        }
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    static string RandomKey(Random random, string json)
    {
        using var doc = JsonDocument.Parse(json);
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        return keys[random.Next(keys.Length)];
    }

    static string ReplaceValue(string json, string key, string? value)
    {
        using var doc = JsonDocument.Parse(json);
        var kept = doc.RootElement.EnumerateObject().Where(p => p.Name != key || value != null)
            .Select(p => JsonSerializer.Serialize(p.Name) + ":" + (p.Name == key ? value : p.Value.GetRawText()));
        return "{" + string.Join(",", kept) + "}";
    }

    /// <summary>A random lot's record replaced by <paramref name="record"/>, or (null) moved under a name no lot has.</summary>
    static string ReplaceLotRecord(Random random, string json, string? record)
    {
        using var doc = JsonDocument.Parse(json);
        var lots = doc.RootElement.GetProperty("cLots").EnumerateObject().ToArray();
        var target = lots[random.Next(lots.Length)].Name;
        var rebuilt = lots.Select(lot => lot.Name != target ? JsonSerializer.Serialize(lot.Name) + ":" + lot.Value.GetRawText()
            : record == null ? JsonSerializer.Serialize("no" + lot.Name) + ":" + lot.Value.GetRawText() : JsonSerializer.Serialize(lot.Name) + ":" + record);
        return ReplaceValue(json, "cLots", "{" + string.Join(",", rebuilt) + "}");
    }

    static string ReplaceLotValue(Random random, string json, string field, string value)
    {
        using var doc = JsonDocument.Parse(json);
        var lots = doc.RootElement.GetProperty("cLots").EnumerateObject().ToArray();
        var target = lots[random.Next(lots.Length)].Name;
        var rebuiltLots = lots.Select(lot => JsonSerializer.Serialize(lot.Name) + ":" + (lot.Name != target ? lot.Value.GetRawText()
            : "{" + string.Join(",", lot.Value.EnumerateObject().Select(f => JsonSerializer.Serialize(f.Name) + ":" + (f.Name == field ? value : f.Value.GetRawText()))) + "}"));
        return ReplaceValue(json, "cLots", "{" + string.Join(",", rebuiltLots) + "}");
    }
}
