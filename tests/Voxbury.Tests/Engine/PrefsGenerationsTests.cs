/*
 * Checks that earlier saves remain usable when a save is interrupted or a file cannot be read.
 * FourSaves fills a temporary folder with the values 1 to 4; a test then interrupts a save or puts
 * something else in a file's place, and a fresh PrefsFile plays the restarted program. OnDisk
 * lists what the generations hold, newest first. The last two tests go through GenerationFiles and
 * the static PlayerPrefs instead.
 */
using Voxbury.Bench;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

/// <summary>The preference file's generations: kills at every step of a save, things that are not files, the clean copy.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PrefsGenerationsTests : IDisposable
{
    readonly TempFolder folder = new();

    public PrefsGenerationsTests() => GameReset.All();

    public void Dispose()
    {
        PlayerPrefs.ResetForTests();
        folder.Dispose();
    }

    /// <summary>
    /// An own type, because Assert.Throws matches the exact type: a real file error cannot pass for
    /// the simulated kill.
    /// </summary>
    sealed class Killed : Exception;

    static Dictionary<string, object> Values(int n) => new() { ["n"] = n };

    /// <summary>A folder whose file has been saved as 1, 2, 3, 4 in turn.</summary>
    PrefsFile FourSaves()
    {
        var file = new PrefsFile(folder.path);
        file.Load();
        for (var n = 1; n <= 4; n++)
        {
            Assert.Null(file.Save(Values(n)));
        }
        return file;
    }

    /// <summary>
    /// Uses a new PrefsFile, so the numbers come from the folder and not from the instance that
    /// saved them.
    /// </summary>
    IEnumerable<int> OnDisk() => new PrefsFile(folder.path).Generations().Select(g => (int)g.values["n"]);

    [Fact]
    public void TheLastFewSavesAreKeptNewestFirst()
    {
        FourSaves();

        Assert.Equal([4, 3, 2, 1], OnDisk());
        Assert.False(File.Exists(folder.File("prefs.json.new")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AKillAtAnyStepOfASaveLeavesItsCompleteTextAndTheBackupAndTheNextStartLoadsIt(int step)
    {
        var file = FourSaves();
        var steps = new List<string>();
        // The hook runs after each step and throws after number step + 1, so 0 stops the save
        // after its first step and 5 after its last.
        file.generations.afterStep = done =>
        {
            steps.Add(done);
            if (steps.Count == step + 1)
            {
                throw new Killed();
            }
        };

        Assert.Throws<Killed>(() => file.Save(Values(5)));
        var restarted = new PrefsFile(folder.path);
        var loaded = restarted.Load();

        // Every step comes after the new text is whole: a kill anywhere keeps it, and the one before stays a backup.
        Assert.Equal(5, loaded["n"]);
        Assert.Equal([5, 4], OnDisk().Take(2));
        Assert.False(File.Exists(folder.File("prefs.json.new")), string.Join("; ", steps));
    }

    /// <summary>
    /// Ties the rows 0 to 5 above to the real save: if its number of steps changes, this fails and
    /// the rows must follow.
    /// </summary>
    [Fact]
    public void TheKillTestStopsAtEveryStepOfASave()
    {
        var file = FourSaves();
        var steps = new List<string>();
        file.generations.afterStep = steps.Add;

        file.Save(Values(5));

        Assert.Equal(6, steps.Count);
        Assert.StartsWith("moved " + folder.File("prefs.json.new"), steps[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// With prefs.json itself replaced, the backup 3 is the newest readable one; otherwise 4 still
    /// loads. Reading a pipe can block, so load and save run under WithinSeconds.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", OddFiles.Pipe, 3)]
    [InlineData("prefs.json", OddFiles.LinkToZero, 3)]
    [InlineData("prefs.json", OddFiles.Folder, 3)]
    [InlineData("prefs.json.bak", OddFiles.Pipe, 4)]
    [InlineData("prefs.json.bak", OddFiles.LinkToZero, 4)]
    [InlineData("prefs.json.bak", OddFiles.Folder, 4)]
    [InlineData("prefs.json.new", OddFiles.Pipe, 4)]
    [InlineData("prefs.json.new", OddFiles.LinkToZero, 4)]
    [InlineData("prefs.json.new", OddFiles.Folder, 4)]
    public void WhatIsNotAFileIsMovedAsideUnreadTheNextGenerationLoadsAndSavesGoOn(string name, string kind, int expected)
    {
        FourSaves();
        OddFiles.Make(folder.File(name), kind);

        var loaded = OddFile.WithinSeconds(() => new PrefsFile(folder.path).Load());

        Assert.Equal(expected, loaded["n"]);
        Assert.Single(Directory.GetFileSystemEntries(folder.path, name + ".corrupt-*"));
        var file = new PrefsFile(folder.path);
        file.Load();
        Assert.Null(OddFile.WithinSeconds(() => file.Save(Values(9))));
        Assert.Equal(9, new PrefsFile(folder.path).Load()["n"]);
    }

    [Fact]
    public void AFileBeyondTheSizeLimitIsUnreadableAndTheBackupLoads()
    {
        // The first text has 5 bytes and fits the limit of 8; the second has 26, is still written,
        // and is refused on reading. LoadNewest takes a null from the callback as success and
        // otherwise moves on to the next generation.
        var generations = new GenerationFiles(folder.File("small.json"), backups: 2, sizeLimit: 8);
        generations.Write("older"u8.ToArray());
        generations.Write("far too long for the limit"u8.ToArray());

        var loaded = generations.LoadNewest(path => generations.Read(path, out var problem) is null ? problem : null, "test");

        Assert.Equal(folder.File("small.json.bak"), loaded);
        Assert.Single(Directory.GetFiles(folder.path, "small.json.corrupt-*"));
    }

    [Fact]
    public void TheCleanCopyIsKeptApartFromTheSaves()
    {
        PlayerPrefs.ResetForTests(folder.path);
        PlayerPrefs.SetInt("n", 1);
        Assert.True(PlayerPrefs.Save());
        var path = PlayerPrefs.KeepCleanCopy(PlayerPrefs.Generations()[0].values);

        // Five more saves push 1 out of the four kept generations, so it can then come from the
        // clean copy alone.
        for (var n = 2; n <= 6; n++)
        {
            PlayerPrefs.SetInt("n", n);
            Assert.True(PlayerPrefs.Save());
        }

        Assert.Equal(folder.File("prefs.json.clean"), path);
        Assert.Equal(1, PlayerPrefs.CleanCopy()!.values["n"]);
        Assert.Equal([6, 5, 4, 3], OnDisk());
    }
}
