/*
 * Checks how saving copes with trouble in the data folder: another game holding it, the folder
 * deleted, or a directory standing where a file belongs. PlayedTwoSaves writes saves with 2 and
 * then 3 taps, so that there are generations on disk before a test disturbs them. The tests then
 * call Player.Save followed by PlayerPrefs.Flush, whose result tells whether the write succeeded.
 */
using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.State;

[Collection(GameStateCollection.Name)]
public sealed class SaveFailureTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose()
    {
        // The lock is released before the folder containing it is deleted, and the static field is
        // cleared so that the next test does not start with a disposed lock.
        FolderLock.held?.Dispose();
        FolderLock.held = null;
        PlayerPrefs.ResetForTests();
        folder.Dispose();
    }

    string Current => folder.File("prefs.json");

    TestCity PlayedTwoSaves()
    {
        var test = TestCity.Prepare(prefsFolder: folder.path);
        new SceneObject("Player").AddComponent<PlayerComponent>();
        test.Step(4 * 30);
        for (var taps = 2; taps <= 3; taps++)
        {
            Player.taps = taps;
            Assert.True(Player.Save());
            Assert.True(PlayerPrefs.Flush());
        }
        return test;
    }

    [Fact]
    public void AnotherGameOnTheRemadeDataFolderMakesSavesFailToldOnceAndItsFilesStay()
    {
        var test = PlayedTwoSaves();
        // With held set, a save into a folder made again has to take the lock anew, which fails as
        // long as other has it.
        FolderLock.held = FolderLock.TryTake(folder.path, "voxbury.lock", out _, out _);
        // The player deletes the folder; another game makes it again, saves its own game and holds it.
        Directory.Delete(folder.path, recursive: true);
        using var other = FolderLock.TryTake(folder.path, "voxbury.lock", out _, out _);
        Assert.NotNull(other);
        File.WriteAllText(Current, "the other game's save");

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Player.taps = 4 + attempt;
            // The result is not checked here because the failure shows in Flush. Two attempts
            // fail, yet only one message may be queued.
            Player.Save();
            Assert.False(PlayerPrefs.Flush());
            test.Step();
        }

        var told = Assert.Single(NavController.dlgQueue);
        Assert.StartsWith("Your progress could not be saved: another game now uses the data folder", told.body, StringComparison.Ordinal);
        // No .new, .bak or set-aside file may appear in a folder that another game holds.
        Assert.Equal(["prefs.json", "voxbury.lock"], Directory.GetFiles(folder.path).Select(Path.GetFileName).Order());
        Assert.Equal("the other game's save", File.ReadAllText(Current));
    }

    [Fact]
    public void ADeletedDataFolderIsMadeAndHeldAgainAndTheNextSaveLandsInIt()
    {
        PlayedTwoSaves();
        FolderLock.held = FolderLock.TryTake(folder.path, "voxbury.lock", out _, out _);
        Directory.Delete(folder.path, recursive: true);

        Player.taps = 9;
        Assert.True(Player.Save());
        Assert.True(PlayerPrefs.Flush());

        Assert.Equal(9, SavedGame.Taps(Current));
        // The one-game rule holds in the folder made again: a second game cannot take it.
        Assert.Null(FolderLock.TryTake(folder.path, "voxbury.lock", out var problem, out _));
        Assert.Equal(LockProblem.HeldByAnother, problem);
    }

    [Theory]
    [InlineData("prefs.json.new")]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void AFolderWhereAGenerationBelongsIsMovedAsideAndSavesGoOn(string name)
    {
        PlayedTwoSaves();
        // File.Delete does nothing if the file is absent, whereas CreateDirectory would throw over
        // an existing file of that name.
        File.Delete(folder.File(name));
        Directory.CreateDirectory(folder.File(name));
        File.WriteAllText(Path.Combine(folder.File(name), "inside"), "kept");

        for (var taps = 4; taps <= 5; taps++)
        {
            Player.taps = taps;
            Assert.True(Player.Save());
            Assert.True(PlayerPrefs.Flush());
        }

        // Saving 4 and then 5 taps leaves 5 in the current file and 4 in the backup, so rotation
        // works whichever of the three names was blocked.
        Assert.Equal(((long?)5, (long?)4), (SavedGame.Taps(Current), SavedGame.Taps(folder.File("prefs.json.bak"))));
        var aside = Assert.Single(Directory.GetDirectories(folder.path, name + ".corrupt-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        Assert.Empty(NavController.dlgQueue);
    }
}
