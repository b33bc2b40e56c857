/*
 * Checks how the folder for saved data is chosen: Candidates lists the possible places in order,
 * FirstUsable takes the first that can be created, and Use makes one current for the whole
 * program. The environment is passed in as a lookup, so the order can be tested without touching
 * real variables.
 */
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class DataFolderTests
{
    public DataFolderTests() => GameReset.All();

    /// <summary>
    /// Blank and empty settings count as not given, and a relative XDG path is passed over. The
    /// folder under home stays last in the list as the fallback.
    /// </summary>
    [Theory]
    [InlineData("/given", "/from-env", "/xdg", "/given")]
    [InlineData(null, "/from-env", "/xdg", "/from-env")]
    [InlineData("  ", "", "/xdg", "/xdg/voxbury")]
    [InlineData(null, null, "relative/xdg", "/home/p/.local/share/voxbury")]
    [InlineData(null, null, null, "/home/p/.local/share/voxbury")]
    public void FolderComesFromTheFirstSettingThatIsGiven(string? given, string? fromVariable, string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?> { ["VOXBURY_DATA_DIR"] = fromVariable, ["XDG_DATA_HOME"] = xdg };
        var candidates = DataFolder.Candidates(given, name => environment.GetValueOrDefault(name), "/home/p");
        Assert.Equal(expected, candidates[0]);
        Assert.Equal("/home/p/.local/share/voxbury", candidates[^1]);
    }

    [Fact]
    public void FolderThatCannotBeCreatedIsReportedAndTheNextOneUsed()
    {
        using var temp = new TempFolder();
        // A plain file where a folder is needed: nothing can be created beneath it, whatever
        // rights the user has.
        var blocker = temp.File("blocker");
        File.WriteAllText(blocker, "");
        var wanted = Path.Combine(temp.path, "data", "deeper");
        var lines = new List<string>();
        using (Log.Listen(line =>
        {
            // Keeps just the lines about this test's folder, so messages from elsewhere cannot
            // upset the count of one.
            if (line.Contains(temp.path, StringComparison.Ordinal))
            {
                lock (lines)
                {
                    lines.Add(line);
                }
            }
        }))
        {
            Assert.Equal(wanted, DataFolder.FirstUsable([Path.Combine(blocker, "data"), wanted]));
        }
        Assert.True(Directory.Exists(wanted));
        Assert.Contains(blocker, Assert.Single(lines), StringComparison.Ordinal);
    }

    [Fact]
    public void UseMakesTheFolderAndReturnsIt()
    {
        using var temp = new TempFolder();
        var dir = Path.Combine(temp.path, "player");
        try
        {
            DataFolder.Use(dir);
            Assert.Equal(dir, DataFolder.path);
            Assert.Equal(dir, Application.persistentDataPath);
            Assert.True(Directory.Exists(dir));
        }
        finally
        {
            // The current folder is global, so it is put back even when a check fails; later tests
            // would otherwise keep using this temporary one.
            DataFolder.Reset();
        }
    }
}
