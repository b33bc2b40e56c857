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
        PlayerPrefs.ResetForTests();
        folder.Dispose();
    }

    [Fact]
    public void ADiskThatRefusesTheSaveIsToldOnceAndTheLastGoodFilesStay()
    {
        var test = TestCity.Prepare(prefsFolder: folder.path);
        new SceneObject("Player").AddComponent<PlayerComponent>();
        test.Step(4 * 30);
        Player.taps = 2;
        Assert.True(Player.Save());
        Assert.True(PlayerPrefs.Flush());
        Player.taps = 3;
        Assert.True(Player.Save());
        Assert.True(PlayerPrefs.Flush());
        var current = File.ReadAllText(folder.File("prefs.json"));
        var backup = File.ReadAllText(folder.File("prefs.json.bak"));
        Directory.CreateDirectory(folder.File("prefs.json.new"));

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Player.taps = 4 + attempt;
            Player.Save();
            Assert.False(PlayerPrefs.Flush());
            test.Step();
        }

        var told = Assert.Single(NavController.dlgQueue);
        Assert.StartsWith("Your progress could not be saved: ", told.body, StringComparison.Ordinal);
        Assert.Equal((current, backup), (File.ReadAllText(folder.File("prefs.json")), File.ReadAllText(folder.File("prefs.json.bak"))));

        Directory.Delete(folder.File("prefs.json.new"));
        Assert.True(Player.Save());
        PlayerPrefs.Reload();
        Assert.Equal(5, GameState.FromJson(PlayerPrefs.GetString(Player.SaveKey))!.pTaps);
    }
}
