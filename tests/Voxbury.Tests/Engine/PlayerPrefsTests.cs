/*
 * Checks that the preference store survives reloads, damaged files, interrupted saves and an
 * unusable folder. Each test gets its own temporary folder, to which the constructor points the
 * static PlayerPrefs; Dispose points it away again. Many tests write prefs.json, its .bak or its
 * .new by hand, call Reload and compare both the values and the log lines about the folder.
 * GoodFile and BackupFile differ in level and text, so a value tells which file was loaded.
 */
using System.Text;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class PlayerPrefsTests : IDisposable
{
    const string GoodFile = """{"ints":{"level":3},"floats":{},"strings":{"voxbury3":"good save"}}""";
    const string BackupFile = """{"ints":{"level":2},"floats":{},"strings":{"voxbury3":"older save"}}""";

    readonly TempFolder folder = new();
    readonly List<string> lines = [];
    readonly IDisposable listening;

    public PlayerPrefsTests()
    {
        GameReset.All();
        PlayerPrefs.ResetForTests(folder.path);
        // Other tests log in parallel; only lines about this test's folder count.
        listening = Log.Listen(line =>
        {
            if (line.Contains(folder.path, StringComparison.Ordinal))
            {
                // Log lines may arrive on another thread than the test's, so the list is guarded.
                lock (lines)
                {
                    lines.Add(line);
                }
            }
        });
    }

    /// <summary>
    /// The listener goes first, then the store lets go of the folder, and the folder is deleted
    /// last, so that the store does not point at a deleted one.
    /// </summary>
    public void Dispose()
    {
        listening.Dispose();
        PlayerPrefs.ResetForTests();
        folder.Dispose();
    }

    string Current => folder.File("prefs.json");

    /// <summary>
    /// A key belongs to the kind it was set as: reading it as another kind gives the default, with
    /// no conversion, so the text "1" read as an int yields the given −5.
    /// </summary>
    [Fact]
    public void ValuesKeepTheirKindAcrossAReload()
    {
        PlayerPrefs.SetInt("count", 1);
        PlayerPrefs.SetString("text", "1");
        PlayerPrefs.SetFloat("volume", 0.25f);
        PlayerPrefs.SetInt("negative", int.MinValue);
        Assert.True(PlayerPrefs.Save());

        PlayerPrefs.ResetForTests(folder.path);

        Assert.Equal(1, PlayerPrefs.GetInt("count"));
        Assert.Equal("", PlayerPrefs.GetString("count"));
        Assert.Equal("1", PlayerPrefs.GetString("text"));
        Assert.Equal(-5, PlayerPrefs.GetInt("text", -5));
        Assert.Equal(0.25f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal(0, PlayerPrefs.GetInt("volume"));
        Assert.Equal(int.MinValue, PlayerPrefs.GetInt("negative"));
        Assert.Empty(lines);
    }

    [Fact]
    public void LargeSaveTextWithQuotesAndNonAsciiRoundTrips()
    {
        var text = new StringBuilder();
        while (text.Length < 1_000_000)
        {
            text.Append("{\"pCoins\":50000.0,\"name\":\"Zoë \\\"Ω\\\" 𝄞\",\"line\":\"a\\nb\"}\n\t");
        }
        PlayerPrefs.SetString("voxbury3", text.ToString());
        Assert.True(PlayerPrefs.Save());

        PlayerPrefs.Reload();

        Assert.Equal(text.ToString(), PlayerPrefs.GetString("voxbury3"));
    }

    [Fact]
    public void BackgroundSavesWriteTheValuesAsTheyWereWhenAskedAndTheLastOneWins()
    {
        for (var i = 0; i < 50; i++)
        {
            PlayerPrefs.SetInt("n", i);
            PlayerPrefs.SaveInBackground();
        }
        // Set after the last save was asked for, so Flush completes that save but must not write
        // this value: 49 is on disk.
        PlayerPrefs.SetInt("n", 1000);
        Assert.True(PlayerPrefs.Flush());

        PlayerPrefs.ResetForTests(folder.path);

        Assert.Equal(49, PlayerPrefs.GetInt("n"));
        Assert.False(File.Exists(Current + ".new"));
        Assert.Empty(lines);
    }

    /// <summary>
    /// Reload replaces memory with the file, which undoes both the unsaved set and the unsaved
    /// delete.
    /// </summary>
    [Fact]
    public void ChangesReachTheDiskOnlyOnSave()
    {
        PlayerPrefs.SetInt("kept", 1);
        PlayerPrefs.Save();
        PlayerPrefs.SetInt("lost", 2);
        PlayerPrefs.DeleteKey("kept");

        PlayerPrefs.Reload();

        Assert.True(PlayerPrefs.HasKey("kept"));
        Assert.False(PlayerPrefs.HasKey("lost"));
    }

    [Fact]
    public void SaveKeepsThePreviousGenerationAsBackupAndLeavesNoTemporaryFile()
    {
        PlayerPrefs.SetString("voxbury3", "first");
        PlayerPrefs.Save();
        PlayerPrefs.SetString("voxbury3", "second");
        PlayerPrefs.Save();

        Assert.False(File.Exists(Current + ".new"));
        Assert.Contains("second", File.ReadAllText(Current), StringComparison.Ordinal);
        Assert.Contains("first", File.ReadAllText(Current + ".bak"), StringComparison.Ordinal);
    }

    /// <summary>
    /// A .new file beside prefs.json means a save stopped before its rename. The leftovers here are
    /// empty, cut off or NUL characters; they are passed over with one log line and the existing
    /// file is used.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"level\":")]
    [InlineData("\0\0\0\0")]
    public void CrashBeforeTheRenameKeepsTheLastGoodSave(string leftover)
    {
        File.WriteAllText(Current, GoodFile);
        File.WriteAllText(Current + ".new", leftover);

        PlayerPrefs.Reload();

        Assert.Equal("good save", PlayerPrefs.GetString("voxbury3"));
        Assert.Equal(3, PlayerPrefs.GetInt("level"));
        Assert.Contains(".new", Assert.Single(lines), StringComparison.Ordinal);

        // The next save simply replaces the leftover.
        PlayerPrefs.SetInt("level", 4);
        Assert.True(PlayerPrefs.Save());
        PlayerPrefs.Reload();
        Assert.Equal(4, PlayerPrefs.GetInt("level"));
        Assert.False(File.Exists(Current + ".new"));
    }

    /// <summary>
    /// An unparsable or wrongly shaped file gives way to the backup, even in the last case with its
    /// readable first part. It is kept under a new name with its contents intact, and loading
    /// leaves the backup as it was.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\":{\"level\":3},\"strings\":{\"voxbury3\":\"cut off")]
    public void CorruptFileFallsBackToTheBackupAndIsKept(string corrupt)
    {
        File.WriteAllText(Current, corrupt);
        File.WriteAllText(Current + ".bak", BackupFile);

        PlayerPrefs.Reload();

        Assert.Equal("older save", PlayerPrefs.GetString("voxbury3"));
        Assert.Contains(Current, Assert.Single(lines), StringComparison.Ordinal);
        var kept = Assert.Single(Directory.GetFiles(folder.path, "prefs.json.corrupt-*"));
        Assert.Equal(corrupt, File.ReadAllText(kept));
        Assert.Equal(BackupFile, File.ReadAllText(Current + ".bak"));
    }

    [Fact]
    public void CorruptFileWithoutBackupStartsEmptyAndIsKept()
    {
        File.WriteAllText(Current, "{{{");

        PlayerPrefs.Reload();

        Assert.False(PlayerPrefs.HasKey("voxbury3"));
        Assert.Single(lines);
        Assert.Single(Directory.GetFiles(folder.path, "prefs.json.corrupt-*"));

        // Saving afterwards does not touch the kept file.
        PlayerPrefs.SetInt("level", 1);
        Assert.True(PlayerPrefs.Save());
        Assert.Equal("{{{", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.path, "prefs.json.corrupt-*"))));
    }

    /// <summary>
    /// Level 2 comes from the backup, and falling back to it is worth one log line.
    /// </summary>
    [Fact]
    public void MissingFileLoadsTheBackupWithOneLine()
    {
        File.WriteAllText(Current + ".bak", BackupFile);

        PlayerPrefs.Reload();

        Assert.Equal(2, PlayerPrefs.GetInt("level"));
        Assert.Single(lines);
    }

    /// <summary>
    /// A first start has no files, so it is no failure: reads give their defaults and nothing is
    /// logged.
    /// </summary>
    [Fact]
    public void NoFilesAtAllIsAnEmptyStoreWithoutComplaint()
    {
        PlayerPrefs.Reload();

        Assert.False(PlayerPrefs.HasKey("voxbury3"));
        Assert.Equal("fallback", PlayerPrefs.GetString("voxbury3", "fallback"));
        Assert.Empty(lines);
    }

    [Fact]
    public void ValuesOfTheWrongKindAreSkippedAndTheRestLoads()
    {
        // Five entries do not fit: a and f are text, c has a fraction, d exceeds the int maximum
        // of 2147483647 and s is a number. The unknown section is not counted, so the single log
        // line reports 5.
        File.WriteAllText(Current, """{"ints":{"a":"x","b":2,"c":1.5,"d":99999999999},"floats":{"f":"y","g":0.5},"strings":{"s":7,"t":"ok"},"other":[]}""");

        PlayerPrefs.Reload();

        Assert.Equal((2, 0.5f, "ok"), (PlayerPrefs.GetInt("b"), PlayerPrefs.GetFloat("g"), PlayerPrefs.GetString("t")));
        Assert.False(PlayerPrefs.HasKey("a") || PlayerPrefs.HasKey("c") || PlayerPrefs.HasKey("d") || PlayerPrefs.HasKey("f") || PlayerPrefs.HasKey("s"));
        Assert.Contains("5", Assert.Single(lines), StringComparison.Ordinal);
    }

    [Fact]
    public void FloatThatJsonCannotHoldIsDroppedAndTheRestIsSaved()
    {
        // JSON has no number for NaN, so this value alone is left out and Save still reports
        // success.
        PlayerPrefs.SetFloat("broken", float.NaN);
        PlayerPrefs.SetString("voxbury3", "still saved");

        Assert.True(PlayerPrefs.Save());
        PlayerPrefs.Reload();

        Assert.Equal("still saved", PlayerPrefs.GetString("voxbury3"));
        Assert.False(PlayerPrefs.HasKey("broken"));
    }

    [Fact]
    public void SaveIntoAnUnusableFolderReportsAndKeepsTheValues()
    {
        // A path below a regular file cannot be created as a folder, so the save must fail. It
        // still lies under the test's folder, which lets the listener catch the log line.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        PlayerPrefs.ResetForTests(Path.Combine(blocker, "sub"));
        PlayerPrefs.SetInt("level", 5);

        Assert.False(PlayerPrefs.Save());
        Assert.Equal(5, PlayerPrefs.GetInt("level"));
        Assert.Contains("could not save", Assert.Single(lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// The backup still holds both keys from the first save, so the emptied file has to be accepted
    /// as valid and not passed over for it.
    /// </summary>
    [Fact]
    public void DeleteAllEmptiesTheStoreOnDiskAfterSave()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetString("b", "x");
        PlayerPrefs.Save();
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();

        PlayerPrefs.Reload();

        Assert.False(PlayerPrefs.HasKey("a") || PlayerPrefs.HasKey("b"));
    }
}
